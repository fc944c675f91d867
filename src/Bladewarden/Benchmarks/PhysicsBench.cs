/*
 * Loads the physics world with ray casts and moving bodies in a walled yard. Setup places the
 * ground, edges, obstacles and bodies, then prepares a pool of rays. RunFrame casts the next batch
 * from the pool, kicks bodies that have slowed down and steps the engine, while running totals
 * give Figures the hits per ray. Layout and kicks draw from the engine's one random source, so an
 * added or reordered draw changes the values that follow it.
 */
using System.Globalization;
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Benchmarks;

/// <summary>500 static colliders, 200 bodies bouncing about, 1,000 ray casts collecting every hit, one fixed step a frame.</summary>
public sealed class PhysicsBench : HeadlessBench
{
    public const int StaticCount = 500;
    public const int BodyCount = 200;
    public const int RaysPerFrame = 1000;
    private const float Half = 80f;
    /// <summary>
    /// Must stay a power of two, because RunFrame wraps its cursor with a mask.
    /// </summary>
    private const int RayPool = 4096;

    private readonly Vector3[] _origins = new Vector3[RayPool];
    private readonly Vector3[] _directions = new Vector3[RayPool];
    private readonly List<RayHit> _hits = [];
    private readonly List<PhysicsBody> _bodies = [];
    private PhysicsWorld _world = null!;
    private int _nextRay;
    private long _hitTotal;
    private long _frames;

    public override string Name => "physics";

    public override void Setup()
    {
        _world = Engine.System<PhysicsWorld>();
        var random = Engine.Random;
        LevelGeometry.AddGround(Engine, Vector3.Zero, Half * 2f, Half * 2f);
        for (var side = 0; side < 4; side++)
        {
            // Sides 0 and 1 stand at x = 80 and x = -80 and run along Z; sides 2 and 3 do the same
            // at z = 80 and z = -80. Together they close the yard in.
            var along = side < 2;
            var offset = side % 2 == 0 ? Half : -Half;
            LevelGeometry.AddBox(Engine, "Edge", along ? new Vector3(offset, 2, 0) : new Vector3(0, 2, offset),
                along ? new Vector3(1, 4, Half * 2f) : new Vector3(Half * 2f, 4, 1));
        }
        // The five left out are the ground and the four edges, so the total comes to StaticCount.
        for (var i = 0; i < StaticCount - 5; i++)
        {
            AddObstacle(i, new Vector3(random.Range(-Half + 2, Half - 2), 0, random.Range(-Half + 2, Half - 2)));
        }
        for (var i = 0; i < BodyCount; i++)
        {
            AddBody(new Vector3(random.Range(-Half + 3, Half - 3), random.Range(1f, 6f), random.Range(-Half + 3, Half - 3)));
        }
        // The rays are made ahead so that random numbers and trigonometry do not count towards the
        // frame time.
        for (var i = 0; i < RayPool; i++)
        {
            _origins[i] = new Vector3(random.Range(-Half, Half), random.Range(0.5f, 3f), random.Range(-Half, Half));
            var yaw = random.Range(0f, MathF.Tau);
            // The level part has length 1 and the tilt runs from about 11 degrees down to 6
            // degrees up, so rays stay mostly among the obstacles.
            _directions[i] = new Vector3(MathF.Cos(yaw), random.Range(-0.2f, 0.1f), MathF.Sin(yaw));
        }
    }

    public override void RunFrame()
    {
        for (var i = 0; i < RaysPerFrame; i++)
        {
            // The cursor runs on across frames: at 1,000 rays a frame the pool of 4,096 starts
            // over during the fifth frame.
            var at = _nextRay++ & (RayPool - 1);
            // One list is handed to each cast, which saves creating a list per ray; only the
            // returned count is kept.
            _hitTotal += _world.RaycastAll(_origins[at], _directions[at], 20f, _hits);
        }
        // Kicks come before the step, so that the step already simulates them.
        KeepBodiesMoving();
        Engine.RunFrame(0.02f);
        _frames++;
    }

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        yield return new("colliders", _world.ColliderCount.ToString(CultureInfo.InvariantCulture));
        yield return new("bodies", _world.BodyCount.ToString(CultureInfo.InvariantCulture));
        yield return new("rays", RaysPerFrame.ToString(CultureInfo.InvariantCulture));
        yield return new("hits_per_ray", (_hitTotal / (double)Math.Max(1, _frames * RaysPerFrame)).ToString("0.00", CultureInfo.InvariantCulture));
    }

    private void AddObstacle(int i, Vector3 at)
    {
        var random = Engine.Random;
        // The remainder deals the shapes out evenly: 495 obstacles make 165 each of blocks, rocks
        // and posts.
        switch (i % 3)
        {
            case 0:
                // The box is 2 high and its centre is raised by 1, so it stands on the ground; the
                // post below, 3 high, is raised by 1.5 for the same reason.
                LevelGeometry.AddBox(Engine, "Block", at + new Vector3(0, 1, 0),
                    new Vector3(random.Range(0.5f, 3f), 2f, random.Range(0.5f, 3f)), yawDegrees: random.Range(0f, 90f));
                break;
            case 1:
                var rock = Engine.CreateObject("Rock");
                rock.Position = at + new Vector3(0, 0.5f, 0);
                rock.AddBehaviour<SphereCollider>(s => s.Radius = random.Range(0.4f, 1.2f));
                break;
            default:
                var post = Engine.CreateObject("Post");
                post.Position = at + new Vector3(0, 1.5f, 0);
                post.AddBehaviour<CapsuleCollider>(c =>
                {
                    c.Radius = random.Range(0.2f, 0.6f);
                    c.Height = 3f;
                });
                break;
        }
    }

    private void AddBody(Vector3 at)
    {
        var obj = Engine.CreateObject("Ball");
        obj.Position = at;
        obj.AddBehaviour<SphereCollider>(s => s.Radius = 0.4f);
        var body = obj.AddBehaviour<PhysicsBody>(b => b.Mass = 2f);
        _bodies.Add(body);
    }

    // Walls and rocks eat the bodies' speed; kick the slow ones so all 200 keep moving.
    private void KeepBodiesMoving()
    {
        var random = Engine.Random;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var v = body.Velocity;
            // Compares squares to avoid a root: 4 means 2 units per second over the ground. A
            // velocity of (1.5, 1) gives 3.25 and is kicked, (2, 1) gives 5 and is not. Bodies in
            // the air are left alone, so kicks cannot pile up in flight.
            if ((v.X * v.X) + (v.Z * v.Z) < 4f && body.IsGrounded)
            {
                // The sideways part is random and can come out near zero; such a body is simply
                // kicked again once it is found slow and grounded.
                body.AddImpulse(new Vector3(random.Range(-12f, 12f), 4f, random.Range(-12f, 12f)));
            }
        }
    }
}
