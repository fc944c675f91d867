namespace Bladewarden.Platform.Input;

/// <summary>
/// One key, mouse button or pad button, as a binding holds it. Its <see cref="Token"/> is how
/// it is stored ("key:Q", "mouse:Left", "pad:South", "none") and read back with <see cref="TryParse"/>.
/// </summary>
public readonly record struct InputControl(InputControlKind Kind, int Code)
{
    public static InputControl None => default;

    public bool IsNone => Kind == InputControlKind.None;

    public bool IsPad => Kind == InputControlKind.Pad;

    public static InputControl Of(Key key) => key == Key.None ? None : new(InputControlKind.Key, (int)key);

    public static InputControl Of(MouseButton button) => new(InputControlKind.Mouse, (int)button);

    public static InputControl Of(PadButton button) => new(InputControlKind.Pad, (int)button);

    /// <summary>The stored form: the kind, a colon and the engine's name of the control.</summary>
    public string Token => Kind switch
    {
        InputControlKind.Key => "key:" + Enum.GetName((Key)Code),
        InputControlKind.Mouse => "mouse:" + Enum.GetName((MouseButton)Code),
        InputControlKind.Pad => "pad:" + Enum.GetName((PadButton)Code),
        _ => "none",
    };

    /// <summary>Reads a stored token; false for anything that names no control (a hand-edited file may hold anything).</summary>
    public static bool TryParse(string? token, out InputControl control)
    {
        control = None;
        if (token is null)
        {
            return false;
        }
        if (token == "none")
        {
            return true;
        }
        var colon = token.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            return false;
        }
        var name = token[(colon + 1)..];
        if (name.Length == 0 || !char.IsAsciiLetter(name[0]))
        {
            return false;
        }
        switch (token[..colon])
        {
            case "key" when Enum.TryParse<Key>(name, out var key) && Enum.IsDefined(key) && key is not (Key.None or Key.Count):
                control = Of(key);
                return true;
            case "mouse" when Enum.TryParse<MouseButton>(name, out var mouse) && Enum.IsDefined(mouse) && mouse != MouseButton.Count:
                control = Of(mouse);
                return true;
            case "pad" when Enum.TryParse<PadButton>(name, out var pad) && Enum.IsDefined(pad) && pad != PadButton.Count:
                control = Of(pad);
                return true;
            default:
                return false;
        }
    }

    public override string ToString() => Token;
}
