namespace Bladewarden.Game.Controls;

/// <summary>The three places an action can be bound: a key or mouse button, a second one, a pad button.</summary>
public enum BindingSlot
{
    Key,
    AltKey,
    Pad,
}
