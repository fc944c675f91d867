/*
 * Checks how an actor track places, walks, turns and animates its actor, both when a time is
 * sought directly and when frames are played through. The shared Walk timeline gives fixed times
 * for each action, and the expected poses follow from them. Seeking must give the state for that
 * time whichever way the playhead moves.
 */
using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class ActorTrackTests
{
    private const string Walk = """
        { "duration": 5, "tracks": [ { "type": "actor", "actor": "Hero", "keys": [
          { "time": 0, "action": "place", "position": [0, 0, 0], "facing": 180 },
          { "time": 1, "action": "walk", "to": [4, 0, 0], "duration": 2, "state": "Walk", "then": "Idle" },
          { "time": 3.5, "action": "face", "point": [4, 0, -5], "duration": 1 },
          { "time": 4.6, "action": "play", "state": "Wave" } ] } ] }
        """;

    /// <summary>
    /// The walk covers 4 units from 1 s to 3 s, so 2 s gives x = 2, facing +X at yaw 270. The face
    /// key ends at 4.5 s looking along -Z, which is yaw 0. At exactly 3 s the walk counts as
    /// finished and the "then" state applies.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 180f, "Idle")]
    [InlineData(1.0f, 0f, 180f, "Walk")]
    [InlineData(2.0f, 2f, 270f, "Walk")]
    [InlineData(3.0f, 4f, 270f, "Idle")]
    [InlineData(4.5f, 4f, 0f, "Idle")]
    [InlineData(5.0f, 4f, 0f, "Wave")]
    public void An_actor_stands_walks_turns_and_plays_as_its_keys_say(float at, float x, float yaw, string state)
    {
        var stage = new CutsceneStage();
        stage.Play(Walk);
        stage.Player.Seek(at);
        Assert.Equal(new Vector3(x, 0f, 0f), stage.Hero.Position);
        Assert.Equal(yaw, Orientation.ToEulerDegrees(stage.Hero.Rotation).Y, 1);
        Assert.Equal(state, stage.StateOf(stage.Hero));
    }

    [Fact]
    public void A_watched_walk_moves_at_an_even_pace_fades_into_its_walk_and_ignores_the_clip_s_own_travel()
    {
        var stage = new CutsceneStage();
        stage.Play(Walk);
        stage.Frames(90);
        // 90 frames are 1.5 s, a quarter of the way through the walk, so an even pace gives x = 1.
        Assert.Equal(1f, stage.Hero.Position.X, 3);
        Assert.Equal(0f, stage.Hero.Position.Z, 3);
        Assert.Equal("Walk", stage.MachineOf(stage.Hero).GetCurrentStateInfo(0).Name);
        // The track sets the position itself, so root motion has to be off or the clip's travel
        // would be added to it.
        Assert.False(stage.MachineOf(stage.Hero).ApplyRootMotion);

        // 182 frames are about 3.03 s, just past the end of the walk, so the fade to Idle is still
        // under way.
        stage.Frames(92);
        Assert.True(stage.MachineOf(stage.Hero).IsInTransition(0));
        Assert.Equal("Idle", stage.MachineOf(stage.Hero).GetNextStateInfo(0).Name);
        Assert.Equal(new Vector3(4f, 0f, 0f), stage.Hero.Position);
    }

    [Fact]
    public void Before_its_first_move_an_actor_is_where_it_stood_and_a_seek_back_puts_it_there_again()
    {
        var stage = new CutsceneStage();
        var start = stage.Guard.Position;
        stage.Play("""
            { "duration": 3, "tracks": [ { "type": "actor", "actor": "Guard", "keys": [
              { "time": 1, "action": "place", "position": [0, 0, -3] },
              { "time": 2, "action": "crossFade", "state": "Wave" } ] } ] }
            """);
        stage.Frames(30);
        Assert.Equal(start, stage.Guard.Position);

        stage.Player.Seek(2.5f);
        Assert.Equal(new Vector3(0f, 0f, -3f), stage.Guard.Position);
        Assert.Equal("Wave", stage.StateOf(stage.Guard));
        // The state's time counts from its key at 2 s, not from the moment of the seek, so it is
        // 0.5 s in.
        Assert.Equal(0.5f, stage.MachineOf(stage.Guard).GetCurrentStateInfo(0).NormalizedTime, 3);

        // 0.2 s lies before the first key, so the seek undoes both the placement and the Wave
        // state.
        stage.Player.Seek(0.2f);
        Assert.Equal(start, stage.Guard.Position);
        Assert.Equal("Idle", stage.StateOf(stage.Guard));
    }
}
