/*
 * Exercises a horse's health and stamina inside a running riding scene: range limits, hits,
 * recovery, death and a real weapon strike. Health can fall through Damage or by setting the stat
 * directly, and both ways must lead to a single death. Several effects need the scene to advance,
 * so tests step it before checking events or animation.
 */
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Platform.Tests.Riding;

public sealed class HorseStatsTests
{
    private readonly RidingScene _scene = new();

    private HorseStats Stats => _scene.Horse.Stats;

    [Fact]
    public void The_stats_list_holds_stamina_then_health_each_from_0_to_100_and_full()
    {
        Assert.Equal([HorseStats.StaminaName, HorseStats.HealthName], Stats.Stats.Select(s => s.Name));
        // The position is part of the contract, since other tests reach health as entry 1.
        Assert.Same(Stats.Health, Stats.Stats[1]);
        Assert.All(Stats.Stats, s => Assert.Equal((0f, 100f, 100f), (s.Minimum, s.Maximum, s.Value)));
    }

    /// <summary>
    /// Finite values are clamped to the range. The horse starts full, and setting NaN or infinity
    /// leaves it at 100.
    /// </summary>
    [Theory]
    [InlineData(87.5f, 87.5f)]
    [InlineData(0f, 0f)]
    [InlineData(100f, 100f)]
    [InlineData(-20f, 0f)]
    [InlineData(150f, 100f)]
    [InlineData(float.NaN, 100f)]
    [InlineData(float.PositiveInfinity, 100f)]
    public void Health_at_entry_1_is_kept_between_0_and_100(float set, float kept)
    {
        Stats.Stats[1].Value = set;

        Assert.Equal(kept, Stats.Stats[1].Value);
        Assert.Equal(kept / 100f, Stats.Stats[1].Fraction);
    }

    /// <summary>
    /// The return value, the HitTaken event and the health must agree. A killing blow still counts
    /// as a hit, excess damage stops at 0, and zero, negative or NaN damage is no hit at all, so a
    /// negative amount cannot heal.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 87.5f, false, 1)]
    [InlineData(100f, 0f, true, 1)]
    [InlineData(250f, 0f, true, 1)]
    [InlineData(0f, 100f, false, 0)]
    [InlineData(-5f, 100f, false, 0)]
    [InlineData(float.NaN, 100f, false, 0)]
    public void A_hit_lowers_the_health_and_one_that_empties_it_kills(float damage, float left, bool dead, int taken)
    {
        var hits = new List<float>();
        var deaths = 0;
        Stats.HitTaken += (_, d) => hits.Add(d);
        Stats.Died += _ => deaths++;

        Assert.Equal(taken == 1, Stats.Damage(damage));

        Assert.Equal(left, Stats.Health.Value);
        Assert.Equal(dead, Stats.IsDead);
        Assert.Equal(dead ? 1 : 0, deaths);
        Assert.Equal(taken, hits.Count);
    }

    [Fact]
    public void A_dead_horse_takes_no_more_hits_and_dies_only_once()
    {
        var deaths = 0;
        Stats.Died += _ => deaths++;
        Stats.Damage(100f);

        Assert.False(Stats.Damage(10f));
        // A second of updates gives a repeated death the chance to show before the count is
        // checked.
        _scene.Seconds(1f);

        Assert.Equal(1, deaths);
        Assert.False(_scene.Horse.GetBehaviour<HorseHealth>()!.TakeDamage(5));
    }

    [Fact]
    public void A_hit_is_taken_for_a_moment_then_recovered_from()
    {
        var recovered = 0;
        Stats.HitRecovered += _ => recovered++;

        Stats.Damage(10f);
        Assert.True(Stats.IsTakingHit);
        // The extra 0.1 seconds steps clearly past the end of the hit.
        _scene.Seconds(Stats.HitSeconds + 0.1f);

        Assert.False(Stats.IsTakingHit);
        Assert.Equal(1, recovered);
    }

    [Fact]
    public void Health_set_to_0_by_hand_kills_the_horse_once_and_it_goes_down()
    {
        var deaths = 0;
        Stats.Died += _ => deaths++;

        // This bypasses Damage, so the death has to be picked up from the value itself; two
        // seconds also leave time to reach the lying animation.
        Stats.Health.Value = 0f;
        _scene.Seconds(2f);
        Stats.Health.Value = 0f;
        _scene.Steps(2);

        Assert.Equal(1, deaths);
        Assert.Equal(HorseAnimations.Down, _scene.Horse.Machine.GetCurrentStateInfo(0).Name);
        Assert.False(_scene.Horse.IsFree);
        Stats.Heal(50f);
        // Healing does not revive: 50 points given to a dead horse leave it at 0.
        Assert.Equal(0f, Stats.Health.Value);
    }

    [Fact]
    public void A_weapon_that_hits_the_horse_takes_its_damage_off_the_health_stat()
    {
        var enemy = _scene.Engine.CreateObject("Enemy");
        enemy.Position = new Vector3(2f, 0f, 0f);
        var manager = enemy.AddBehaviour<MeleeManager>();
        var sword = _scene.Engine.CreateObject("Sword", enemy);
        // With the enemy at x 2, this puts the sword at x 0.5 and height 1.2, where its 0.3 radius
        // touches the horse without a swing.
        sword.LocalPosition = new Vector3(-1.5f, 1.2f, 0f);
        manager.RightWeapon = sword.AddBehaviour<MeleeWeapon>(w => w.Damage = 15);
        sword.AddBehaviour<SphereCollider>(s => s.Radius = 0.3f);
        sword.AddBehaviour<HitBox>();
        _scene.Steps(1);

        manager.SetWindow(WeaponHand.Right, 1, true);
        _scene.Steps(2);
        manager.SetWindow(WeaponHand.Right, 1, false);

        // The window stays open for two steps, yet 15 is taken off only once: 100 - 15 = 85.
        Assert.Equal(85f, Stats.Health.Value);
    }
}
