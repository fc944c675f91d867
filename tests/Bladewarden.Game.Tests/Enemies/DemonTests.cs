/*
 * Checks the demon's fire: what a burn takes from the player, when it makes him reel, and how the
 * flames follow the breath's clip. Tests build a fresh scene through Demon(), which places a
 * fire-breathing Mutant and hands back its DemonLord. The damage tests call Burn directly, while
 * the breath tests play "Punch2" on the brain's state machine and step frames, so the clip itself
 * must start the flames, burn and stop them. Flames finds the emitter by name below the demon, and
 * Effects counts emitters among the scene's root objects.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Diagnostics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class DemonTests
{
    private static readonly Vector3 DemonAt = new(0f, 0f, 5f);

    // Where the player stands: in front of the demon within reach, far off across the level, behind it.
    [Theory]
    [InlineData(0f, 3.5f, 8)]
    [InlineData(30f, -40f, 8)]
    [InlineData(0f, 12f, 8)]
    [InlineData(0f, 3.5f, 12)]
    [InlineData(-20f, 25f, 0)]
    public void One_burn_takes_the_players_own_damage_value_and_ten_more_wherever_he_stands(float x, float z, int value)
    {
        var (scene, demon) = Demon();
        scene.Health.OnFootContactDamage = value;
        scene.Player.Position = new Vector3(x, 0f, z);

        demon.Burn();

        // With a value of 8 the player keeps 100 - 8 - 10 = 82; with 0 the extra burn still
        // applies and leaves 90.
        Assert.Equal(100 - value - DemonLord.ExtraBurn, scene.Health.Health);
    }

    [Fact]
    public void No_burn_hurts_while_the_level_forbids_damage()
    {
        var (scene, demon) = Demon();
        scene.Health.OnFootContactDamage = 8;
        // The lock covers the whole burn: neither the player's own value nor the extra part may
        // get through.
        scene.Engine.Level().Locks.DontApplyDamage = true;
        demon.Burn();
        Assert.Equal(100, scene.Health.Health);
    }

    // The demon's own damage value is 12 here: a burn that leaves the player more health than that makes him reel.
    [Theory]
    [InlineData(100, true)]
    [InlineData(31, true)]
    [InlineData(30, false)]
    [InlineData(20, false)]
    public void The_player_reels_from_a_burn_only_while_he_keeps_more_than_the_demons_own_damage_value(int before, bool reels)
    {
        var (scene, demon) = Demon();
        scene.Health.OnFootContactDamage = 8;
        scene.Health.Health = before;

        demon.Burn();

        // The limit is judged on the health left after the burn: 31 - 18 = 13 is more than 12 and
        // he reels, 30 - 18 = 12 is not and he stays steady.
        Assert.Equal(reels, scene.PlayerIn(DemonLord.BurnReaction));
    }

    [Fact]
    public void The_breath_starts_the_flames_burns_once_and_puts_them_out_all_from_its_clip()
    {
        var (scene, demon) = Demon();
        scene.Health.OnFootContactDamage = 8;
        var flames = Flames(demon);
        var brain = demon.GetBehaviour<EnemyBrain>()!;
        Assert.False(flames.IsPlaying);
        // Counted before the breath so that the comparison at the end shows any emitter added on
        // the way.
        var effects = Effects(scene);

        brain.Machine!.Play("Punch2");
        var burned = false;
        var flamed = false;
        // Runs until the state is left, with 150 frames as a cap so that a breath that never ends
        // fails the last checks instead of hanging.
        for (var frame = 0; frame < 150 && FightScene.In(brain, "Punch2"); frame++)
        {
            scene.Frames(1);
            flamed |= flames.IsPlaying;
            burned |= scene.Health.Health < 100;
            // Checked on each frame: once health has dropped it must stay at exactly 82, so a
            // second burn fails in the frame it lands.
            Assert.False(burned && scene.Health.Health != 100 - 8 - DemonLord.ExtraBurn, "one burn only");
        }

        Assert.True(flamed, "the flames played");
        Assert.True(burned, "the breath reached the player");
        Assert.False(flames.IsPlaying, "the flames went out");
        Assert.Equal(effects, Effects(scene));
    }

    [Fact]
    public void A_breath_cut_short_by_a_blow_puts_the_flames_out()
    {
        var (scene, demon) = Demon();
        var flames = Flames(demon);
        var brain = demon.GetBehaviour<EnemyBrain>()!;
        brain.Machine!.Play("Punch2");
        for (var frame = 0; frame < 120 && !flames.IsPlaying; frame++)
        {
            scene.Frames(1);
        }
        Assert.True(flames.IsPlaying);

        // Interrupts after the flames start but before the burn lands; the untouched 100 health
        // below confirms that the cut also cancels the burn.
        brain.Machine.CrossFade("Hit2", 0.05f);
        scene.Seconds(0.2f);

        Assert.False(flames.IsPlaying);
        Assert.Equal(100, scene.Health.Health);
    }

    [Fact]
    public void Burning_flames_allocate_nothing_per_frame()
    {
        var (scene, demon) = Demon();
        demon.StartFire();
        scene.Seconds(1f);
        // Guards the measurement below: zero bytes would prove little if the emitter had few or no
        // live particles.
        Assert.True(Flames(demon).AliveCount > 50, "the breath is a thick stream");

        Assert.Equal(0, SteadyAllocation.Bytes(() => scene.Frames(30)));
        Assert.True(Flames(demon).IsPlaying);
    }

    [Fact]
    public void The_demon_is_a_heavy_fighter_with_its_own_set_name_and_looks()
    {
        var (_, demon) = Demon();
        var brain = demon.GetBehaviour<EnemyBrain>()!;
        Assert.Equal(HeavyAnimations.Demon, brain.Machine!.Controller);
        Assert.NotNull(demon.GetBehaviour<Boss>());
        Assert.Equal(DemonCast.DisplayName, demon.GetBehaviour<EnemyHealth>()!.DisplayName);
        Assert.NotNull(demon.Object.FindDescendant("Horn"));
        // The design decides the name here: a Mutant that breathes fire gets the demon's name
        // although "Enemy2_0" is passed in.
        Assert.Equal(DemonCast.ObjectName, EnemyCast.NameFor(new EnemyDesign { Kind = EnemyKind.Mutant, BreathesFire = true }, "Enemy2_0"));
    }

    private static (FightScene Scene, DemonLord Demon) Demon()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(DemonAt, new EnemyDesign { Kind = EnemyKind.Mutant, BreathesFire = true }, DemonCast.ObjectName);
        return (scene, brain.GetBehaviour<DemonLord>()!);
    }

    // Effects spawned into the scene: a breath plays the demon's own emitter and spawns none.
    private static int Effects(FightScene scene) => scene.Engine.RootObjects.Count(o => !o.IsDestroyed && o.GetBehaviourInChildren<ParticleEmitter>() is not null);

    private static ParticleEmitter Flames(Behaviour demon) =>
        demon.Object.FindDescendant(DemonCast.FlamesName)!.GetBehaviour<ParticleEmitter>()!;
}
