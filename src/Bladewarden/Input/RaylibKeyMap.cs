/*
 * Translates between the engine's key and pad button names and Raylib's codes through lookup
 * arrays built once, when the class is initialised. BuildKeys fills the forward key table, and
 * BuildCodes inverts it so that KeyOf needs only a range check and one array read. The pad table
 * is written out by hand, so its order must follow the PadButton enum.
 */
using Bladewarden.Platform.Input;
using Raylib_cs;
using PadButton = Bladewarden.Platform.Input.PadButton;

namespace Bladewarden.Input;

/// <summary>The window library's key and pad button codes for the engine's names.</summary>
public static class RaylibKeyMap
{
    /// <summary>Indexed by <see cref="Key"/>; Null where no key is bound.</summary>
    public static KeyboardKey[] Keys { get; } = BuildKeys();

    /// <summary>The engine's name of a window library key; None for keys the game does not read.</summary>
    public static Key KeyOf(KeyboardKey key) => (int)key >= 0 && (int)key < ByCode.Length ? ByCode[(int)key] : Key.None;

    /// <summary>Indexed by <see cref="PadButton"/>.</summary>
    public static GamepadButton[] PadButtons { get; } =
    [
        GamepadButton.RightFaceDown,
        GamepadButton.RightFaceRight,
        GamepadButton.RightFaceLeft,
        GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1,
        GamepadButton.RightTrigger1,
        GamepadButton.LeftTrigger2,
        GamepadButton.RightTrigger2,
        GamepadButton.MiddleLeft,
        GamepadButton.MiddleRight,
        GamepadButton.LeftThumb,
        GamepadButton.RightThumb,
        GamepadButton.LeftFaceUp,
        GamepadButton.LeftFaceDown,
        GamepadButton.LeftFaceLeft,
        GamepadButton.LeftFaceRight,
    ];

    /// <summary>
    /// Must stay declared below Keys: static initialisers run in textual order, and BuildCodes
    /// reads Keys.
    /// </summary>
    private static readonly Key[] ByCode = BuildCodes();

    private static Key[] BuildCodes()
    {
        // Sized by the largest bound code: Right Alt is 346, giving 347 slots, and KeyOf answers
        // None beyond them.
        var codes = new Key[Keys.Max(k => (int)k) + 1];
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            // If two engine keys share a code, the later one in the enum wins.
            codes[(int)Keys[(int)k]] = k;
        }
        return codes;
    }

    private static KeyboardKey[] BuildKeys()
    {
        // Slots not assigned below stay zero, which is KeyboardKey.Null.
        var map = new KeyboardKey[(int)Key.Count];
        for (var k = Key.A; k <= Key.Z; k++)
        {
            // Needs A to Z consecutive in both enums: C is offset 2, so 65 + 2 = 67.
            map[(int)k] = KeyboardKey.A + (k - Key.A);
        }
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++)
        {
            map[(int)k] = KeyboardKey.Zero + (k - Key.Alpha0);
        }
        for (var k = Key.F1; k <= Key.F12; k++)
        {
            map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        }
        // These keys share no common run of codes, so each is paired by name.
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        return map;
    }
}
