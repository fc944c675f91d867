namespace Bladewarden.Platform.Input;

/// <summary>The device part a control belongs to.</summary>
public enum InputControlKind
{
    None,
    Key,
    Mouse,
    Pad,
}
