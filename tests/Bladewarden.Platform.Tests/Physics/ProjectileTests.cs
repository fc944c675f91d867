/*
 * Tests thrown bodies: fast trigger contacts, destruction on first contact, gravity switched in
 * flight, and the owner rule that keeps a projectile clear of its thrower. Throw builds a small
 * trigger body with a Star listener, which counts contacts and destroys its own object on the
 * first. Setup, including the owner, has to be finished before the scene is stepped, because
 * contacts are found during steps.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Physics;

public class ProjectileTests
{
    // Like a thrown star: hurts what is tagged "Player", and is gone after its first contact.
    private sealed class Star : Behaviour, ITriggerListener
    {
        public int PlayerHits { get; private set; }

        public int Contacts { get; private set; }

        public void OnTriggerBegan(Collider own, Collider other)
        {
            Contacts++;
            if (other.CompareTag("Player"))
            {
                PlayerHits++;
            }
            // Destroying the object inside the callback is what the tests rely on: Contacts can
            // exceed 1 only if a destroyed star still gets callbacks.
            Object.Destroy();
        }

        public void OnTriggerEnded(Collider own, Collider other) { }
    }

    private static (Star Star, PhysicsBody Body) Throw(PhysicsScene scene, Vector3 from, Vector3 impulse)
    {
        var obj = scene.Engine.CreateObject("Star");
        obj.Position = from;
        obj.AddBehaviour<SphereCollider>(s =>
        {
            s.Radius = 0.05f;
            s.IsTrigger = true;
        });
        // Mass is set while the body is being added, before AddImpulse, because the impulse is
        // divided by it: 4 / 0.05 gives 80 units per second.
        var body = obj.AddBehaviour<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.Mass = 0.05f;
        });
        body.AddImpulse(impulse);
        return (obj.AddBehaviour<Star>(), body);
    }

    /// <summary>
    /// The star touches the target after about 9.9 units, in the seventh step at 1.6 units per
    /// step, or the third at 4 units for impulse 10. Sixty steps leave ample time for a wrong
    /// second hit, on the target or on the wall behind it, to show up in the counts.
    /// </summary>
    [Theory]
    [InlineData(4f)] // 80 units per second: 1.6 units per step, 16 times the target's thickness
    [InlineData(10f)]
    public void FastTriggerBodyHitsTaggedTargetOnceAndIsGone(float impulse)
    {
        var scene = new PhysicsScene();
        var target = LevelGeometry.AddBox(scene.Engine, "Target", new Vector3(0, 1, -10), new Vector3(2, 2, 0.1f));
        target.Object.Tag = "Player";
        var targetContacts = target.Object.AddBehaviour<ContactCounter>();
        LevelGeometry.AddBox(scene.Engine, "Wall", new Vector3(0, 1, -14), new Vector3(4, 4, 0.5f));

        var (star, _) = Throw(scene, new Vector3(0, 1, 0), new Vector3(0, 0, -impulse));
        scene.Steps(60);

        Assert.Equal(1, star.PlayerHits);
        Assert.Equal(1, star.Contacts);
        Assert.True(star.Object.IsDestroyed);
        Assert.Equal(1, targetContacts.Began);
        // The target must also hear the end of the contact although the star is already destroyed,
        // and no pair may remain in the world.
        Assert.Equal(1, targetContacts.Ended);
        Assert.Equal(0, scene.World.TriggerContactCount);
    }

    /// <summary>
    /// The crate's near face is at z = -4.5 and the player's at -9.5. At 40 units per second the
    /// star would cover 48 units in 60 steps, so only its destruction at the crate keeps it from
    /// the player.
    /// </summary>
    [Fact]
    public void StarDestroyedByFirstNonPlayerContactNeverReachesPlayerBehind()
    {
        var scene = new PhysicsScene();
        LevelGeometry.AddBox(scene.Engine, "Crate", new Vector3(0, 1, -5), new Vector3(1, 1, 1));
        var player = LevelGeometry.AddBox(scene.Engine, "Player", new Vector3(0, 1, -10), new Vector3(1, 2, 1));
        player.Object.Tag = "Player";

        var (star, _) = Throw(scene, new Vector3(0, 1, 0), new Vector3(0, 0, -2f));
        scene.Steps(60);

        Assert.Equal(0, star.PlayerHits);
        Assert.Equal(1, star.Contacts);
        Assert.True(star.Object.IsDestroyed);
    }

    /// <summary>
    /// With gravity off, the height must hold at 3 for a second while the body drifts along x. Once
    /// gravity is on, it must come to rest with its centre one radius, 0.1, above the ground.
    /// </summary>
    [Fact]
    public void GravitySwitchedOnLaterMakesAFlyingBodyFall()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball(new Vector3(0, 3, 0), 0.1f, gravity: false);
        body.Velocity = new Vector3(1, 0, 0);
        scene.Seconds(1f);
        Assert.Equal(3f, body.Object.Position.Y, 4);

        body.UseGravity = true;
        scene.Seconds(2f);
        Assert.Equal(0.1f, body.Object.Position.Y, 2);
        Assert.True(body.IsGrounded);
    }

    // A thrower: a solid body with a hand below it, the star launched from inside the hand.
    private static SceneObject Thrower(PhysicsScene scene)
    {
        var thrower = LevelGeometry.AddBox(scene.Engine, "Thrower", new Vector3(0, 1, 0), new Vector3(1, 2, 1)).Object;
        var hand = scene.Engine.CreateObject("Hand", thrower);
        // In world space the hand is at (0, 1.3, -0.4), the exact point the star is thrown from,
        // so the star starts out overlapping both hand and body.
        hand.LocalPosition = new Vector3(0, 0.3f, -0.4f);
        hand.AddBehaviour<SphereCollider>(s => s.Radius = 0.15f);
        return thrower;
    }

    [Theory]
    [InlineData(true)] // owned: the star leaves the body and the hand, and its first contact is the wall
    [InlineData(false)] // not owned: the thrower's own body and hand end it at once
    public void A_projectile_never_meets_its_owners_colliders(bool owned)
    {
        var scene = new PhysicsScene();
        var thrower = Thrower(scene);
        var wall = LevelGeometry.AddBox(scene.Engine, "Wall", new Vector3(0, 1, -8), new Vector3(4, 4, 0.5f));
        var wallCounter = wall.Object.AddBehaviour<ContactCounter>();
        var (star, body) = Throw(scene, new Vector3(0, 1.3f, -0.4f), new Vector3(0, 0, -0.5f));
        if (owned)
        {
            // Set after the throw but before the first step, so no contact with the thrower has
            // been found yet.
            body.Owner = thrower;
        }
        // At 10 units per second two steps move the star only 0.4 units, far short of the wall, so
        // a contact by now can only come from the thrower.
        scene.Steps(2);
        Assert.Equal(!owned, star.Contacts > 0);
        scene.Seconds(2f);
        // The wall is about 7.3 units away, or 37 steps, well within the 2 seconds. An unowned
        // star is gone by then, hence zero.
        Assert.Equal(owned ? 1 : 0, wallCounter.Began);
    }

    [Fact]
    public void An_owned_solid_body_is_not_pushed_by_its_owner()
    {
        var scene = new PhysicsScene(withGround: false);
        var thrower = Thrower(scene);
        var ball = scene.Ball(new Vector3(0, 1, 0), 0.2f, gravity: false);
        ball.Owner = thrower;
        scene.Steps(5);
        // Exact equality is intended: the ball has no gravity or velocity, so only being pushed
        // out of the thrower's box could move it. Clearing the owner below makes that same overlap
        // push it.
        Assert.Equal(new Vector3(0, 1, 0), ball.Object.Position);
        ball.Owner = null;
        scene.Steps(5);
        Assert.NotEqual(new Vector3(0, 1, 0), ball.Object.Position);
    }

    /// <summary>
    /// Ownership covers the hierarchy: the hand counts because it is a child of the thrower, while
    /// an unrelated box does not. With no owner set, even the thrower's own collider is not an
    /// owned part.
    /// </summary>
    [Fact]
    public void Owned_parts_are_the_owner_and_everything_below_it()
    {
        var scene = new PhysicsScene(withGround: false);
        var thrower = Thrower(scene);
        var stranger = LevelGeometry.AddBox(scene.Engine, "Stranger", new Vector3(5, 1, 0), new Vector3(1, 1, 1));
        var body = scene.Ball(new Vector3(0, 5, 0), 0.1f, gravity: false);
        Assert.False(body.IsOwnedPart(thrower.GetBehaviour<BoxCollider>()!));
        body.Owner = thrower;
        Assert.True(body.IsOwnedPart(thrower.GetBehaviour<BoxCollider>()!));
        Assert.True(body.IsOwnedPart(thrower.Find("Hand")!.GetBehaviour<SphereCollider>()!));
        Assert.False(body.IsOwnedPart(stranger));
    }
}
