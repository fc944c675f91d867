/*
 * Checks that a timeline is matched against its bindings before it starts, and refused with an
 * exact message when a name is missing. Reading the JSON succeeds in these tests; the exception
 * comes from Play, which takes the timeline and the bindings together. A refusal must leave the
 * player as it was, whether idle or in the middle of another timeline.
 */
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class BindingTests
{
    /// <summary>
    /// Each row pairs a timeline with its whole message, so rewording a message means changing the
    /// rows too. Positions count from zero, as in keys[1] for the second key. Music names are
    /// looked up among the sounds, so that row speaks of a sound name. An event must match by
    /// operation name and by argument type: Say exists, but not with a whole number. The last row
    /// fails on its "then" state, although that would only be played after the walk.
    /// </summary>
    [Theory]
    [InlineData(
        """{ "tracks": [ { "type": "actor", "actor": "Girl", "keys": [ { "time": 0, "action": "place", "position": [0, 0, 0] } ] } ] }""",
        "scene.json: tracks[0].actor: nothing is bound to the actor name 'Girl' (bound: Guard, Hero)")]
    [InlineData(
        """{ "tracks": [ { "type": "object", "object": "Bridge", "keys": [ { "time": 0, "active": true } ] } ] }""",
        "scene.json: tracks[0].object: nothing is bound to the object name 'Bridge' (bound: Gate)")]
    [InlineData(
        """{ "tracks": [ { "type": "camera", "camera": "Crane", "keys": [ { "time": 0, "position": [0, 1, 5], "lookAt": [0, 1, 0] } ] } ] }""",
        "scene.json: tracks[0].camera: nothing is bound to the camera name 'Crane' (bound: Main)")]
    [InlineData(
        """{ "tracks": [ { "type": "sound", "keys": [ { "time": 0, "sound": "clang" }, { "time": 1, "sound": "gong" } ] } ] }""",
        "scene.json: tracks[0].keys[1].sound: nothing is bound to the sound name 'gong' (bound: clang, theme)")]
    [InlineData(
        """{ "tracks": [ { "type": "music", "keys": [ { "time": 0, "music": "march" } ] } ] }""",
        "scene.json: tracks[0].keys[0].music: nothing is bound to the sound name 'march' (bound: clang, theme)")]
    [InlineData(
        """{ "tracks": [ { "type": "events", "receiver": "Manager", "keys": [ { "time": 0, "event": "StartGame" } ] } ] }""",
        "scene.json: tracks[0].receiver: nothing is bound to the receiver name 'Manager' (bound: Story)")]
    [InlineData(
        """{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 0, "event": "StartGaem" } ] } ] }""",
        "scene.json: tracks[0].keys[0].event: StoryReceiver on 'Story' (the receiver 'Story') has no operation 'StartGaem'")]
    [InlineData(
        """{ "tracks": [ { "type": "events", "receiver": "Story", "keys": [ { "time": 0, "event": "Say", "argument": 3 } ] } ] }""",
        "scene.json: tracks[0].keys[0].event: StoryReceiver on 'Story' (the receiver 'Story') has no operation 'Say' taking a whole number")]
    [InlineData(
        """{ "tracks": [ { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "walk", "to": [0, 0, 1], "duration": 1, "state": "Walk", "then": "Idel" } ] } ] }""",
        "scene.json: tracks[0].keys[0].then: the actor 'Hero' ('Hero', controller 'Actor') has no state 'Idel'")]
    public void A_name_the_bindings_lack_is_refused_naming_the_file_the_field_and_what_is_bound(string json, string message)
    {
        var stage = new CutsceneStage();
        // The name given here is the one that opens the message, so it must match the rows.
        var timeline = stage.Read(json, "scene.json");
        var refused = Assert.Throws<TimelineBindingException>(() => stage.Player.Play(timeline, stage.Bindings));
        Assert.Equal(message, refused.Message);
        Assert.Equal(CutsceneState.Idle, stage.Player.State);
    }

    [Fact]
    public void An_actor_without_a_state_machine_cannot_be_given_states()
    {
        var stage = new CutsceneStage();
        // Binding Hero a second time replaces the stage's own actor with the gate, which has no
        // state machine. The message therefore shows the bound name first and the object's name in
        // brackets.
        stage.Bindings.Actor("Hero", stage.Gate);
        var timeline = stage.Read("""{ "tracks": [ { "type": "actor", "actor": "Hero", "keys": [ { "time": 0, "action": "play", "state": "Idle" } ] } ] }""");
        var refused = Assert.Throws<TimelineBindingException>(() => stage.Player.Play(timeline, stage.Bindings));
        Assert.Equal("test.json: tracks[0].keys[0].state: the actor 'Hero' ('Gate') has no animation state machine to play 'Idle' on", refused.Message);
    }

    [Fact]
    public void A_refused_binding_takes_nothing_over_and_leaves_a_running_timeline_alone()
    {
        var stage = new CutsceneStage();
        var story = stage.Play(StageTimelines.Story);
        // The running timeline has to have taken the camera over by now, or the last check could
        // not tell a kept hold from one never taken.
        stage.Step(1);
        var broken = stage.Read("""{ "tracks": [ { "type": "actor", "actor": "Nobody", "keys": [ { "time": 0, "action": "place", "position": [0, 0, 0] } ] } ] }""");

        Assert.Throws<TimelineBindingException>(() => stage.Player.Play(broken, stage.Bindings));
        Assert.Equal(CutsceneState.Playing, stage.Player.State);
        Assert.Same(story, stage.Player.Timeline);
        // The follow behaviour is still switched off, so the refused Play has not released what
        // the running timeline holds.
        Assert.False(stage.Follow.Enabled);
    }
}
