/*
 * Checks how a level moves from one enemy group to the next and how it ends, by victory or through
 * a last cutscene, along with the forced dismount. Each test takes a running scene from Ready,
 * knocks out the enemies standing and steps frames so that the wave logic can react. Delayed
 * effects are checked just before and just after they fall due.
 */
using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Flow;

public sealed class WaveLogicTests
{
    /// <summary>
    /// Builds a level whose single wave follows an opening group, so group 0 is fought first and
    /// group 1 is the last. The game is set running only after the scene has had two frames, and
    /// without that no wave would open.
    /// </summary>
    private static FlowScene Ready(bool mounted)
    {
        var s = new FlowScene(waves: 1);
        s.Player();
        s.Root(waves: 1, mounted);
        s.Frames(2);
        s.Controller.StartRunning();
        return s;
    }

    [Fact]
    public void On_foot_with_one_wave_clearing_group_0_opens_group_1_with_its_meeting_point_and_arrow()
    {
        var s = Ready(mounted: false);
        // Frames alone must not move the wave on while group 0 still stands.
        s.Frames(5);
        Assert.Equal(0, s.Waves.Wave);

        s.KnockOutAll();
        s.Frames(1);

        Assert.Equal(1, s.Waves.Wave);
        Assert.True(s.Waves.AwaitingArrival);
        Assert.True(s.Group(1).ActiveSelf);
        var point = s.Engine.Level().ActiveLevel!.Points!.GetChild(0);
        Assert.True(point.ActiveSelf);
        Assert.Same(point, s.Engine.Level().Arrow!.Target);
        Assert.True(s.Arrow.ActiveSelf);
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
        s.Waves.Arrive(); // the player reached the meeting point or trigger
        s.KnockOutAll();
        // Half a second with everyone down shows that an empty field is not enough: without the
        // finishing move the game keeps running and no completion is pending.
        s.Frames(30);
        Assert.Equal(1, s.Waves.Wave);
        Assert.True(s.Controller.IsRunning);
        Assert.False(s.End.HasPendingCall(LevelEnd.CompleteName));

        // This supplies the one condition still missing, and the next frame declares the victory.
        s.Waves.MarkFinishingMove();
        s.Frames(1);

        Assert.False(s.Controller.IsRunning);
        Assert.False(s.Screens.Gameplay!.ActiveSelf);
        Assert.True(s.End.HasPendingCall(LevelEnd.CompleteName));
        Assert.Equal("won", s.End.Outcome);
        Assert.Equal(1, s.Waves.Wave);

        // What the pending call does: 2 s later the level is complete.
        s.Seconds(1.9f);
        Assert.False(s.End.HasEnded);
        s.Seconds(0.2f);
        Assert.True(s.End.HasEnded);
        Assert.False(s.End.HasPendingCall(LevelEnd.CompleteName));
    }

    [Fact]
    public void Mounted_clearing_group_0_opens_group_1_its_arrow_and_the_path()
    {
        var s = Ready(mounted: true);
        s.KnockOutAll();
        s.Frames(1);

        var level = s.Engine.Level().ActiveLevel!;
        Assert.Equal(1, s.Waves.Wave);
        Assert.True(s.Group(1).ActiveSelf);
        // The child index follows the group number, so the first arrow must be off when the second
        // is on. The scene's own arrow, used on foot, stays hidden here.
        Assert.True(level.Arrows!.GetChild(1).ActiveSelf);
        Assert.False(level.Arrows.GetChild(0).ActiveSelf);
        Assert.True(level.Path!.ActiveSelf);
        Assert.False(s.Arrow.ActiveSelf);
    }

    // The victory and the knock-out that ends the level each lead to the last cutscene; its end completes the level.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_marked_for_a_last_cutscene_ends_through_it_and_never_schedules_the_completion_itself(bool knockOut)
    {
        var s = Ready(mounted: false);
        var cutscene = s.Engine.CreateObject("LastCutscene");
        cutscene.SetActive(false);
        // The level is marked before any enemy falls, so the choice of ending already sees the
        // cutscene. The cutscene object starts inactive, which makes its activation the sign that
        // it plays.
        s.Engine.Level().ActiveLevel!.Wire(new LevelSetup { HasLastCutscene = true, LastCutscene = cutscene });
        s.KnockOutAll();
        s.Frames(1);
        Assert.Equal(1, s.Waves.Wave);
        s.KnockOutAll();
        s.Waves.MarkFinishingMove();
        if (knockOut)
        {
            // Asks for the completion directly, as well as through the victory conditions. Even
            // so, no completion may be pending afterwards and the outcome must remain "none".
            s.End.ScheduleCompletion();
        }
        s.Frames(1);

        Assert.False(s.Controller.IsRunning);
        Assert.False(s.Screens.Gameplay!.ActiveSelf);
        Assert.True(s.Engine.Level().StoryFlow!.HasPendingCall(StoryLevelFlow.PlayLastCutsceneName));
        Assert.False(s.End.HasPendingCall(LevelEnd.CompleteName));
        Assert.Equal("none", s.End.Outcome);
        // The cutscene has a delay of its own of about 2 s, bracketed by these two waits.
        s.Seconds(1.9f);
        Assert.False(cutscene.ActiveSelf);
        s.Seconds(0.2f);
        Assert.True(cutscene.ActiveSelf);
        Assert.False(s.Controller.Player!.ActiveSelf);
        Assert.False(s.End.HasPendingCall(LevelEnd.CompleteName));
        Assert.False(s.End.HasEnded);
        Assert.DoesNotContain(s.Log.Lines, l => l.Contains("operation", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_forced_dismount_pushes_the_player_down_for_1_s_then_ends(int pushes)
    {
        var s = Ready(mounted: false);
        // The second round matters because the end is scheduled once per push: if the scheduled
        // mark were not cleared, a second push would never get its end.
        for (var push = 1; push <= pushes; push++)
        {
            s.Controller.StartDismountPush();
            s.Frames(1);
            Assert.True(s.Controller.IsDismountEndScheduled, $"push {push} schedules its end once");
            // With the frame above, 0.9 s is still short of the 1 s push, and the next 0.2 s
            // carries it past.
            s.Seconds(0.9f);
            Assert.True(s.Controller.IsDismounting, $"push {push} still pushes");
            s.Seconds(0.2f);
            Assert.False(s.Controller.IsDismounting, $"push {push} has ended");
            Assert.False(s.Controller.IsDismountEndScheduled, $"push {push} leaves the next one free to end the same way");
        }
    }

    [Fact]
    public void While_the_game_does_not_run_no_wave_opens()
    {
        var s = Ready(mounted: false);
        // Stopping comes before the knock-out; in a running game a single frame after it would be
        // enough to open group 1.
        s.Controller.StopRunning();
        s.KnockOutAll();
        s.Frames(10);
        Assert.Equal(0, s.Waves.Wave);
    }
}
