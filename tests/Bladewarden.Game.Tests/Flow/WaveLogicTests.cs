using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Flow;

public sealed class WaveLogicTests
{
    private static FlowScene Ready(bool mounted)
    {
        var s = new FlowScene(waves: 1);
        s.Player();
        s.Root(waves: 1, mounted);
        s.Frames(2);
        s.Controller.isGame = true;
        return s;
    }

    [Fact]
    public void On_foot_with_one_wave_clearing_group_0_opens_group_1_with_its_meeting_point_and_arrow()
    {
        var s = Ready(mounted: false);
        s.Frames(5);
        Assert.Equal(0, s.Controller.wave);

        s.KnockOutAll();
        s.Frames(1);

        Assert.Equal(1, s.Controller.wave);
        Assert.True(s.Controller.executeOnce);
        Assert.True(s.Group(1).ActiveSelf);
        var point = s.Engine.Level().ActiveLevel!.pointsParent!.GetChild(0);
        Assert.True(point.ActiveSelf);
        Assert.Same(point, s.Engine.Level().Arrow!.target);
        Assert.True(s.Controller.arrow!.ActiveSelf);
        Assert.Equal(1, s.Engine.Tags.Count(GameNames.Tags.Enemy));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clearing_the_last_group_declares_victory_only_once_the_last_move_is_made(bool mounted)
    {
        var s = Ready(mounted);
        s.KnockOutAll();
        s.Frames(1);
        s.Controller.executeOnce = false; // the player reached the meeting point or trigger
        s.KnockOutAll();
        s.Frames(30);
        Assert.Equal(1, s.Controller.wave);
        Assert.True(s.Controller.isGame);
        Assert.False(s.Controller.HasPendingCall("LevelComplete"));

        s.Controller.lastMove = true;
        s.Frames(1);

        Assert.False(s.Controller.isGame);
        Assert.False(s.Controller.gamePlayPanel!.ActiveSelf);
        Assert.True(s.Controller.HasPendingCall("LevelComplete"));
        Assert.Equal("won", s.Controller.Outcome);
        Assert.Equal(1, s.Controller.wave);

        // What the pending call does: 2 s later the level is complete.
        s.Seconds(1.9f);
        Assert.False(s.Controller.levelcomplete);
        s.Seconds(0.2f);
        Assert.True(s.Controller.levelcomplete);
        Assert.False(s.Controller.HasPendingCall("LevelComplete"));
    }

    [Fact]
    public void Mounted_clearing_group_0_opens_group_1_its_arrow_and_the_path()
    {
        var s = Ready(mounted: true);
        s.KnockOutAll();
        s.Frames(1);

        var level = s.Engine.Level().ActiveLevel!;
        Assert.Equal(1, s.Controller.wave);
        Assert.True(s.Group(1).ActiveSelf);
        Assert.True(level.arrowsParent!.GetChild(1).ActiveSelf);
        Assert.False(level.arrowsParent.GetChild(0).ActiveSelf);
        Assert.True(level.pathObject!.ActiveSelf);
        Assert.False(s.Controller.arrow!.ActiveSelf);
    }

    // No last cutscene can play yet, so a level marked for one ends as every other level does
    // instead of waiting for an operation that is not there.
    [Fact]
    public void A_level_marked_for_a_last_cutscene_still_completes_2_s_after_the_victory()
    {
        var s = Ready(mounted: false);
        s.Engine.Level().ActiveLevel!.hasLastCutScene = true;
        s.Controller.wave = 1;
        s.KnockOutAll();
        s.Controller.lastMove = true;
        s.Frames(1);
        Assert.Equal("won", s.Controller.Outcome);
        Assert.False(s.Controller.HasPendingCall("PlayLastCutScene"));
        s.Seconds(2.1f);
        Assert.True(s.Controller.levelcomplete);
        Assert.DoesNotContain(s.Log.Lines, l => l.Contains("operation", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_forced_dismount_pushes_the_player_down_for_1_s_then_ends(int pushes)
    {
        var s = Ready(mounted: false);
        for (var push = 1; push <= pushes; push++)
        {
            s.Controller.dismounting = true;
            s.Frames(1);
            Assert.True(s.Controller.x, $"push {push} schedules its end once");
            s.Seconds(0.9f);
            Assert.True(s.Controller.dismounting, $"push {push} still pushes");
            s.Seconds(0.2f);
            Assert.False(s.Controller.dismounting, $"push {push} has ended");
            Assert.False(s.Controller.x, $"push {push} leaves the next one free to end the same way");
        }
    }

    [Fact]
    public void While_the_game_does_not_run_no_wave_opens()
    {
        var s = Ready(mounted: false);
        s.Controller.isGame = false;
        s.KnockOutAll();
        s.Frames(10);
        Assert.Equal(0, s.Controller.wave);
    }
}
