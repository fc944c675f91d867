/*
 * Checks how text is wrapped, aligned and drawn, and how numbers and raw characters are stored
 * without needless strings. Tests set a text's content, run a frame, and compare the drawn lines
 * with what the text reports about itself. Expected widths come from the same approximate metrics
 * the tests use to size the rectangles, at a canvas scale of 1.
 */
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

public class TextTests
{
    private readonly UiHarness _ui = new();

    /// <summary>
    /// Returns one string per text command, in draw order, from the latest frame. A frame must run
    /// after a change or the old lines come back.
    /// </summary>
    private List<string> DrawnLines()
    {
        var lines = new List<string>();
        foreach (var c in _ui.Ui.DrawList.Commands)
        {
            if (c.Kind == UiDrawKind.Text)
            {
                lines.Add(c.Text.ToString());
            }
        }
        return lines;
    }

    [Fact]
    public void Wrapped_text_breaks_at_spaces_to_fit_its_width()
    {
        var metrics = ApproximateTextMetrics.Instance;
        // One unit of slack lets "Defeat every" fit, while adding " enemy" does not.
        var width = metrics.Measure("Defeat every", 32f, false) + 1f;
        UiFactory.Text(_ui.Canvas, "Mission", UiPlace.At(UiAnchor.Center, 0f, 0f, width, 400f), "Defeat every enemy before the clock runs out", 32f).Wrap = true;
        _ui.Frames();
        var lines = DrawnLines();
        Assert.Equal("Defeat every", lines[0]);
        // Joining with single spaces restores the sentence only if each break drops its space and
        // no word is lost.
        Assert.Equal("Defeat every enemy before the clock runs out", string.Join(' ', lines));
        Assert.All(lines, l => Assert.True(metrics.Measure(l, 32f, false) <= width));
    }

    [Theory]
    // share of the spare width left of the line
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 0.5f)]
    [InlineData(TextAlign.Right, 1f)]
    public void Alignment_places_a_line_inside_its_rectangle(TextAlign align, float spareLeft)
    {
        UiFactory.Text(_ui.Canvas, "T", UiPlace.At(UiAnchor.TopLeft, 0f, 0f, 500f, 100f), "WWWW", 50f, align);
        _ui.Frames();
        var width = ApproximateTextMetrics.Instance.Measure("WWWW", 50f, false);
        var drawn = _ui.Ui.DrawList.Commands.ToArray().Single(c => c.Kind == UiDrawKind.Text);
        // The rectangle starts at x = 0, so the line's x is simply its share of the spare width;
        // centring gives half of 500 - width.
        Assert.Equal(spareLeft * (500f - width), drawn.Box.X, 1);
    }

    [Fact]
    public void Numbers_read_back_and_an_unchanged_number_keeps_its_string()
    {
        var text = UiFactory.Text(_ui.Canvas, "Loading", UiPlace.At(UiAnchor.Center, 0f, 0f, 300f, 60f), "");
        text.SetNumber(57, " %");
        var first = text.Text;
        text.SetNumber(57, " %");
        // Same compares references, so an equal but newly built string would fail.
        Assert.Same(first, text.Text);
        Assert.Equal("57 %", text.Text);
        Assert.Equal(57, text.ReadNumber());
    }

    [Fact]
    public void Changing_numbers_are_formatted_into_the_texts_buffer_and_drawn_without_allocating()
    {
        var text = UiFactory.Text(_ui.Canvas, "Health", UiPlace.At(UiAnchor.Center, 0f, 0f, 300f, 60f), "");
        // The longest value, "100%", is drawn first, so each later one fits in the space it
        // needed.
        text.SetNumber(100, "%");
        _ui.Frames();
        var value = 100;
        Assert.Equal(0, Platform.Diagnostics.SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                // The counter lives outside the delegate and carries on between its runs.
                // SteadyAllocation calls it three times, so 100 - 3 x 20 = 40, the value checked
                // below.
                text.SetNumber(--value, "%");
                _ui.Frames();
            }
        }));
        Assert.Equal(["40%"], DrawnLines());
        Assert.Equal("40%", text.Text);
        Assert.Equal(40, text.ReadNumber());
    }

    [Fact]
    public void Characters_set_into_the_buffer_break_into_lines_like_a_string_and_a_longer_text_grows_it()
    {
        var metrics = ApproximateTextMetrics.Instance;
        var width = metrics.Measure("Defeat every", 32f, false) + 1f;
        var text = UiFactory.Text(_ui.Canvas, "Mission", UiPlace.At(UiAnchor.Center, 0f, 0f, width, 400f), "", 32f);
        text.Wrap = true;
        var mission = "Defeat every enemy before the clock runs out";
        // The first 12 characters are "Defeat every". The full sentence has 44, so the second call
        // needs more room than the first and must still wrap like a string.
        text.SetChars(mission.AsSpan(0, 12));
        _ui.Frames();
        Assert.Equal(["Defeat every"], DrawnLines());
        text.SetChars(mission);
        _ui.Frames();
        Assert.Equal(mission, string.Join(' ', DrawnLines()));
        Assert.Equal(mission, text.Text);
        // A plain string set afterwards has to replace the buffered characters in what is drawn.
        text.Text = "Done";
        _ui.Frames();
        Assert.Equal(["Done"], DrawnLines());
    }
}
