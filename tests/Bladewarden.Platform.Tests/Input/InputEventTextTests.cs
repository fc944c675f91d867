/*
 * Checks the one-line text form of an input event, in both directions. Events are written and
 * parsed back to an equal value, hand-written lines are read with loose spacing, and bad lines are
 * refused with a FormatException that quotes the offending word. A line is a step number, the kind
 * of event, then the values that kind takes.
 */
using System.Numerics;
using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Tests.Input;

public class InputEventTextTests
{
    /// <summary>
    /// Holds awkward numbers on purpose: a third as a float, 1e-7, a value over a million and the
    /// largest long. Rounding on the way out would make the parsed event differ from the one
    /// written.
    /// </summary>
    public static TheoryData<InputEvent> Events => new()
    {
        new InputEvent(1, InputEventKind.Key, (int)Key.Enter, true, default),
        new InputEvent(12, InputEventKind.Key, (int)Key.F12, false, default),
        new InputEvent(3, InputEventKind.Mouse, (int)MouseButton.Middle, true, default),
        new InputEvent(4, InputEventKind.Pad, (int)PadButton.DPadLeft, false, default),
        new InputEvent(5, InputEventKind.Axis, (int)PadAxis.RightTrigger, false, new Vector2(-0.333333343f, 0f)),
        new InputEvent(6, InputEventKind.Gamepad, 0, true, default),
        new InputEvent(7, InputEventKind.Pointer, 0, false, new Vector2(640.123f, 1e-7f)),
        new InputEvent(8, InputEventKind.Delta, 0, false, new Vector2(-3.5f, 1234567.9f)),
        new InputEvent(9, InputEventKind.Wheel, 0, false, new Vector2(-2f, 0f)),
        new InputEvent(10, InputEventKind.Screen, 0, false, new Vector2(1920f, 1080f)),
        new InputEvent(long.MaxValue, InputEventKind.Focus, 0, false, default),
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Every_kind_of_event_reads_back_exactly_as_it_was_written(InputEvent e)
    {
        var text = new StringWriter();
        InputEventText.Write(text, e);
        Assert.EndsWith("\n", text.ToString());
        // Write ends its line but Parse takes the line alone, so the line break is cut off first.
        Assert.Equal(e, InputEventText.Parse(text.ToString().TrimEnd('\n')));
    }

    [Fact]
    public void Lines_read_as_a_person_would_write_them()
    {
        // Any run of spaces or tabs parts the words.
        Assert.Equal(new InputEvent(40, InputEventKind.Pointer, 0, false, new Vector2(640f, 360f)), InputEventText.Parse("40   pointer\t640 360"));
        Assert.Equal(new InputEvent(2, InputEventKind.Key, (int)Key.A, true, default), InputEventText.Parse("2 key A down"));
    }

    /// <summary>
    /// Key names are matched as names only: "5", "None" and "Count" are refused like a misspelling.
    /// The number 1e39 is well formed but over a float's largest value, about 3.4e38, so it is
    /// refused just as NaN is.
    /// </summary>
    [Theory]
    [InlineData("12", "wants a step and what happened")]
    [InlineData("0 key A down", "the step '0' is not a whole number of 1 or more")]
    [InlineData("x key A down", "the step 'x'")]
    [InlineData("3 kick A down", "unknown event 'kick'")]
    [InlineData("3 key Foo down", "unknown key name 'Foo'")]
    [InlineData("3 key None down", "unknown key name 'None'")]
    [InlineData("3 key Count down", "unknown key name 'Count'")]
    [InlineData("3 key 5 down", "unknown key name '5'")]
    [InlineData("3 key A pressed", "'pressed' should be 'down' or 'up'")]
    [InlineData("3 key A", "'key' wants 2 values after it, not 1")]
    [InlineData("3 mouse Left down now", "'mouse' wants 2 values after it, not 3")]
    [InlineData("3 axis LeftX 1.5", "'1.5' is not a number from -1 to 1")]
    [InlineData("3 pointer 10 NaN", "'NaN' is not a number")]
    [InlineData("3 delta 1e39 0", "'1e39' is not a number")]
    [InlineData("3 screen 0 720", "'0' is not a number from 1 to 65536")]
    [InlineData("3 focus maybe", "'maybe' should be 'on' or 'off'")]
    public void A_bad_line_says_what_is_wrong_with_it(string line, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputEventText.Parse(line));
        // Rows hold only the telling part of the message, so the words around it may change.
        Assert.Contains(message, e.Message);
    }
}
