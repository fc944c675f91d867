/*
 * Checks the level clock in its timed and story forms, through the text on the HUD, the seconds
 * left and the pending repeating call. Some tests call Tick by hand for exact counts, others let
 * scene time drive it. ClockSeconds must be set before the first frame, and the clock stands still
 * until StartRunning.
 */
using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Flow;

public sealed class ClockTests
{
    private static string Text(FlowScene s) => s.Hud.Clock!.Text;

    [Fact]
    public void A_timed_level_shows_its_start_until_the_game_runs_then_counts_down_to_00_01_and_fails_there()
    {
        var s = new FlowScene();
        s.Definitions.SetNumbers(s.Definitions.Numbers with { ClockSeconds = 180 });
        s.Frames(1);
        s.Seconds(3f);
        Assert.Equal("03:00", Text(s));
        Assert.Equal(180, s.Clock.Seconds);

        s.Controller.StartRunning();
        var shown = new List<string>();
        // A tick shows the time and then takes a second off, so tick 1 shows 03:00 and tick 180
        // shows 00:01 and fails the level. The limit of 185 leaves room to notice ticks beyond
        // that.
        for (var i = 0; i < 185 && s.Controller.IsRunning; i++)
        {
            s.Clock.Tick();
            shown.Add(Text(s));
        }

        Assert.Equal(180, shown.Count);
        Assert.Equal(["03:00", "02:59", "02:58"], shown.Take(3));
        Assert.Equal("00:01", shown[^1]);
        Assert.False(s.Controller.IsRunning);
        Assert.True(s.Screens.Failed!.ActiveSelf);
        Assert.False(s.Screens.Gameplay!.ActiveSelf);
        Assert.False(s.Clock.HasPendingCall(LevelClock.TickName));
    }

    [Fact]
    public void The_ticking_clock_formats_its_time_without_allocating()
    {
        var s = new FlowScene();
        s.Definitions.SetNumbers(s.Definitions.Numbers with { ClockSeconds = 6000 });
        s.Frames(1);
        s.Controller.StartRunning();
        // One tick before measuring keeps first-use allocations out of the count.
        s.Clock.Tick();
        Assert.Equal(0, Platform.Diagnostics.SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                s.Clock.Tick();
            }
        }));
        // Tick n shows 6001 - n seconds, so 98:30, or 5910 seconds, is tick 91: the one above and
        // three runs of the 30 measured ones.
        Assert.Equal("98:30", Text(s));
    }

    [Fact]
    public void The_repeating_clock_fails_the_level_once_and_stops()
    {
        var s = new FlowScene();
        s.Definitions.SetNumbers(s.Definitions.Numbers with { ClockSeconds = 5 });
        s.Frames(1);
        s.Controller.StartRunning();
        s.Seconds(5.5f);
        Assert.Equal("00:01", Text(s));
        Assert.False(s.Controller.IsRunning);
        Assert.True(s.End.HasEnded);
        Assert.False(s.Clock.HasPendingCall(LevelClock.TickName));

        s.Seconds(3f);
        Assert.Equal("00:01", Text(s));
        // The count has reached 0 although the text stays at 00:01, since the failing tick does
        // not write again.
        Assert.Equal(0, s.Clock.Seconds);
    }

    [Fact]
    public void Story_mode_shows_the_start_then_counts_up_and_never_fails()
    {
        var s = new FlowScene(story: true);
        s.Definitions.SetNumbers(s.Definitions.Numbers with { ClockSeconds = 180 });
        s.Frames(1);
        Assert.Equal("03:00", Text(s));
        s.Controller.StartRunning();
        s.Seconds(300f);
        Assert.True(s.Controller.IsRunning);
        // Counting up from 180 for 300 seconds gives about 480; the lower bound allows for when
        // the first tick falls.
        Assert.True(s.Clock.Seconds > 470);
        Assert.False(s.Screens.Failed!.ActiveSelf);
        Assert.True(s.Clock.HasPendingCall(LevelClock.TickName));
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(6000, "100:00")]
    public void The_clock_shows_two_digits_each_and_more_for_long_minutes(int seconds, string text)
    {
        var s = new FlowScene();
        // One tick shows the value as set, before changing it. 61 gives 1 minute 1 second, and
        // 6000 gives 100 minutes, which needs a third digit.
        s.Clock.Set(seconds);
        s.Clock.Tick();
        Assert.Equal(text, Text(s));
    }
}
