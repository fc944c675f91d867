/*
 * Checks the shared level services in a FlowScene: one-shot sounds, turning, spawning from a
 * template, and waking or stopping enemies. The tests call a service directly and read its effect
 * from the objects or the audio system, stepping time just where the effect needs it.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Flow;

public sealed class ServicesTests
{
    [Fact]
    public void A_one_shot_sound_plays_once_on_a_pooled_voice_that_is_free_again_when_the_sound_ends()
    {
        var s = new FlowScene();
        var audio = s.Engine.System<AudioSystem>();
        // 22050 samples, half a second at 44100 a second: the voice is still busy after 0.4 s and
        // free after 0.6 s.
        var clip = new AudioClip("thump", new float[44100 / 2]);
        var roots = s.Engine.RootObjects.Count;
        s.Services.PlayOneShot(new Vector3(1f, 2f, 3f), clip);
        Assert.Equal(1, s.Audio.CountOf("thump"));
        Assert.Equal(1, audio.PlayingCount);
        // The root count is unchanged, so the sound did not create an object of its own in the
        // scene.
        Assert.Equal(roots, s.Engine.RootObjects.Count);
        s.Seconds(0.4f);
        Assert.Equal(1, audio.PlayingCount);
        s.Seconds(0.2f);
        Assert.Equal(0, audio.PlayingCount);
    }

    [Fact]
    public void Turning_toward_an_object_ignores_height_and_happens_at_once()
    {
        var s = new FlowScene();
        var turned = s.Engine.CreateObject("Turned");
        var faced = s.Engine.CreateObject("Faced");
        // Seen from the origin the offset is (5, 9, 0); without the height it points along X, so
        // forward is X 1 and Y 0. No frame is stepped before the check, so the turn must be
        // immediate.
        faced.Position = new Vector3(5f, 9f, 0f);
        s.Services.TurnToward(turned, faced);
        Assert.Equal(1f, turned.Forward.X, 0.001f);
        Assert.Equal(0f, turned.Forward.Y, 0.001f);
    }

    [Fact]
    public void A_template_is_spawned_at_its_anchor()
    {
        var s = new FlowScene();
        var anchor = s.Engine.CreateObject("Anchor");
        anchor.Position = new Vector3(2f, 0f, -4f);
        // A quarter turn makes the anchor's forward differ from the default, so a copy that
        // ignored the rotation would fail.
        anchor.Rotation = Orientation.FromEulerDegrees(0f, 90f, 0f);
        var copy = s.Services.SpawnAt(new Template("Spark", e => e.CreateObject("Spark")), anchor);
        Assert.Equal(anchor.Position, copy.Position);
        Assert.Equal(anchor.Forward.X, copy.Forward.X, 0.001f);
    }

    [Fact]
    public void Switching_the_enemies_off_stops_their_walk_and_on_wakes_archers_only_without_an_enemy_brain()
    {
        var s = new FlowScene();
        var fighter = s.Enemy(null, Vector3.Zero);
        // Both walk flags start out true, so finding them false later shows that stopping the
        // enemies cleared them.
        var machine = fighter.AddBehaviour<AnimationStateMachine>(m => m.Controller = new AnimationController("Walker").AddBool("walk", true).AddBool("walkBack", true));
        var archer = s.Enemy(null, Vector3.UnitX, archer: true);
        var both = s.Enemy(null, Vector3.UnitZ);
        // This enemy carries an ordinary brain and an archer brain. Waking must enable the first
        // and leave the second off, while the lone archer above is woken.
        var bothArcher = both.AddBehaviour<TestBrain>(b => b.Archer = true);
        bothArcher.Enabled = false;
        // Tagged as an enemy but without brain or animation, so waking and stopping have to pass
        // over it without throwing.
        var bare = s.Engine.CreateObject("Bare");
        bare.Tag = GameNames.Tags.Enemy;

        s.Services.WakeEnemies();
        Assert.True(fighter.GetBehaviour<TestBrain>()!.Enabled);
        Assert.True(archer.GetBehaviour<TestBrain>()!.Enabled);
        Assert.True(EnemyBrains.EnemyBrain(both)!.Enabled);
        Assert.False(bothArcher.Enabled);

        s.Frames(1);
        s.Services.StopEnemies();
        Assert.False(fighter.GetBehaviour<TestBrain>()!.Enabled);
        Assert.False(machine.GetBool("walk"));
        Assert.False(machine.GetBool("walkBack"));
        Assert.False(archer.GetBehaviour<TestBrain>()!.Enabled);
        Assert.Equal(0, s.Engine.ExceptionCount);
    }
}
