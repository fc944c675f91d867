/*
 * Checks how the player advances, holds, stops, restarts and lets go of what it drives. Time comes
 * from the engine's frames, so the tests steer it through Time.Scale, Pause and the number of
 * frames run. Two outcomes are told apart throughout: a timeline that finishes sends its end
 * events and raises Ended, while one that is stopped, replaced or switched off does neither,
 * though it still hands back the camera.
 */
using System.Numerics;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class PlaybackTests
{
    /// <summary>
    /// The walk covers 4 units in 4 seconds, so the hero's Z is minus the playhead, which lets the
    /// tests check both with one number.
    /// </summary>
    private const string Walk = """
        { "duration": 4, "tracks": [
          { "type": "actor", "actor": "Hero", "keys": [
            { "time": 0, "action": "place", "position": [0, 0, 0] },
            { "time": 0, "action": "walk", "to": [0, 0, -4], "duration": 4, "state": "Walk" } ] },
          { "type": "events", "receiver": "Story", "keys": [ { "time": 4, "event": "StartGame" } ] } ] }
        """;

    public enum Hold
    {
        TimeScaleZero,
        Paused,
    }

    [Theory]
    [InlineData(Hold.TimeScaleZero)]
    [InlineData(Hold.Paused)]
    public void A_hold_stops_the_playhead_and_everything_it_drives_until_it_is_let_go(Hold hold)
    {
        var stage = new CutsceneStage();
        stage.Play(Walk);
        stage.Frames(60);
        var at = stage.Player.Playhead;
        var hero = stage.Hero.Position;
        if (hold == Hold.Paused)
        {
            stage.Player.Pause();
        }
        else
        {
            stage.Engine.Time.Scale = 0f;
        }

        // The comparisons are exact: a hold may not let even a rounding step through. A zero time
        // scale leaves the state at Playing, as only Pause changes it.
        stage.Step(10);
        Assert.Equal(at, stage.Player.Playhead);
        Assert.Equal(hero, stage.Hero.Position);
        Assert.Empty(stage.Story.Heard);
        Assert.Equal(hold == Hold.Paused ? CutsceneState.Paused : CutsceneState.Playing, stage.Player.State);

        // Both holds are undone whichever was used, so Resume must also do no harm to a player
        // that was not paused. Half a second more then takes Z from -1 to -1.5.
        stage.Engine.Time.Scale = 1f;
        stage.Player.Resume();
        stage.Frames(30);
        Assert.Equal(at + 0.5f, stage.Player.Playhead, 3);
        Assert.Equal(-1.5f, stage.Hero.Position.Z, 3);
    }

    [Fact]
    public void Half_speed_plays_it_in_twice_the_time()
    {
        var stage = new CutsceneStage();
        stage.Engine.Time.Scale = 0.5f;
        stage.Play(Walk);
        // 240 frames are four seconds of engine time, and at half scale the playhead gets two of
        // them.
        stage.Frames(240);
        Assert.Equal(2f, stage.Player.Playhead, 3);
        Assert.Equal(-2f, stage.Hero.Position.Z, 3);
    }

    [Fact]
    public void Stopping_hands_everything_back_where_it_stands_without_the_end_events()
    {
        var stage = new CutsceneStage();
        stage.Play(StageTimelines.Story);
        // This stops inside the walk, the "Halt." caption and the music, and after the event at
        // 2.01, so each of them has something to let go of.
        stage.Step(2.5);
        var hero = stage.Hero.Position;
        stage.Player.Stop();
        stage.Frames(30);

        Assert.Equal(CutsceneState.Stopped, stage.Player.State);
        Assert.Equal(["Mark 1"], stage.Story.Heard);
        Assert.Equal(0, stage.EndedCount);
        Assert.True(stage.Follow.Enabled);
        Assert.True(stage.MachineOf(stage.Hero).ApplyRootMotion);
        Assert.NotEqual(hero, stage.Hero.Position); // its walk's root motion is its own again
        Assert.Null(stage.Player.CaptionLine);
        Assert.False(stage.Player.MusicPlaying);
    }

    [Fact]
    public void Playing_again_starts_from_the_beginning_and_a_new_timeline_lets_go_of_the_old_one()
    {
        var stage = new CutsceneStage();
        stage.Play(StageTimelines.Story);
        stage.Step(2.5);
        stage.Play(Walk);
        // No frame has run since Play, so the call itself must release the old camera, reset the
        // playhead and apply the keys at time 0, which place the hero at the origin.
        Assert.True(stage.Follow.Enabled);
        Assert.Equal(0f, stage.Player.Playhead);
        Assert.Equal(Vector3.Zero, stage.Hero.Position);
        Assert.Equal(0, stage.EndedCount);

        stage.WatchToTheEnd();
        stage.Play(Walk);
        stage.WatchToTheEnd();
        // "Mark 1" comes from the replaced timeline, which never reached its end, and each full
        // run of Walk adds one StartGame and one Ended.
        Assert.Equal(["Mark 1", "StartGame", "StartGame"], stage.Story.Heard);
        Assert.Equal(2, stage.EndedCount);
    }

    [Fact]
    public void A_switched_off_player_refuses_to_play_and_one_switched_off_half_way_lets_go()
    {
        var stage = new CutsceneStage();
        stage.Player.Object.SetActive(false);
        var refused = Assert.Throws<InvalidOperationException>(() => stage.Play(Walk));
        Assert.Contains("switched off", refused.Message);

        stage.Player.Object.SetActive(true);
        stage.Play(StageTimelines.Story);
        stage.Step(1);
        // Switching the object off must stop the player at once, as no frame runs before the
        // checks.
        stage.Player.Object.SetActive(false);
        Assert.Equal(CutsceneState.Stopped, stage.Player.State);
        Assert.True(stage.Follow.Enabled);
    }
}
