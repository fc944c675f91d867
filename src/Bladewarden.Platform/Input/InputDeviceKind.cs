namespace Bladewarden.Platform.Input;

/// <summary>Which of the player's devices was used last: what the controls shown on screen follow.</summary>
public enum InputDeviceKind
{
    /// <summary>Keys, or the mouse while the cursor is captured for looking.</summary>
    KeyboardMouse,

    /// <summary>Pad buttons and sticks.</summary>
    Gamepad,

    /// <summary>The free pointer pressed on the screen, as a finger would.</summary>
    Pointer,
}
