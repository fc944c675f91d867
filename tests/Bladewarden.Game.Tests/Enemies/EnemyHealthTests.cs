/*
 * Checks how an enemy loses health, dies, leaves its weapon and shows itself on the level's
 * display. Tests place enemies in a FightScene and hit them either through EnemyHealth.ApplyDamage
 * or, for weapon contacts, through HealthComponent.TakeDamage, which follows an extra rule for the
 * last enemy of a wave. They then read the object's tag, brain, animation state and collider, the
 * root objects lying in the scene, and the one display all enemies share. Timed outcomes such as
 * removal of the body or the fall of a weapon are reached by running the scene for some seconds.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class EnemyHealthTests
{
    /// <summary>
    /// Negative damage heals, up to the cap: 50 + 80 stops at 100. Health already at 0 is not
    /// raised again, so -10 leaves it at 0, and 5 - 10 stops at 0 rather than going below.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 70)]
    [InlineData(5, 10, 0)]
    [InlineData(50, -80, 100)]
    [InlineData(0, -10, 0)]
    [InlineData(1, 1, 0)]
    public void Damage_keeps_health_between_nothing_and_a_hundred(int start, int damage, int left)
    {
        var scene = new FightScene();
        var health = scene.Enemy(new Vector3(0f, 0f, 5f)).GetBehaviour<EnemyHealth>()!;
        health.Health = start;
        health.ApplyDamage(damage);
        Assert.Equal(left, health.Health);
        Assert.Equal(left + "%", scene.Engine.Level().Hud!.EnemyHealthPercent!.Text);
        // The bar takes a fraction where the text takes a percentage: 70 health reads "70%" and
        // fills 0.7.
        Assert.Equal(left / 100f, scene.Engine.Level().Hud!.EnemyHealthBar!.FillAmount, 3);
    }

    [Fact]
    public void The_death_sequence_runs_on_every_call_that_leaves_nothing()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f));
        var health = brain.GetBehaviour<EnemyHealth>()!;
        brain.Enabled = true;
        health.ApplyDamage(150);
        Assert.Equal(0, health.Health);
        Assert.Equal(GameNames.Tags.Died, brain.Object.Tag);
        Assert.False(brain.Enabled);
        Assert.True(FightScene.In(brain, "Death"));

        // Undoes the visible signs of death but leaves health at 0, so that a hit of 0 must bring
        // all of them back. The sequence depends on the health left after the call, not on the
        // damage or on an earlier death.
        brain.Object.Tag = GameNames.Tags.Enemy;
        brain.Enabled = true;
        brain.Machine!.Play("Idle");
        health.ApplyDamage(0);
        Assert.Equal(GameNames.Tags.Died, brain.Object.Tag);
        Assert.False(brain.Enabled);
        Assert.True(FightScene.In(brain, "Death"));
    }

    [Fact]
    public void Damage_is_ignored_while_the_level_forbids_it_and_the_display_is_left_alone()
    {
        var scene = new FightScene();
        var health = scene.Enemy(new Vector3(0f, 0f, 5f)).GetBehaviour<EnemyHealth>()!;
        // A marker no health value could produce: if it survives, the display was not written at
        // all, not even with the same value.
        scene.Engine.Level().Hud!.EnemyHealthPercent!.Text = "untouched";
        scene.Engine.Level().Locks.DontApplyDamage = true;
        health.ApplyDamage(200);
        Assert.Equal(100, health.Health);
        Assert.Equal("untouched", scene.Engine.Level().Hud!.EnemyHealthPercent!.Text);
    }

    [Fact]
    public void An_enemy_killed_in_a_knock_out_stays_five_seconds_as_a_walk_through_body()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f));
        // The knock-out has to be playing before the killing blow, because that is what keeps the
        // "Death" animation from replacing it.
        FightScene.Show(brain, "kick_ko");
        brain.GetBehaviour<EnemyHealth>()!.ApplyDamage(100);
        Assert.True(brain.GetBehaviour<CapsuleCollider>()!.IsTrigger);
        Assert.True(FightScene.In(brain, "kick_ko"), "no death animation over the knock-out");
        // Brackets the five seconds: still there at 4.9, gone at 5.1.
        scene.Seconds(4.9f);
        Assert.False(brain.Object.IsDestroyed);
        scene.Seconds(0.2f);
        Assert.True(brain.Object.IsDestroyed);
    }

    [Fact]
    public void The_earliest_of_several_destructions_wins()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f));
        FightScene.Show(brain, "kick_ko");
        brain.GetBehaviour<EnemyHealth>()!.ApplyDamage(100);
        // Asked for after the death has set its own five-second removal. The shorter delay must
        // win although it comes second, so the body is gone at 3.1 seconds.
        brain.Object.Destroy(3f);
        scene.Seconds(3.1f);
        Assert.True(brain.Object.IsDestroyed);
    }

    // Kind, whether the weapon is left, the registry's pickups → what lies on the ground.
    [Theory]
    [InlineData(EnemyKind.Staff, true, "Torch,Staff", "Staff")]
    [InlineData(EnemyKind.Torch, true, "Torch,Staff", "Torch")]
    [InlineData(EnemyKind.Staff, false, "Torch,Staff", null)]
    [InlineData(EnemyKind.Staff, true, "Torch", null)]
    [InlineData(EnemyKind.Unarmed, true, "Torch,Staff", null)]
    public void A_dead_enemy_leaves_the_pickup_named_as_its_weapon(EnemyKind kind, bool leave, string pickups, string? left)
    {
        var scene = new FightScene();
        // Narrows the registry to the pickups named in the row before the enemy is placed, keeping
        // its other assets. With only "Torch" offered, a dead staff fighter finds no match and
        // leaves nothing.
        scene.Registry.Wire(scene.Registry.Assets with { WeaponPickups = [.. EnemyWeapons.Pickups.Where(p => pickups.Split(',').Contains(p.Name))] });
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f), new EnemyDesign { Kind = kind, LeavesWeapon = leave });
        scene.Seconds(0.2f);
        var held = brain.Settings!.Weapon;
        Assert.Equal(kind == EnemyKind.Unarmed, held is null);
        brain.GetBehaviour<EnemyHealth>()!.ApplyDamage(100);
        var lying = scene.Engine.RootObjects.Where(o => o.Name is "Staff" or "Torch").ToList();
        if (left is null)
        {
            Assert.Empty(lying);
            // A weapon that is not left must stay visible in the hand; hiding it without a pickup
            // would make it vanish.
            Assert.True(held is null || held.ActiveSelf);
            return;
        }
        var pickup = Assert.Single(lying);
        Assert.Equal(left, pickup.Name);
        Assert.True(pickup.Find("Particals")!.ActiveSelf);
        // The pickup takes the place of the held weapon, which is hidden so that it is not seen
        // twice. Positions are compared before another frame runs, while the pickup has not yet
        // begun to fall.
        Assert.False(held!.ActiveSelf);
        Assert.Equal(held.Position, pickup.Position);
    }

    [Fact]
    public void A_dead_city_guard_leaves_no_halberd_lying_for_the_player_cannot_hold_one()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f), EnemyKind.CityGuard);
        scene.Seconds(0.2f);
        var held = brain.Settings!.Weapon;
        Assert.Equal("Halberd", held?.Name);

        brain.GetBehaviour<EnemyHealth>()!.ApplyDamage(100);

        // Looks for the pickup behaviour rather than a name, so a weapon left under any name would
        // be caught.
        Assert.DoesNotContain(scene.Engine.RootObjects, o => o.GetBehaviour<Game.Player.WeaponPickup>() is not null);
        Assert.True(held!.ActiveSelf, "the halberd goes down with him");
    }

    [Fact]
    public void A_weapon_is_left_once_however_often_the_dead_enemy_is_hit_again()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f), EnemyKind.Torch);
        scene.Seconds(0.2f);
        var health = brain.GetBehaviour<EnemyHealth>()!;
        health.ApplyDamage(100);
        scene.Frames(1);
        // Hits the dead enemy by both routes, directly and as a weapon contact. The death sequence
        // may run again, but a second torch must not appear.
        health.ApplyDamage(10);
        brain.GetBehaviour<HealthComponent>()!.TakeDamage(12);
        scene.Frames(1);
        Assert.Single(scene.Engine.RootObjects, o => o.Name == EnemyWeapons.TorchName && !o.IsDestroyed);
        Assert.Equal(GameNames.Tags.Died, brain.Object.Tag);
    }

    // The top of a crate under the dead enemy's hand (none: the street) → where its staff comes to rest.
    [Theory]
    [InlineData(null, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void A_left_weapon_falls_from_the_hand_and_lies_flat_on_what_is_below(float? crate, float rest)
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f), EnemyKind.Staff);
        scene.Seconds(0.2f);
        var held = brain.Settings!.Weapon!;
        if (crate is { } top)
        {
            // The box is centred at half its height, so its upper face lies at the given top: 0.5
            // puts the centre at 0.25. It is placed under the hand and made 3 wide and deep so
            // that the staff comes down on it.
            LevelGeometry.AddBox(scene.Engine, "Crate", new Vector3(held.Position.X, top / 2f, held.Position.Z), new Vector3(3f, top, 3f));
        }
        brain.GetBehaviour<EnemyHealth>()!.ApplyDamage(100);
        var staff = scene.Engine.RootObjects.Single(o => o.Name == EnemyWeapons.StaffName);
        scene.Seconds(0.1f);
        // After a tenth of a second the staff must still be more than 0.3 above its resting
        // height, which rules out placing it there at once.
        Assert.True(staff.Position.Y > rest + 0.3f, $"falling, not dropped in place: {staff.Position.Y}");
        scene.Seconds(1.5f);
        Assert.Equal(rest, staff.Position.Y, 2);
        // Turns the upright axis by the staff's rotation; a Y above 0.999 allows a tilt of under
        // three degrees.
        Assert.True(Vector3.Transform(Vector3.UnitY, staff.Rotation).Y > 0.999f, "lying flat");
        var lying = staff.Position;
        scene.Seconds(1f);
        // Exact equality over another second: once at rest the staff must not creep or sink.
        Assert.Equal(lying, staff.Position);
    }

    [Fact]
    public void Two_enemies_hit_in_turn_switch_the_shared_display()
    {
        var scene = new FightScene();
        var first = Named(scene, "Alpha", new Vector3(0f, 0f, 5f));
        var second = Named(scene, "Beta", new Vector3(3f, 0f, 5f));
        var name = scene.Engine.Level().Hud!.EnemyName!;
        var percent = scene.Engine.Level().Hud!.EnemyHealthPercent!;
        first.ApplyDamage(10);
        Assert.Equal(("Alpha", "90%"), (name.Text, percent.Text));
        second.ApplyDamage(30);
        Assert.Equal(("Beta", "70%"), (name.Text, percent.Text));
        // The third hit shows that each enemy keeps its own health behind the shared display:
        // Alpha goes on from 90 to 80, untouched by Beta's 30.
        first.ApplyDamage(10);
        Assert.Equal(("Alpha", "80%"), (name.Text, percent.Text));
    }

    /// <summary>
    /// For the last living enemy a contact that would kill is dropped whole, not cut down to leave
    /// 1: 20 off 20 leaves 20, while 19 lands and leaves 1. With two alive the same 20 kills.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 20, 20)]
    [InlineData(1, 20, 19, 1)]
    [InlineData(2, 20, 20, 0)]
    public void A_weapon_contact_cannot_kill_the_last_enemy_of_a_wave(int enemies, int health, int hit, int left)
    {
        var scene = new FightScene();
        var enemy = scene.Enemy(new Vector3(0f, 0f, 5f)).GetBehaviour<EnemyHealth>()!;
        for (var i = 1; i < enemies; i++)
        {
            scene.Enemy(new Vector3(3f * i, 0f, 5f), name: "Other" + i);
        }
        enemy.Health = health;
        // Sets the count the rule reads to match the enemies placed; the loop above starts at 1
        // because the first enemy already stands.
        scene.Engine.Level().Waves!.LivingEnemies = enemies;
        enemy.GetBehaviour<HealthComponent>()!.TakeDamage(hit);
        Assert.Equal(left, enemy.Health);
    }

    [Fact]
    public void Each_enemy_starts_with_a_name_from_the_registry()
    {
        var scene = new FightScene();
        var health = scene.Enemy(new Vector3(0f, 0f, 5f)).GetBehaviour<EnemyHealth>()!;
        Assert.Contains(health.DisplayName, scene.Registry.Assets.EnemyNames);
        // The name is on the display before any hit has been dealt.
        Assert.Equal(health.DisplayName, scene.Engine.Level().Hud!.EnemyName!.Text);
    }

    // An enemy whose name is the only one the registry offers when it starts.
    private static EnemyHealth Named(FightScene scene, string name, Vector3 at)
    {
        // Replaces the whole list of names, so it must run before the enemy is placed. Enemies
        // placed earlier keep the name they took, which lets one scene hold both Alpha and Beta.
        scene.Registry.Wire(scene.Registry.Assets with { EnemyNames = [name] });
        return scene.Enemy(at).GetBehaviour<EnemyHealth>()!;
    }
}
