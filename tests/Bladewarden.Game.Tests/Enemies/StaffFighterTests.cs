/*
 * Checks the strokes of staff and torch fighters, which StaffFighter.CheckStroke judges by the
 * angle to the player. Armed builds the scene and the fighter, and StaffMan turns that fighter
 * away from the player by a chosen angle before a test calls the check directly. Unlike the fists'
 * CheckStrike, a landed stroke takes health and plays a reaction without shoving or flooring the
 * player, and his block does not stop it. One test enables the brain instead, to see which check
 * the fighter's own attacks use.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Tests.Player;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class StaffFighterTests
{
    // Degrees between the fighter's facing and the player → whether the stroke lands.
    [Theory]
    [InlineData(EnemyKind.Staff, 30f, true)]
    [InlineData(EnemyKind.Staff, 35f, true)]
    [InlineData(EnemyKind.Staff, 40f, false)]
    [InlineData(EnemyKind.Torch, 35f, true)]
    [InlineData(EnemyKind.Torch, 40f, false)]
    public void A_stroke_lands_within_35_degrees_of_the_fighters_facing(EnemyKind kind, float degrees, bool lands)
    {
        var (scene, fighter) = StaffMan(kind, degrees);
        fighter.CheckStroke(EnemyStrikes.StaffOverhead);
        // The limit itself still lands: 35 degrees hits and 40 does not, for staff and torch
        // alike.
        Assert.Equal(lands ? 100 - EnemyStrikes.StaffOverhead.Damage : 100, scene.Health.Health);
        Assert.Equal(lands, scene.PlayerIn("Hit2"));
    }

    [Fact]
    public void A_landed_stroke_neither_pushes_nor_floors_the_player_where_the_same_blow_by_fists_would()
    {
        var (fists, brawler) = Armed(EnemyKind.Unarmed);
        // Both halves are brought to the same series end, so that the kind of check is the only
        // thing that can decide whether he falls.
        SeriesEnd(brawler);
        brawler.CheckStrike(EnemyStrikes.StaffOverhead);
        Assert.True(fists.PlayerIn("KnockDown"), "the fists' check floors him at a series end");
        Assert.True(fists.Player.GetBehaviour<PlayerMover>()!.Velocity.Length() > 1f, "and shoves him");

        var (scene, fighter) = StaffMan(EnemyKind.Staff, 0f);
        SeriesEnd(fighter.GetBehaviour<EnemyBrain>()!);
        fighter.CheckStroke(EnemyStrikes.StaffOverhead);
        Assert.Equal(100 - EnemyStrikes.StaffOverhead.Damage, scene.Health.Health);
        Assert.False(scene.PlayerIn("KnockDown"));
        // No time has passed since the stroke, so any shove would still show in full here.
        Assert.Equal(Vector3.Zero, scene.Player.GetBehaviour<PlayerMover>()!.Velocity);
    }

    [Fact]
    public void A_stroke_is_not_stopped_by_the_players_block()
    {
        var (scene, fighter) = StaffMan(EnemyKind.Staff, 0f);
        scene.Input.SetBlocking(true);
        fighter.CheckStroke(EnemyStrikes.StaffSwing);
        Assert.Equal(100 - EnemyStrikes.StaffSwing.Damage, scene.Health.Health);
    }

    [Fact]
    public void A_stroke_whose_ray_misses_takes_its_effects_at_the_weapons_mark()
    {
        var (scene, fighter) = StaffMan(EnemyKind.Staff, 0f);
        // Without the capsule the ray has nothing to meet on the player, which forces the fallback
        // to the weapon's effect point.
        scene.Player.GetBehaviour<Platform.Physics.CapsuleCollider>()!.Enabled = false;
        fighter.CheckStroke(EnemyStrikes.StaffSwing);
        var effect = scene.Engine.RootObjects.Single(o => o.Name == "EnemyImpact" && o.ActiveInHierarchy);
        Assert.Equal(fighter.GetBehaviour<EnemySettings>()!.EffectPoint!.Position, effect.Position);
    }

    [Fact]
    public void While_the_player_rides_a_stroke_never_lands()
    {
        var (scene, fighter) = StaffMan(EnemyKind.Staff, 0f);
        // The rider behaviour is added after the fighter is placed and facing him, so riding alone
        // explains the miss.
        scene.Player.AddBehaviour<TestRider>().IsRiding = true;
        fighter.CheckStroke(EnemyStrikes.StaffSwing);
        Assert.Equal(100, scene.Health.Health);
    }

    [Fact]
    public void The_staff_strikes_call_the_staff_check_not_the_fists_check()
    {
        var (scene, fighter) = StaffMan(EnemyKind.Staff, 0f);
        var brain = fighter.GetBehaviour<EnemyBrain>()!;
        brain.Enabled = true;
        scene.Seconds(3f);
        Assert.True(scene.Health.Health < 100, "the fighter struck on its own");
        // A blow by fists leaves the player moving, so zero velocity over the ground is what tells
        // the two checks apart.
        Assert.Equal(Vector3.Zero, Orientation.Flat(scene.Player.GetBehaviour<PlayerMover>()!.Velocity));
    }

    // A staff or torch fighter in front of the player, turned away from him by some degrees, weapon in hand.
    private static (FightScene Scene, StaffFighter Fighter) StaffMan(EnemyKind kind, float degrees)
    {
        var (scene, brain) = Armed(kind);
        var toPlayer = Vector3.Normalize(Orientation.Flat(scene.Player.Position - brain.Object.Position));
        // Turning the exact direction to the player about the vertical axis makes the angle
        // between facing and player equal to the given degrees; 0 faces him squarely.
        brain.Object.Rotation = Orientation.Look(Vector3.Transform(toPlayer, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Orientation.Deg2Rad)));
        scene.Frames(1);
        // The brain is refreshed after the turn, because the senses taken in Armed belong to the
        // old facing.
        brain.Sense();
        return (scene, brain.GetBehaviour<StaffFighter>()!);
    }

    private static (FightScene Scene, EnemyBrain Brain) Armed(EnemyKind kind)
    {
        var scene = new FightScene();
        // At 1.2 units a blow by fists still lands, while StrikeTests shows a miss at 1.21, so
        // armed and unarmed fighters can be compared from one place.
        var brain = scene.Enemy(new Vector3(0f, 0f, -1.2f), kind, "Fighter");
        scene.Seconds(0.2f);
        brain.Sense();
        return (scene, brain);
    }

    // Four strikes since the last knockdown, the last one closing a series.
    private static void SeriesEnd(EnemyBrain brain)
    {
        for (var i = 0; i < 4; i++)
        {
            // Three strikes are too few for a knockdown, so the fourth is the one that closes the
            // series. Each is counted when its routine starts, so no time needs to pass between
            // them.
            brain.StartRoutine(brain.Strikes.CoolDown(i == 3 ? StrikeChoice.SeriesEnd : 0.7f));
        }
    }
}
