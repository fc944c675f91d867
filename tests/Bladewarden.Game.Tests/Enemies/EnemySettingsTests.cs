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
    [InlineData(EnemySettings.EnemyType.Unarmed, 1.2f, null, "UnarmedEnemy")]
    [InlineData(EnemySettings.EnemyType.Bunt, 1.5f, "Staff", "StaffEnemy")]
    [InlineData(EnemySettings.EnemyType.Torch, 1.5f, "Torch", "StaffEnemy")]
    public void Each_kind_is_dressed_at_start(EnemySettings.EnemyType kind, float reach, string? weapon, string animation)
    {
        var scene = new FightScene();
        var settings = scene.Enemy(new Vector3(0f, 0f, 5f), kind).enemySettings!;
        Assert.Equal(reach, settings.attackingDistance);
        Assert.Equal(animation, settings.GetBehaviour<Platform.Animation.AnimationStateMachine>()!.Controller!.Name);
        var holder = settings.Object.FindDescendant(EnemyWeapons.HolderName)!;
        scene.Seconds(0.35f);
        if (weapon is null)
        {
            Assert.False(holder.ActiveSelf);
            Assert.Null(settings.enemyWeapon);
            return;
        }
        Assert.Equal(weapon, settings.enemyWeapon!.Name);
        Assert.True(settings.enemyWeapon.ActiveInHierarchy);
        Assert.Same(settings.enemyWeapon.Find("ParticalPosition"), settings.ParitcalPosition);
        var held = settings.GetBehaviour<MeleeManager>()!.RightWeapon!;
        Assert.Same(settings.enemyWeapon, held.Object);
        Assert.True(held.GetBehaviour<SetDamege>()!.Enabled, "the damage setter is on 0.3 s after start");
        Assert.All(holder.Children.Where(c => c.Name != settings.enemyWeapon.Parent!.Name), c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void The_weapon_comes_a_tenth_of_a_second_after_start_and_its_damage_setter_after_the_weapon()
    {
        var scene = new FightScene();
        var settings = scene.Enemy(new Vector3(0f, 0f, 5f), EnemySettings.EnemyType.Bunt).enemySettings!;
        Assert.Null(settings.enemyWeapon);
        scene.Seconds(0.12f);
        var held = Assert.IsType<SetDamege>(settings.enemyWeapon!.GetBehaviour<SetDamege>());
        Assert.False(held.Enabled);
        scene.Seconds(0.2f);
        Assert.True(held.Enabled);
    }

    [Fact]
    public void An_automatic_target_follows_the_horse_while_the_player_rides_and_the_player_after()
    {
        var scene = new FightScene();
        var rider = scene.Player.AddBehaviour<TestRider>();
        rider.isRiding = false;
        scene.Controller.horse = scene.Engine.CreateObject("Horse");
        var settings = scene.Enemy(new Vector3(0f, 0f, 5f)).enemySettings!;
        scene.Frames(1);
        Assert.Same(scene.Player, settings.target);
        rider.isRiding = true;
        scene.Frames(1);
        Assert.Same(scene.Controller.horse, settings.target);
        rider.isRiding = false;
        scene.Frames(1);
        Assert.Same(scene.Player, settings.target);
    }
}
