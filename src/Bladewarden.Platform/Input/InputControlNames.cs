namespace Bladewarden.Platform.Input;

/// <summary>
/// What a control is called on screen: the letter or word on a key, the mouse button, and the
/// pad's buttons by the common face letters (A below, B right, X left, Y above) and shoulder names.
/// </summary>
public static class InputControlNames
{
    private static readonly string[] KeyNames = BuildKeyNames();

    private static readonly string[] MouseNames = ["Left click", "Right click", "Middle click"];

    private static readonly string[] PadNames =
    [
        "A", "B", "X", "Y", "LB", "RB", "LT", "RT", "Back", "Start", "L3", "R3",
        "D-pad up", "D-pad down", "D-pad left", "D-pad right",
    ];

    private static readonly string[] MouseCaps = ["LMB", "RMB", "MMB"];

    // Up, down, left, right, as the pad's own order has them.
    private static readonly string[] DPadCaps = ["D\u2191", "D\u2193", "D\u2190", "D\u2192"];

    /// <summary>The name on a key cap of a prompt: as <see cref="Of"/>, the mouse buttons and the long keys shortened.</summary>
    public static string Cap(InputControl control) => control.Kind switch
    {
        InputControlKind.Mouse => MouseCaps[control.Code],
        InputControlKind.Key when (Key)control.Code is Key.LeftShift or Key.RightShift => "Shift",
        InputControlKind.Key when (Key)control.Code is Key.LeftControl or Key.RightControl => "Ctrl",
        InputControlKind.Key when (Key)control.Code is Key.LeftAlt or Key.RightAlt => "Alt",
        InputControlKind.Key when (Key)control.Code == Key.Backspace => "Bksp",
        InputControlKind.Pad when (PadButton)control.Code >= PadButton.DPadUp => DPadCaps[control.Code - (int)PadButton.DPadUp],
        _ => Of(control),
    };

    /// <summary>The name shown on a binding; "—" for no control.</summary>
    public static string Of(InputControl control) => control.Kind switch
    {
        InputControlKind.Key => KeyNames[control.Code],
        InputControlKind.Mouse => MouseNames[control.Code],
        InputControlKind.Pad => PadNames[control.Code],
        _ => "—",
    };

    private static string[] BuildKeyNames()
    {
        var names = new string[(int)Key.Count];
        for (var k = 0; k < names.Length; k++)
        {
            names[k] = Name((Key)k);
        }
        return names;
    }

    private static string Name(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "Backspace",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.None => "—",
        _ => Enum.GetName(key)!,
    };
}
