namespace Bladewarden.Platform.Input;

/// <summary>What an <see cref="InputEvent"/> changes; each has its word in a replay file.</summary>
public enum InputEventKind
{
    /// <summary>A key went down or up.</summary>
    Key,

    /// <summary>A mouse button went down or up.</summary>
    Mouse,

    /// <summary>A gamepad button went down or up.</summary>
    Pad,

    /// <summary>A gamepad stick or trigger moved to a value.</summary>
    Axis,

    /// <summary>A gamepad was plugged in or out.</summary>
    Gamepad,

    /// <summary>The pointer stands at a window pixel.</summary>
    Pointer,

    /// <summary>The pointer moved this far in this step (also while captured, where its position holds).</summary>
    Delta,

    /// <summary>The wheel turned this many steps in this step.</summary>
    Wheel,

    /// <summary>The window has this size in pixels.</summary>
    Screen,

    /// <summary>The window gained or lost the focus.</summary>
    Focus,
}
