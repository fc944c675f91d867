/*
 * Checks that skipping a timeline leaves the stage exactly as watching it would. The main test
 * plays the Story timeline twice on separate stages, once skipped and once watched to the end, and
 * compares the two snapshots. The others pin that end state to fixed values and check sounds,
 * which are the exception: those skipped over are not played late.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class SkipTests
{
    private static StageState Watched()
    {
        var stage = new CutsceneStage();
        StageState? end = null;
        // The snapshot is taken inside Ended because later frames change the stage: the released
        // follow behaviour moves the camera and root motion can move the actors. Both runs must be
        // captured at this same moment.
        stage.Player.Ended += _ => end = stage.Snapshot();
        stage.Play(StageTimelines.Story);
        stage.WatchToTheEnd();
        return end!.Value;
    }

    public enum Before
    {
        Nothing,
        Pause,
        TimeStopped,
    }

    /// <summary>
    /// The times fall in different phases: 0 is before any frame, 2.5 is amid the walk and the
    /// camera glide, 4.3 is during the hero's turn, and 5.1 is within the fade to "Wave".
    /// </summary>
    [Theory]
    [InlineData(0.0, Before.Nothing)]
    [InlineData(1.2, Before.Nothing)]
    [InlineData(2.5, Before.Nothing)]
    [InlineData(4.3, Before.Nothing)]
    [InlineData(5.1, Before.Nothing)]
    [InlineData(2.5, Before.Pause)]
    [InlineData(3.0, Before.TimeStopped)]
    public void Skipping_at_any_moment_ends_in_the_state_watching_ends_in(double skipAt, Before before)
    {
        var stage = new CutsceneStage();
        StageState? end = null;
        stage.Player.Ended += _ => end = stage.Snapshot();
        stage.Play(StageTimelines.Story);
        stage.Step(skipAt);
        if (before == Before.Pause)
        {
            stage.Player.Pause();
        }
        if (before == Before.TimeStopped)
        {
            // With the scale at 0 the playhead cannot advance, so Skip has to reach the end
            // without the help of frames.
            stage.Engine.Time.Scale = 0f;
            stage.Frames(10);
        }

        stage.Player.Skip();

        Assert.Equal(CutsceneState.Finished, stage.Player.State);
        // Record equality compares each field exactly, floats included, so Skip must arrive at the
        // same values and not merely close ones. If Ended was not raised, end is null and this
        // fails.
        Assert.Equal(Watched(), end);
        Assert.Equal(1, stage.EndedCount);
    }

    [Fact]
    public void The_end_state_is_every_track_at_its_end_and_everything_handed_back()
    {
        var stage = new CutsceneStage();
        stage.Play(StageTimelines.Story);
        stage.Frames(5);
        stage.Player.Skip();

        // No frame may run before this, or the follow behaviour would move the camera to its own
        // spot.
        var end = stage.Snapshot();
        Assert.Equal(new Vector3(0f, 0f, -4f), end.HeroAt);
        Assert.Equal(270f, Orientation.ToEulerDegrees(end.HeroTurn).Y, 2); // faces +X, the point it turned to
        Assert.Equal("Wave", end.HeroState);
        Assert.True(end.HeroRootMotion);
        Assert.Equal(new Vector3(3f, 0f, -4f), end.GuardAt);
        Assert.Equal("Idle", end.GuardState);
        Assert.False(end.GateOn);
        Assert.Equal(new Vector3(4f, 3f, 6f), end.CameraAt);
        Assert.Equal(35f, end.FieldOfView);
        Assert.Equal(0, end.CameraPriority);
        Assert.True(end.FollowOn);
        Assert.Equal("Mark 1, StartGame, Mark 2", end.Events);
        Assert.Null(end.Caption);
        Assert.Equal(0f, end.Cover);
        Assert.False(end.Music);
    }

    [Fact]
    public void Skipped_sounds_are_not_heard_and_skipping_twice_ends_once()
    {
        var stage = new CutsceneStage();
        stage.Play(StageTimelines.Story);
        stage.Player.Skip();
        stage.Player.Skip();
        stage.Frames(3);

        Assert.Equal(0, stage.Heard.CountOf("clang"));
        Assert.Equal(1, stage.EndedCount);
        Assert.Equal("Mark 1, StartGame, Mark 2", string.Join(", ", stage.Story.Heard));
    }

    [Fact]
    public void A_watched_sound_is_heard_once_at_its_time()
    {
        var stage = new CutsceneStage();
        stage.Play(StageTimelines.Story);
        // Step runs 89 frames here, because Frame as a float is slightly over 1/60. That is about
        // 1.483, and two more frames reach about 1.517, past the key at 1.51.
        stage.Step(1.5);
        Assert.Equal(0, stage.Heard.CountOf("clang"));
        stage.Frames(2);
        Assert.Equal(1, stage.Heard.CountOf("clang"));
        stage.WatchToTheEnd();
        Assert.Equal(1, stage.Heard.CountOf("clang"));
        Assert.Equal(1, stage.Heard.CountOf("theme"));
    }
}
