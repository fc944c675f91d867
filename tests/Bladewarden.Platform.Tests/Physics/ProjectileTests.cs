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
        var body = obj.AddBehaviour<PhysicsBody>(b =>
        {
            b.UseGravity = false;
            b.Mass = 0.05f;
        });
        body.AddImpulse(impulse);
        return (obj.AddBehaviour<Star>(), body);
    }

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
        Assert.Equal(1, targetContacts.Ended);
        Assert.Equal(0, scene.World.TriggerContactCount);
    }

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
}
