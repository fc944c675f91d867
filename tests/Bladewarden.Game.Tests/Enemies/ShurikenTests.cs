/*
 * Follows a thrown star from the enemy's hand to its end on the player, on a wall or on the
 * ground. Thrown builds a ranged scene, applies the optional set-up, places the enemy six units
 * from the player's usual place and releases the star, so walls and poses are ready before it
 * flies. The tests then advance the scene and read the star's body, its active flag and the
 * player's health. A spent star is deactivated rather than destroyed, which is why its position
 * can still be read and the next throw can reuse it.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Ranged;
using Bladewarden.Game.Enemies.Ranged.Cast;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class ShurikenTests
{
    private static readonly Vector3 ThrowerAt = new(0f, 0f, -6f);

    /// <summary>A fight whose registry holds the star, the blood and the ranged sounds.</summary>
    internal static FightScene RangedScene(bool withHorse = false)
    {
        var scene = new FightScene(withHorse: withHorse);
        // The star, blood and sounds must be wired before any enemy throws, because the plain
        // fight scene is not given them.
        scene.Registry.Wire(RangedRegistry.Fill(scene.Registry.Assets));
        return scene;
    }

    private static (FightScene Scene, EnemyBrain Thrower, ShurikenStar Star) Thrown(EnemyKind kind = EnemyKind.Unarmed, Action<FightScene>? setUp = null)
    {
        var scene = RangedScene();
        // The set-up runs before the release because the aim is fixed at that moment; a player
        // moved later would no longer be on the line.
        setUp?.Invoke(scene);
        var thrower = scene.Enemy(ThrowerAt, kind);
        var star = thrower.Shuriken.Release()!;
        return (scene, thrower, star);
    }

    private static void Wall(FightScene scene, float z) =>
        LevelGeometry.AddBox(scene.Engine, "Wall", new Vector3(0f, 1.5f, z), new Vector3(6f, 3f, 0.4f));

    [Fact]
    public void The_star_leaves_the_left_hand_toward_where_the_player_stands_and_keeps_that_line()
    {
        var (scene, thrower, star) = Thrown();
        var hand = thrower.GetBehaviourInChildren<Game.Player.LeftHandMarker>()!.Object.Position;
        Assert.Equal(hand, star.Object.Position);
        var body = star.GetBehaviour<PhysicsBody>()!;
        // The direction runs from the thrower's root to the player's, not from the hand, so the
        // star flies parallel to that line. Its speed is the impulse per step times the fixed
        // step, divided by the star's mass.
        var expected = Vector3.Normalize(scene.Player.Position - ThrowerAt) * (ShurikenStar.ImpulsePerStep * scene.Engine.Time.FixedDelta / RangedModels.StarMass);
        Assert.Equal(expected.X, body.Velocity.X, 4);
        Assert.Equal(expected.Y, body.Velocity.Y, 4);
        Assert.Equal(expected.Z, body.Velocity.Z, 4);
        Assert.Same(thrower.Object, star.Thrower);
        // The player steps aside: the star flies on along the first line.
        scene.Player.Position = new Vector3(3f, 0f, 0f);
        // A star that homed in on the player would pick up speed along X during these frames,
        // since he now stands three units to the side.
        scene.Frames(10);
        Assert.Equal(expected.Z, body.Velocity.Z, 4);
        Assert.Equal(0f, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(EnemyKind.Unarmed)]
    [InlineData(EnemyKind.Sword)]
    [InlineData(EnemyKind.Staff)]
    public void A_star_that_lands_takes_five_whoever_threw_it_and_is_gone(EnemyKind kind)
    {
        var (scene, _, star) = Thrown(kind);
        // The loop stops at the first loss of health, with 120 frames as the limit, so a star that
        // misses fails the health check below instead of hanging.
        for (var i = 0; i < 120 && scene.Health.Health == 100; i++)
        {
            scene.Frames(1);
        }
        scene.Frames(1);
        Assert.Equal(95, scene.Health.Health);
        Assert.False(star.Object.ActiveSelf);
        Assert.True(scene.PlayerIn("Hit1") || scene.PlayerIn("Hit2"));
        Assert.NotNull(scene.Player.Find("Blood"));
        // Two further seconds show that one star hurts only once.
        scene.Seconds(2f);
        Assert.Equal(95, scene.Health.Health);
    }

    [Fact]
    public void A_star_passes_through_a_lying_player_and_ends_at_the_wall_behind_him()
    {
        var (scene, _, star) = Thrown(setUp: s =>
        {
            Wall(s, 4f);
            s.PlayerMachine.Play("KnockDown");
        });
        scene.Seconds(0.4f);
        Assert.True(star.Object.ActiveSelf, "still flying when it reaches him");
        // After 1.6 seconds in all the star has met the wall at z = 4. Its last position, beyond z
        // = 0.5, proves that it was not the lying player who ended it.
        scene.Seconds(1.2f);
        Assert.Equal(100, scene.Health.Health);
        Assert.False(star.Object.ActiveSelf);
        Assert.True(star.GetBehaviour<PhysicsBody>()!.Object.Position.Z > 0.5f, "it flew on past him");
    }

    [Fact]
    public void A_wall_between_ends_the_star_and_the_player_is_not_hurt()
    {
        var (scene, _, star) = Thrown(setUp: s => Wall(s, -3f));
        scene.Seconds(1.5f);
        Assert.False(star.Object.ActiveSelf);
        Assert.Equal(100, scene.Health.Health);
        // The star came from z = -6, so ending below -3 means it stopped on the thrower's side of
        // the wall.
        Assert.True(star.Object.Position.Z < -3f);
    }

    [Fact]
    public void The_throwers_own_body_never_ends_its_star()
    {
        var (scene, thrower, star) = Thrown();
        scene.Frames(3);
        Assert.True(star.Object.ActiveSelf);
        Assert.True(Vector3.Distance(star.Object.Position, thrower.Object.Position) > 0.5f);
        // The star starts within its thrower's reach, so its body has to know the thrower's
        // collider as its own part, or the throw could end at the hand.
        Assert.True(star.GetBehaviour<PhysicsBody>()!.IsOwnedPart(thrower.GetBehaviour<CapsuleCollider>()!));
    }

    [Fact]
    public void A_star_that_hits_nothing_falls_after_three_seconds_and_is_put_away_for_the_next_throw()
    {
        var (scene, thrower, star) = Thrown(setUp: s => s.Player.Position = new Vector3(0f, 0f, 30f));
        // Thrown at where he stood: far along the line, with nothing in the way.
        scene.Seconds(2.9f);
        Assert.False(star.Falling);
        // The checks at 2.9 and 3.1 seconds bracket the moment when the star stops flying straight
        // and begins to fall.
        scene.Seconds(0.2f);
        Assert.True(star.Falling);
        scene.Seconds(2f);
        Assert.False(star.Object.ActiveSelf, "the ground ended it");
        var again = thrower.Shuriken.Release()!;
        // The same object comes back, active and with Falling cleared, so a reference kept from an
        // earlier throw now points at the new one.
        Assert.Same(star, again);
        Assert.True(again.Object.ActiveSelf);
        Assert.False(again.Falling);
    }

    [Fact]
    public void A_thrower_at_the_end_of_its_walk_back_throws_its_stars_from_the_throw_animation()
    {
        var scene = RangedScene();
        var design = new EnemyDesign { Kind = EnemyKind.Unarmed, UsesShuriken = true, MinShuriken = 2, MaxShuriken = 3 };
        // The enemy starts one unit from the player, not at ThrowerAt, because the ordered
        // walk-back has to make the distance itself.
        var thrower = scene.Enemy(new Vector3(0f, 0f, -1f), design);
        thrower.WalkBack.Order();
        thrower.Enabled = true;
        var threw = false;
        for (var i = 0; i < 60 * 8 && !threw; i++)
        {
            scene.Frames(1);
            threw = FightScene.In(thrower, "ShurikenThrow");
        }
        Assert.True(threw, "the walk-back ended in a throw");
        scene.Seconds(3f);
        Assert.True(scene.Health.Health <= 95, $"a star landed (health {scene.Health.Health})");
        // More than one star may land, so only the step is fixed: with 5 a star, a loss of 10
        // passes, while a loss of 7 would mean that something else hurt him.
        Assert.Equal(0, (100 - scene.Health.Health) % ShurikenStar.Damage);
    }
}
