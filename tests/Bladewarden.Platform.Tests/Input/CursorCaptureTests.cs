/*
 * Steps a headless engine by hand and checks when the input system holds the cursor captured. A
 * CaptureAsker in the scene repeats its request on each frame it runs, the app is told of focus by
 * ReportPaused, and the outcome is read only after a frame has run.
 */
namespace Bladewarden.Platform.Tests.Input;

// The cursor is captured only on frames a scene asks for it, nothing needs the pointer, and the window has the focus.
public class CursorCaptureTests
{
    private readonly Harness _h = new();

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    public void The_cursor_is_captured_when_asked_for_unless_the_pointer_is_needed_or_the_window_is_away(bool asked, bool pointerNeeded, bool focused, bool captured)
    {
        _h.Create("Asker").AddBehaviour<CaptureAsker>(a =>
        {
            a.Ask = asked;
            a.NeedsPointer = pointerNeeded;
        });
        // The app is told of being paused, which is the opposite of having the focus.
        _h.Engine.App.ReportPaused(!focused);

        _h.Frames(2);

        Assert.Equal(captured, _h.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void A_request_lasts_one_frame_so_it_never_outlives_the_one_who_asked()
    {
        var asker = _h.Create("Asker");
        asker.AddBehaviour<CaptureAsker>();
        _h.Frames(1);
        Assert.True(_h.Engine.Input.CursorCaptured);

        // An inactive object gets no OnFrame, so no new request comes and one frame is enough to
        // free the cursor.
        asker.SetActive(false);
        _h.Frames(1);
        Assert.False(_h.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void Losing_the_window_frees_the_cursor_and_coming_back_captures_it_again()
    {
        _h.Create("Asker").AddBehaviour<CaptureAsker>();
        _h.Frames(1);
        _h.Engine.App.ReportPaused(true);
        _h.Frames(1);
        Assert.False(_h.Engine.Input.CursorCaptured);
        // The test asks for nothing itself; the asker's request on the next frame takes the cursor
        // back.
        _h.Engine.App.ReportPaused(false);
        _h.Frames(1);
        Assert.True(_h.Engine.Input.CursorCaptured);
    }
}
