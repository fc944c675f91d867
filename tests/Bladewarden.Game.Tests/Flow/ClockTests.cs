using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Flow;

public sealed class ClockTests
{
    private static string Text(FlowScene s) => s.Controller.timeTxt!.Text;

    [Fact]
    public void A_timed_level_shows_its_start_until_the_game_runs_then_counts_down_to_00_01_and_fails_there()
    {
        var s = new FlowScene();
        s.Definitions.time = 180;
        s.Frames(1);
        s.Seconds(3f);
        Assert.Equal("03:00", Text(s));
        Assert.Equal(180, s.Controller.time);

        s.Controller.isGame = true;
        var shown = new List<string>();
        for (var i = 0; i < 185 && s.Controller.isGame; i++)
        {
            s.Controller.time_Fucntion();
            shown.Add(Text(s));
        }

        Assert.Equal(180, shown.Count);
        Assert.Equal(["03:00", "02:59", "02:58"], shown.Take(3));
        Assert.Equal("00:01", shown[^1]);
        Assert.False(s.Controller.isGame);
        Assert.True(s.Controller.levelFailedPanel!.ActiveSelf);
        Assert.False(s.Controller.gamePlayPanel!.ActiveSelf);
        Assert.False(s.Controller.HasPendingCall(nameof(GameManager.time_Fucntion)));
    }

    [Fact]
    public void The_repeating_clock_fails_the_level_once_and_stops()
    {
        var s = new FlowScene();
        s.Definitions.time = 5;
        s.Frames(1);
        s.Controller.isGame = true;
        s.Seconds(5.5f);
        Assert.Equal("00:01", Text(s));
        Assert.False(s.Controller.isGame);
        Assert.True(s.Controller.levelcomplete);
        Assert.False(s.Controller.HasPendingCall(nameof(GameManager.time_Fucntion)));

        s.Seconds(3f);
        Assert.Equal("00:01", Text(s));
        Assert.Equal(0, s.Controller.time);
    }

    [Fact]
    public void Story_mode_shows_the_start_then_counts_up_and_never_fails()
    {
        var s = new FlowScene(story: true);
        s.Definitions.time = 180;
        s.Frames(1);
        Assert.Equal("03:00", Text(s));
        s.Controller.isGame = true;
        s.Seconds(300f);
        Assert.True(s.Controller.isGame);
        Assert.True(s.Controller.time > 470);
        Assert.False(s.Controller.levelFailedPanel!.ActiveSelf);
        Assert.True(s.Controller.HasPendingCall(nameof(GameManager.time_Fucntion)));
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(6000, "100:00")]
    public void The_clock_shows_two_digits_each_and_more_for_long_minutes(int seconds, string text)
    {
        var s = new FlowScene();
        s.Controller.time = seconds;
        s.Controller.time_Fucntion();
        Assert.Equal(text, Text(s));
    }
}
