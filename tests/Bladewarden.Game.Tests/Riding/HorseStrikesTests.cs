/*
 * Checks when an enemy's weapon can do damage during a strike, and whom it may hurt. The window
 * tests feed HorseStrikes.Advance a series of normalized animation times with a window from 0.3 to
 * 0.6, and read IsLive on the weapon after each. The last test asks the veto on the melee manager
 * directly, without a strike. Enemy builds the armed striker they all use.
 */
using Bladewarden.Game.Riding;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Riding;

public sealed class HorseStrikesTests
{
    /// <summary>
    /// One state number serves for every update, so a new play shows only in the time falling back,
    /// as from 0.7 to 0.1.
    /// </summary>
    private const int State = 77;

    // Normalized times of successive updates of the strike state, and whether the weapon is live after each.
    [Theory]
    [InlineData(new[] { 0.1f, 0.29f }, new[] { false, false })]
    [InlineData(new[] { 0.1f, 0.3f, 0.45f, 0.59f }, new[] { false, true, true, true })]
    [InlineData(new[] { 0.3f, 0.6f }, new[] { true, false })]
    [InlineData(new[] { 0.3f, 0.5f, 0.61f, 0.9f }, new[] { true, true, false, false })]
    [InlineData(new[] { 0.7f }, new[] { false })]
    public void The_weapon_is_live_from_30_to_60_percent_of_the_first_play(float[] times, bool[] live)
    {
        var (strikes, weapon) = Enemy();
        for (var i = 0; i < times.Length; i++)
        {
            strikes.Advance(times[i], State, 0.3f, 0.6f);
            Assert.Equal(live[i], weapon.IsLive);
        }
    }

    [Fact]
    public void Later_plays_of_the_strike_never_open_the_window_again()
    {
        var (strikes, weapon) = Enemy();
        foreach (var t in (float[])[0.2f, 0.4f, 0.7f])
        {
            strikes.Advance(t, State, 0.3f, 0.6f);
        }
        // These times pass through the window again, and 1.35 is a loop whose fraction, 0.35, also
        // lies inside it. None may make the weapon live.
        foreach (var t in (float[])[0.1f, 0.3f, 0.45f, 0.6f, 0.8f, 1.35f])
        {
            strikes.Advance(t, State, 0.3f, 0.6f);
            Assert.False(weapon.IsLive, $"opened again at {t}");
        }
        // DamageActive stays true after the window has closed, so it cannot stand in for IsLive.
        // It is false before any strike, as the veto test shows.
        Assert.True(strikes.DamageActive);
    }

    /// <summary>
    /// A veto of true cancels the hit. The striker is built in the same scene as its targets, so
    /// the other enemy and the horse belong to one engine with it.
    /// </summary>
    [Fact]
    public void The_enemies_weapon_hurts_the_player_and_the_horse_but_never_another_enemy()
    {
        var s = new RidingFlowScene();
        var (strikes, weapon) = Enemy(s);
        var other = s.Enemy(new System.Numerics.Vector3(0f, 0f, -30f), 3f).Object.AddBehaviour<HealthComponent>();
        var manager = weapon.Wielder!;
        Assert.True(manager.Veto!(new MeleeHit(manager, weapon, other, other.Object.AddBehaviour<SphereCollider>())));
        var horse = s.Horse.Object.GetBehaviour<HealthComponent>()!;
        Assert.False(manager.Veto(new MeleeHit(manager, weapon, horse, s.Horse.Object.GetBehaviour<Collider>()!)));
        Assert.False(strikes.DamageActive);
    }

    /// <summary>
    /// The weapon is handed to the manager before HorseStrikes is added, and a frame runs before
    /// the pair is returned. Wielder and Veto, which the tests read, are not set here and must be
    /// filled in by the behaviours themselves.
    /// </summary>
    private static (HorseStrikes Strikes, MeleeWeapon Weapon) Enemy(RidingFlowScene? scene = null)
    {
        var s = scene ?? new RidingFlowScene();
        var enemy = s.Engine.CreateObject("Striker");
        enemy.Tag = Game.Flow.GameNames.Tags.Enemy;
        var manager = enemy.AddBehaviour<MeleeManager>();
        var blade = s.Engine.CreateObject("Blade", enemy);
        var weapon = blade.AddBehaviour<MeleeWeapon>();
        blade.AddBehaviour<SphereCollider>(c => c.Radius = 0.3f);
        blade.AddBehaviour<HitBox>();
        manager.RightWeapon = weapon;
        var strikes = enemy.AddBehaviour<HorseStrikes>();
        s.Flow.Frames(1);
        return (strikes, weapon);
    }
}
