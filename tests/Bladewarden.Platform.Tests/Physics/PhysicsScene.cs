/*
 * Builds the shared setup for the physics tests: an engine, its physics world and optional ground.
 * Tests add objects through Ball, Zone or the engine itself, then advance time with Steps or
 * Seconds and inspect the result.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Physics;

/// <summary>A headless engine with a ground slab whose top is y = 0, stepped one fixed step per frame.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public PhysicsScene(bool withGround = true)
    {
        World = Engine.System<PhysicsWorld>();
        if (withGround)
        {
            LevelGeometry.AddGround(Engine, Vector3.Zero, 100f, 100f);
        }
    }

    public Engine Engine { get; } = new();

    public PhysicsWorld World { get; }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Step);
        }
    }

    /// <summary>
    /// Rounds so that a quotient just under a whole number does not lose a step; 1 second gives 50
    /// steps.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    public PhysicsBody Ball(Vector3 at, float radius = 0.5f, bool gravity = true, float mass = 1f)
    {
        var obj = Engine.CreateObject("Ball");
        obj.Position = at;
        obj.AddBehaviour<SphereCollider>(s => s.Radius = radius);
        var body = obj.AddBehaviour<PhysicsBody>();
        body.UseGravity = gravity;
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// The box is turned into a trigger before any step runs, so it never acts as a solid.
    /// </summary>
    public (BoxCollider Zone, ContactCounter Counter) Zone(Vector3 center, Vector3 size)
    {
        var zone = LevelGeometry.AddBox(Engine, "Zone", center, size);
        zone.IsTrigger = true;
        return (zone, zone.Object.AddBehaviour<ContactCounter>());
    }
}
