/*
 * Converts input events to and from the text lines of a replay file. Write builds a line in a
 * stack buffer, piece by piece through the Append overloads, and hands it to the writer; Parse
 * splits a line, checks step, kind and arguments in turn, and throws a FormatException at the
 * first thing it cannot accept. Both directions use the same static name tables, in which a
 * position is the number held in the event, so the order of the tables and of the enums must
 * agree.
 */
using System.Globalization;
using System.Numerics;

namespace Bladewarden.Platform.Input;

/// <summary>
/// An <see cref="InputEvent"/> as one line of a replay file: the step, a word for the kind,
/// then its arguments, e.g. <c>12 key Enter down</c>, <c>40 pointer 640 360</c>,
/// <c>41 axis LeftX -0.5</c>, <c>90 focus off</c>. Numbers are written so they read back exactly.
/// </summary>
public static class InputEventText
{
    /// <summary>
    /// A word's position is the numeric value of its InputEventKind, for writing and reading alike:
    /// "axis" stands at 3, as Axis does. A new kind needs its word at the matching place.
    /// </summary>
    private static readonly string[] Words = ["key", "mouse", "pad", "axis", "gamepad", "pointer", "delta", "wheel", "screen", "focus"];
    /// <summary>
    /// Enum.GetNames sorts by value, so a name's index equals its code only while the enum counts
    /// up from 0 without gaps or doubles. The same goes for the three tables below.
    /// </summary>
    private static readonly string[] KeyNames = Enum.GetNames<Key>();
    private static readonly string[] MouseNames = Enum.GetNames<MouseButton>();
    private static readonly string[] PadNames = Enum.GetNames<PadButton>();
    private static readonly string[] AxisNames = Enum.GetNames<PadAxis>();

    /// <summary>Longest line written, in characters.</summary>
    private const int MaxLine = 96;

    /// <summary>Writes the event as one line, without allocating.</summary>
    public static void Write(TextWriter writer, in InputEvent e)
    {
        // Every Append leaves a space behind its piece, so the line plus one trailing space has to
        // fit in here.
        Span<char> line = stackalloc char[MaxLine];
        var n = 0;
        Append(line, ref n, e.Step);
        Append(line, ref n, Words[(int)e.Kind]);
        switch (e.Kind)
        {
            case InputEventKind.Key or InputEventKind.Mouse or InputEventKind.Pad:
                Append(line, ref n, NamesOf(e.Kind)[e.Code]);
                Append(line, ref n, e.Down ? "down" : "up");
                break;
            case InputEventKind.Axis:
                Append(line, ref n, AxisNames[e.Code]);
                Append(line, ref n, e.Value.X);
                break;
            case InputEventKind.Gamepad or InputEventKind.Focus:
                Append(line, ref n, e.Down ? "on" : "off");
                break;
            case InputEventKind.Wheel:
                Append(line, ref n, e.Value.X);
                break;
            // Pointer, delta and screen land here, the kinds that carry both coordinates.
            default:
                Append(line, ref n, e.Value.X);
                Append(line, ref n, e.Value.Y);
                break;
        }
        // Cuts the space after the last piece: "12 key Enter down " fills 18 characters, of which
        // 17 are written.
        writer.Write(line[..(n - 1)]);
        writer.Write('\n');
    }

    /// <summary>Reads one event line; a <see cref="FormatException"/> says what is wrong with it.</summary>
    public static InputEvent Parse(string line)
    {
        var parts = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            throw new FormatException($"'{line.Trim()}' is not an event: it wants a step and what happened");
        }
        // NumberStyles.None takes digits only, so "-3" and "1.5" fail to parse, while "0" parses
        // and then fails the range check.
        var step = long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var s) && s >= 1
            ? s
            : throw new FormatException($"the step '{parts[0]}' is not a whole number of 1 or more");
        var kind = Array.IndexOf(Words, parts[1]) is var k and >= 0
            ? (InputEventKind)k
            : throw new FormatException($"unknown event '{parts[1]}'; known: {string.Join(", ", Words)}");
        var args = parts.AsSpan(2);
        // Arguments are evaluated left to right, so Want has checked the count before args[1] is
        // read; a short line ends in a FormatException, not an index error.
        return kind switch
        {
            InputEventKind.Key or InputEventKind.Mouse or InputEventKind.Pad =>
                new InputEvent(step, kind, Named(kind, Want(args, 2, kind)[0]), Switch(args[1], "down", "up"), default),
            InputEventKind.Axis =>
                new InputEvent(step, kind, Named(kind, Want(args, 2, kind)[0]), false, new Vector2(Number(args[1], -1f, 1f), 0f)),
            InputEventKind.Gamepad or InputEventKind.Focus =>
                new InputEvent(step, kind, 0, Switch(Want(args, 1, kind)[0], "on", "off"), default),
            InputEventKind.Wheel =>
                new InputEvent(step, kind, 0, false, new Vector2(Number(Want(args, 1, kind)[0]), 0f)),
            InputEventKind.Screen =>
                new InputEvent(step, kind, 0, false, new Vector2(Number(Want(args, 2, kind)[0], 1f, 65536f), Number(args[1], 1f, 65536f))),
            _ => new InputEvent(step, kind, 0, false, new Vector2(Number(Want(args, 2, kind)[0]), Number(args[1]))),
        };
    }

    /// <summary>
    /// The last arm serves Axis, the only other kind that Write and Named look up names for.
    /// </summary>
    private static string[] NamesOf(InputEventKind kind) => kind switch
    {
        InputEventKind.Key => KeyNames,
        InputEventKind.Mouse => MouseNames,
        InputEventKind.Pad => PadNames,
        _ => AxisNames,
    };

    // The enums end in Count, and keys start with None: neither is a real key, button or axis.
    private static int Named(InputEventKind kind, string name)
    {
        var names = NamesOf(kind);
        var code = Array.IndexOf(names, name);
        var first = kind == InputEventKind.Key ? 1 : 0;
        // An unknown name, or one in the wrong case, gives -1 and fails the lower bound.
        return code >= first && code < names.Length - 1
            ? code
            : throw new FormatException($"unknown {Words[(int)kind]} name '{name}'");
    }

    private static ReadOnlySpan<string> Want(ReadOnlySpan<string> args, int count, InputEventKind kind) =>
        args.Length == count
            ? args
            : throw new FormatException($"'{Words[(int)kind]}' wants {count} value{(count == 1 ? "" : "s")} after it, not {args.Length}");

    private static bool Switch(string word, string on, string off)
    {
        // Any third word is refused, so a misspelt "down" cannot pass as a release.
        if (word != on && word != off)
        {
            throw new FormatException($"'{word}' should be '{on}' or '{off}'");
        }
        return word == on;
    }

    /// <summary>
    /// Infinity and NaN are refused even without limits. The default min also selects the message:
    /// "axis LeftX 1.5" reports the range -1 to 1, a bad pointer value just says it is not a
    /// number.
    /// </summary>
    private static float Number(string text, float min = float.MinValue, float max = float.MaxValue) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v >= min && v <= max
            ? v
            : throw new FormatException(min == float.MinValue
                ? $"'{text}' is not a number"
                : $"'{text}' is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");

    private static void Append(Span<char> line, ref int n, long value)
    {
        value.TryFormat(line[n..], out var written, default, CultureInfo.InvariantCulture);
        n += written;
        line[n++] = ' ';
    }

    private static void Append(Span<char> line, ref int n, float value)
    {
        // "R" gives text that parses back to the same float, and the invariant culture keeps the
        // dot that Number expects.
        value.TryFormat(line[n..], out var written, "R", CultureInfo.InvariantCulture);
        n += written;
        line[n++] = ' ';
    }

    private static void Append(Span<char> line, ref int n, string word)
    {
        word.CopyTo(line[n..]);
        n += word.Length;
        line[n++] = ' ';
    }
}
