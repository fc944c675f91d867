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

    /// <summary>The short name shown on a prompt or a binding; "—" for no control.</summary>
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
