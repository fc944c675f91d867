/*
 * Spawns single enemies in a FightScene and checks what their settings hold once started: reach,
 * animation set, weapon model, damage setter and target. The scene's Enemy method runs the one
 * frame in which an enemy starts, so reach and animation can be read at once, while the weapon and
 * its damage setter come later and need scene time to pass first. The last test switches the
 * player between riding and walking and runs a frame after each change before it reads the target.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Player;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Game.Tests.Player;
using Bladewarden.Platform.Controller;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class EnemySettingsTests
{
    // Kind → reach, the weapon model shown (none for the brawler, whose holder is hidden), the animation set.
    [Theory]
    [InlineData(EnemyKind.Unarmed, 1.2f, null, "UnarmedEnemy")]
    [InlineData(EnemyKind.Staff, 1.5f, "Staff", "StaffEnemy")]
    [InlineData(EnemyKind.Torch, 1.5f, "Torch", "StaffEnemy")]
    [InlineData(EnemyKind.Sword, 0f, "Sword", "SwordEnemy")]
    [InlineData(EnemyKind.Hammer, 1.5f, "Hammer", "SwordEnemy")]
    [InlineData(EnemyKind.Axe, 0f, "Axe", "SwordEnemy")]
    [InlineData(EnemyKind.CityGuard, 2f, "Halberd", "SwordEnemy")]
    public void Each_kind_is_dressed_at_start(EnemyKind kind, float reach, string? weapon, string animation)
    {
        var scene = new FightScene();
        var settings = scene.Enemy(new Vector3(0f, 0f, 5f), kind).Settings!;
        Assert.Equal(reach, settings.Reach);
        Assert.Equal(animation, settings.GetBehaviour<Platform.Animation.AnimationStateMachine>()!.Controller!.Name);
        var holder = settings.Object.FindDescendant(EnemyWeapons.HolderName)!;
        // 0.35 s outlasts both delays after start, the weapon's 0.1 s and the damage setter's 0.3
        // s; a shorter wait would fail on the Enabled check below.
        scene.Seconds(0.35f);
        if (weapon is null)
        {
            Assert.False(holder.ActiveSelf);
            Assert.Null(settings.Weapon);
            return;
        }
        Assert.Equal(weapon, settings.Weapon!.Name);
        Assert.True(settings.Weapon.ActiveInHierarchy);
        Assert.Same(settings.Weapon.Find("ParticalPosition"), settings.EffectPoint);
        var held = settings.GetBehaviour<MeleeManager>()!.RightWeapon!;
        Assert.Same(settings.Weapon, held.Object);
        Assert.True(held.GetBehaviour<ContactDamage>()!.Enabled, "the damage setter is on 0.3 s after start");
        // The held model sits under its own child of the holder, so that child is left out by name
        // and its siblings must be off. This would catch two weapon models showing at once.
        Assert.All(holder.Children.Where(c => c.Name != settings.Weapon.Parent!.Name), c => Assert.False(c.ActiveSelf));
    }

    // The design's weapon model and reach → the model held and the reach taken.
    [Theory]
    [InlineData(EnemyKind.Sword, 2, 1.7f, false, "Katana", 1.7f)]
    [InlineData(EnemyKind.Sword, 9, 1.7f, false, "Sabre", 1.7f)]
    [InlineData(EnemyKind.Staff, 1, 0f, false, "Spear", 1.5f)]
    [InlineData(EnemyKind.Staff, 0, 2.2f, true, "Staff", 2.2f)]
    [InlineData(EnemyKind.Hammer, 1, 0f, false, "Sledge", 1.5f)]
    public void The_design_chooses_the_model_of_the_kinds_weapon_and_may_give_the_reach(EnemyKind kind, int model, float reach, bool given, string held, float taken)
    {
        var scene = new FightScene();
        // The rows tell the kinds apart: a sword takes the design's 1.7 although ReachGiven is
        // false, while a staff with reach 0 and nothing given falls back to 1.5, and takes 2.2
        // once it is given.
        var settings = scene.Enemy(new Vector3(0f, 0f, 5f), new EnemyDesign { Kind = kind, WeaponIndex = model, Reach = reach, ReachGiven = given }).Settings!;
        scene.Seconds(0.2f);
        Assert.Equal(held, settings.Weapon!.Name);
        Assert.Equal(taken, settings.Reach);
    }

    [Fact]
    public void The_weapon_comes_a_tenth_of_a_second_after_start_and_its_damage_setter_after_the_weapon()
    {
        var scene = new FightScene();
        var settings = scene.Enemy(new Vector3(0f, 0f, 5f), EnemyKind.Staff).Settings!;
        Assert.Null(settings.Weapon);
        // 0.12 s lies between the two delays: the weapon is there, but its damage setter is still
        // off. The further 0.2 s brings the total to 0.32 s, past the setter's 0.3 s.
        scene.Seconds(0.12f);
        var held = Assert.IsType<ContactDamage>(settings.Weapon!.GetBehaviour<ContactDamage>());
        Assert.False(held.Enabled);
        scene.Seconds(0.2f);
        Assert.True(held.Enabled);
    }

    [Fact]
    public void An_automatic_target_follows_the_horse_while_the_player_rides_and_the_player_after()
    {
        var scene = new FightScene();
        var rider = scene.Player.AddBehaviour<TestRider>();
        rider.IsRiding = false;
        // Copies the level's wiring with only the horse replaced, before the enemy is made, so
        // that the enemy has a horse to turn to.
        scene.Controller.Wire(scene.Controller.Wiring with { Horse = scene.Engine.CreateObject("Horse") });
        var settings = scene.Enemy(new Vector3(0f, 0f, 5f)).Settings!;
        scene.Frames(1);
        Assert.Same(scene.Player, settings.Target);
        rider.IsRiding = true;
        scene.Frames(1);
        Assert.Same(scene.Controller.Wiring.Horse, settings.Target);
        rider.IsRiding = false;
        scene.Frames(1);
        Assert.Same(scene.Player, settings.Target);
    }
}
