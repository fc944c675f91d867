/*
 * Checks that timeline events reach their receivers once and in order, whether the playhead gets
 * there by frames, Seek or Skip. Most tests read the list that StoryReceiver fills, in which order
 * matters as much as content. The later tests let a receiver call back into the player while it is
 * still delivering events: pausing, skipping, switching it off or starting another timeline. Two
 * small receivers at the bottom serve those cases and must be added to the stage's bindings before
 * Play.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class EventTrackTests
{
    /// <summary>
    /// The times 0.51 and 1.51 lie between frames, so float rounding cannot decide which frame
    /// fires them: frame 30 is at 0.5 and frame 31 at about 0.517. The argument's form selects the
    /// Mark overload. 1 must reach the int one, as the float one would note "Mark 1.0", while 2.5
    /// needs the float one.
    /// </summary>
    private const string Events = """
        { "duration": 3, "tracks": [ { "type": "events", "receiver": "Story", "keys": [
          { "time": 0.51, "event": "Mark", "argument": 1 },
          { "time": 1.51, "event": "Say", "argument": "halfway" },
          { "time": 1.51, "event": "Mark", "argument": 2.5 },
          { "time": 3, "event": "StartGame" } ] } ] }
        """;

    [Fact]
    public void An_event_fires_once_at_its_time()
    {
        var stage = new CutsceneStage();
        stage.Play(Events);
        stage.Frames(30);
        Assert.Empty(stage.Story.Heard);
        stage.Frames(1);
        Assert.Equal(["Mark 1"], stage.Story.Heard);
        stage.Frames(30);
        Assert.Equal(["Mark 1"], stage.Story.Heard);

        // The last key sits exactly on the duration, so reaching the end has to fire it. The 30
        // frames afterwards would reveal a second firing.
        stage.WatchToTheEnd();
        stage.Frames(30);
        Assert.Equal(["Mark 1", "halfway", "Mark 2.5", "StartGame"], stage.Story.Heard);
    }

    [Fact]
    public void A_seek_back_does_not_fire_an_event_again_and_a_seek_on_fires_those_passed()
    {
        var stage = new CutsceneStage();
        stage.Play(Events);
        stage.Player.Seek(2f);
        Assert.Equal(["Mark 1", "halfway", "Mark 2.5"], stage.Story.Heard);

        // Playing from 0 again passes the first three keys a second time and stops short of 3. The
        // list must stay as it was, so what has fired is remembered across a seek back, and Skip
        // then adds only StartGame.
        stage.Player.Seek(0f);
        stage.Step(2.5);
        Assert.Equal(["Mark 1", "halfway", "Mark 2.5"], stage.Story.Heard);

        stage.Player.Skip();
        Assert.Equal(["Mark 1", "halfway", "Mark 2.5", "StartGame"], stage.Story.Heard);
    }

    [Fact]
    public void Skipping_fires_the_events_not_fired_yet_once_in_order()
    {
        var stage = new CutsceneStage();
        stage.Play(Events);
        // 40 frames reach about 0.667, past the first key only. Skip therefore owes three events,
        // and a total of 4 shows that "Mark 1" was not sent again.
        stage.Frames(40);
        stage.Player.Skip();
        stage.Frames(5);
        Assert.Equal(["Mark 1", "halfway", "Mark 2.5", "StartGame"], stage.Story.Heard);
        Assert.Equal(4, stage.Player.EventsFired);
    }

    [Fact]
    public void An_event_can_pause_its_own_player_which_then_holds_until_resumed()
    {
        var stage = new CutsceneStage();
        stage.Play("""
            { "duration": 2, "tracks": [ { "type": "events", "receiver": "Story", "keys": [
              { "time": 0.51, "event": "PauseCutScene", "passPlayer": true },
              { "time": 0.51, "event": "Mark", "argument": 1 } ] } ] }
            """);
        // Frame 31 is the first past 0.51. Both keys share that time, so the pause raised by the
        // first must not hold back the second; it only stops the playhead from moving on.
        stage.Frames(31);
        Assert.Equal(CutsceneState.Paused, stage.Player.State);
        Assert.Equal(["PauseCutScene", "Mark 1"], stage.Story.Heard);
        var held = stage.Player.Playhead;
        stage.Step(3);
        Assert.Equal(held, stage.Player.Playhead);

        stage.Player.Resume();
        stage.WatchToTheEnd();
        Assert.Equal(CutsceneState.Finished, stage.Player.State);
    }

    /// <summary>
    /// Skip is called here from inside event delivery. The key that shares its time must still come
    /// before the end event, and neither the outer nor the inner pass may repeat an event or raise
    /// Ended twice.
    /// </summary>
    [Fact]
    public void An_event_that_skips_ends_the_timeline_once_with_the_later_events_fired()
    {
        var stage = new CutsceneStage();
        stage.Play("""
            { "duration": 4, "tracks": [ { "type": "events", "receiver": "Story", "keys": [
              { "time": 1.01, "event": "SkipCutScene", "passPlayer": true },
              { "time": 1.01, "event": "Mark", "argument": 1 },
              { "time": 4, "event": "StartGame" } ] } ] }
            """);
        stage.Step(2);
        Assert.Equal(["SkipCutScene", "Mark 1", "StartGame"], stage.Story.Heard);
        Assert.Equal(1, stage.EndedCount);
    }

    /// <summary>
    /// Switching the player's object off normally stops a timeline, but here it happens while the
    /// end events are being delivered. The timeline must still count as finished, send StartGame,
    /// raise Ended once and give the camera back to the follow behaviour.
    /// </summary>
    [Fact]
    public void End_events_see_the_end_state_and_one_that_switches_the_player_off_still_finishes_it()
    {
        var stage = new CutsceneStage();
        var switcher = stage.Player.Object.AddBehaviour<PlayerSwitch>();
        switcher.Stage = stage;
        stage.Bindings.Receiver("Switch", switcher);
        stage.Play("""
            { "duration": 1, "tracks": [
              { "type": "object", "object": "Gate", "keys": [ { "time": 1, "active": false } ] },
              { "type": "events", "receiver": "Switch", "keys": [ { "time": 1, "event": "HideCutscene" } ] },
              { "type": "events", "receiver": "Story", "keys": [ { "time": 1, "event": "StartGame" } ] } ] }
            """);
        stage.Step(1.2);

        // GateWasOn starts as true, so false proves both that the handler ran and that the gate's
        // key at 1 was applied before the event at the same time.
        Assert.False(switcher.GateWasOn);
        Assert.False(stage.Player.Object.ActiveSelf);
        Assert.Equal(CutsceneState.Finished, stage.Player.State);
        Assert.Equal(["StartGame"], stage.Story.Heard);
        Assert.Equal(1, stage.EndedCount);
        Assert.True(stage.Follow.Enabled);
    }

    /// <summary>
    /// The handler calls Play while the old timeline still has an end event to send. "StartGame"
    /// must come before "Mark 9", so the old timeline is completed before the new one fires its key
    /// at 0. Ended is raised for the old one only, as the new one is still playing.
    /// </summary>
    [Fact]
    public void An_end_event_that_starts_the_next_timeline_finishes_the_first_with_its_other_end_events()
    {
        var stage = new CutsceneStage();
        var next = stage.Read("""{ "duration": 5, "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 0, "event": "Mark", "argument": 9 } ] } ] }""");
        var replayer = stage.Player.Object.AddBehaviour<Replayer>();
        replayer.Start = () => stage.Player.Play(next, stage.Bindings);
        stage.Bindings.Receiver("Replayer", replayer);
        stage.Play("""
            { "duration": 1, "tracks": [
              { "type": "events", "receiver": "Replayer", "keys": [ { "time": 1, "event": "Next" } ] },
              { "type": "events", "receiver": "Story", "keys": [ { "time": 1, "event": "StartGame" } ] } ] }
            """);
        stage.Step(1.2);

        Assert.Equal(1, stage.EndedCount);
        Assert.Equal(["StartGame", "Mark 9"], stage.Story.Heard);
        Assert.Same(next, stage.Player.Timeline);
        Assert.Equal(CutsceneState.Playing, stage.Player.State);
    }

    /// <summary>
    /// The First receiver asks for the plain timeline and the Second for the one with a camera, yet
    /// plain is the one expected to remain. That follows if the outer Play completes the old
    /// timeline, Second's event included, before starting its own: withCamera starts inside that
    /// call and is then replaced. An enabled Follow shows its camera was released, and a count of 1
    /// that replacing it raised no Ended.
    /// </summary>
    [Fact]
    public void When_two_end_events_each_start_a_timeline_the_first_started_is_let_go_of_and_hands_back_its_camera()
    {
        var stage = new CutsceneStage();
        var withCamera = stage.Read("""{ "duration": 5, "tracks": [ { "type": "camera", "camera": "Main", "keys": [ { "time": 0, "position": [0, 1, 5], "lookAt": [0, 1, 0] } ] } ] }""");
        var plain = stage.Read("""{ "duration": 5, "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 0, "event": "Mark", "argument": 7 } ] } ] }""");
        var first = stage.Player.Object.AddBehaviour<Replayer>();
        var second = stage.Player.Object.AddBehaviour<Replayer>();
        first.Start = () => stage.Player.Play(plain, stage.Bindings);
        second.Start = () => stage.Player.Play(withCamera, stage.Bindings);
        stage.Bindings.Receiver("First", first).Receiver("Second", second);
        stage.Play("""
            { "duration": 1, "tracks": [
              { "type": "events", "receiver": "First", "keys": [ { "time": 1, "event": "Next" } ] },
              { "type": "events", "receiver": "Second", "keys": [ { "time": 1, "event": "Next" } ] } ] }
            """);
        stage.Step(1.2);

        Assert.Same(plain, stage.Player.Timeline);
        Assert.Equal(CutsceneState.Playing, stage.Player.State);
        Assert.True(stage.Follow.Enabled);
        Assert.Equal(1, stage.EndedCount);
        Assert.Equal(["Mark 7"], stage.Story.Heard);
    }

    [Fact]
    public void An_event_for_a_receiver_destroyed_meanwhile_is_dropped()
    {
        var stage = new CutsceneStage();
        stage.Play(Events);
        // The receiver is destroyed after Play has bound it, so the player meets it only when Skip
        // delivers the events. They are dropped without an exception, and the timeline still
        // finishes.
        stage.Engine.DestroyNow(stage.Story.Object);
        stage.Player.Skip();
        Assert.Empty(stage.Story.Heard);
        Assert.Equal(CutsceneState.Finished, stage.Player.State);
    }

    private sealed class Replayer : Behaviour
    {
        public Action Start { get; set; } = () => { };

        /// <summary>
        /// The timelines name this method as the event "Next", so renaming it means changing their
        /// JSON as well. HideCutscene below is tied to its event in the same way.
        /// </summary>
        public void Next() => Start();
    }

    private sealed class PlayerSwitch : Behaviour
    {
        public CutsceneStage Stage { get; set; } = null!;

        public bool GateWasOn { get; private set; } = true;

        public void HideCutscene()
        {
            // The gate is read before the object goes off, so the value is the one the event
            // itself saw.
            GateWasOn = Stage.Gate.ActiveSelf;
            Object.SetActive(false);
        }
    }
}
