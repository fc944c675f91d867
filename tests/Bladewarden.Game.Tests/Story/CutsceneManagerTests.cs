/*
 * Checks how the cutscene manager turns the end of an opening, watched or skipped, into one start
 * of the level. A test hands a JSON timeline to StoryStage, runs its scene forward by frames or
 * seconds, then compares the manager, the opening's player and the scene controller. The last test
 * goes round the opening and starts the level through the story flow directly.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Tests.Story;

public sealed class CutsceneManagerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_mounted_story_level_the_start_places_the_horse_watched_or_skipped(bool skip)
    {
        // The same flag writes the skip key, so the skip button is on offer only in the run that
        // uses it.
        var s = new StoryStage(StoryStage.Timeline(3f), mounted: true, seenBefore: skip);
        s.Scene.Frames(2);
        Assert.True(s.Player.IsRunning);
        Assert.False(s.Horse.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.Zero, s.Horse.Position);

        if (skip)
        {
            Assert.True(s.SkipButton.ActiveSelf);
            s.Manager.Skip();
        }
        else
        {
            Assert.False(s.SkipButton.ActiveSelf);
            // The StartGame event sits at 3 s; the extra 0.1 s makes sure playback has passed it.
            s.Scene.Seconds(3.1f);
        }

        Assert.True(s.Manager.LevelStarted);
        Assert.True(s.Horse.ActiveSelf);
        // The horse stood at zero before the start, so this match shows that the start moved it.
        Assert.Equal(StoryStage.HorseStart, s.Horse.Position);
        Assert.Equal("Fighter1", s.Scene.Controller.Player!.Name);
        Assert.Equal(s.Level.Object.GetChild(0).Position, s.Scene.Controller.Player.Position);
        Assert.True(s.Level.Enemies!.ActiveSelf);
        Assert.False(s.Opening.ActiveSelf);
        Assert.False(s.SkipButton.ActiveSelf);
        Assert.Equal(CutsceneState.Finished, s.Player.State);
    }

    [Fact]
    public void The_level_starts_once_when_the_opening_ends_and_is_skipped_as_well()
    {
        var s = new StoryStage(StoryStage.Timeline(2f));
        s.Scene.Seconds(2.1f);
        var hero = s.Scene.Controller.Player;
        s.Manager.Skip();
        s.Manager.StartGame();
        s.Scene.Frames(2);
        // Checked by reference as well as by tag count: a late Skip or StartGame may neither swap
        // the hero nor spawn a second one.
        Assert.Same(hero, s.Scene.Controller.Player);
        Assert.Equal(1, s.Scene.Engine.Tags.Count(GameNames.Tags.Player));
    }

    [Fact]
    public void An_opening_the_stage_cannot_bind_says_so_naming_the_file_and_field_and_the_level_still_starts()
    {
        // The text goes in front of the StartGame track, hence tracks[0] in the error; the stage
        // binds no actor named Ghost.
        var ghost = """{ "type": "actor", "actor": "Ghost", "keys": [ { "time": 0, "action": "play", "state": "Idle" } ] },""";
        var s = new StoryStage(StoryStage.Timeline(5f, ghost));
        s.Scene.Frames(3);

        Assert.Contains(s.Scene.Log.Lines, l => l.Contains("test_opening.json: tracks[0].actor", StringComparison.Ordinal) && l.StartsWith("error", StringComparison.Ordinal));
        // Three frames are far short of the 5 s event, so the failed binding itself led to the
        // start.
        Assert.True(s.Manager.LevelStarted);
        Assert.NotNull(s.Scene.Controller.Player);
        Assert.Equal(0, s.Scene.Engine.ExceptionCount);
    }

    [Fact]
    public void A_cutscene_event_that_pauses_its_player_holds_it_there()
    {
        var pause = """{ "type": "events", "receiver": "Story", "keys": [ { "time": 1, "event": "PauseCutScene", "passPlayer": true } ] },""";
        var s = new StoryStage(StoryStage.Timeline(4f, pause));
        s.Scene.Seconds(3f);
        Assert.Equal(CutsceneState.Paused, s.Player.State);
        // A frame is about 0.017 s, so 1.02 allows for the frame in which the event at 1 s fires.
        Assert.InRange(s.Player.Playhead, 1f, 1.02f);
        Assert.False(s.Manager.LevelStarted);
    }

    [Fact]
    public void A_story_level_started_without_its_cutscenes_has_the_first_fighter_draw_the_sword_and_run_half_a_second_later()
    {
        var s = new StoryStage(StoryStage.Timeline(30f));
        s.Scene.Frames(2);
        s.Level.Enemies!.SetActive(false);
        s.Scene.Engine.Level().StoryFlow!.StartStoryModeLevel();
        Assert.Equal("Fighter0", s.Scene.Controller.Player!.Name);
        Assert.True(s.Level.Enemies.ActiveSelf);
        Assert.True(s.Level.Enemies.GetChild(0).ActiveSelf);
        Assert.True(s.Scene.Controller.HasPendingCall(StoryLevelFlow.StartLevelName));
        // 0.45 s and then 0.1 s more fall on either side of the half-second delay.
        s.Scene.Seconds(0.45f);
        Assert.False(s.Scene.Controller.IsRunning);
        s.Scene.Seconds(0.1f);
        Assert.True(s.Scene.Controller.IsRunning);
    }
}
