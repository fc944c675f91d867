/*
 * Fills a scene with 300 random boxes, spheres and capsules, then sends random rays and spheres
 * through World and compares the hits with ShapeRay and ShapeContact run over the _all list. That
 * list has to hold each collider in the scene, because one left out would appear as a hit nobody
 * expected. The last test moves and destroys a collider and checks that queries follow.
 */
using System.Numerics;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Physics;

// The grid must never lose a collider: every query is checked against testing all of them.
public class BroadPhaseTests
{
    private readonly PhysicsScene _scene = new();
    private readonly List<Collider> _all = [];
    /// <summary>
    /// The fixed seed gives the same level and queries on each run, so a failure can be repeated.
    /// One more draw anywhere shifts all the values after it.
    /// </summary>
    private readonly SeededRandom _random = new(7);

    public BroadPhaseTests()
    {
        for (var i = 0; i < 300; i++)
        {
            var at = new Vector3(_random.Range(-45f, 45f), _random.Range(0f, 3f), _random.Range(-45f, 45f));
            // The remainder gives 100 of each shape. The boxes are up to 9 long and turned at
            // random, so their outer bounds can be much larger than the shape itself.
            Collider c = (i % 3) switch
            {
                0 => LevelGeometry.AddBox(_scene.Engine, "Box", at, new Vector3(_random.Range(0.2f, 9f), 1f, _random.Range(0.2f, 2f)), yawDegrees: _random.Range(0f, 180f)),
                1 => Make<SphereCollider>(at, s => s.Radius = _random.Range(0.1f, 2f)),
                _ => Make<CapsuleCollider>(at, c => c.Radius = _random.Range(0.1f, 1f)),
            };
            _all.Add(c);
        }
        // PhysicsScene makes the ground, not the loop above, so it is added by hand; rays that
        // slope down would otherwise hit a collider missing from the list.
        _all.Add(_scene.Engine.FindObject("Ground")!.GetBehaviour<BoxCollider>()!);
    }

    private T Make<T>(Vector3 at, Action<T> configure) where T : Collider, new()
    {
        var obj = _scene.Engine.CreateObject(typeof(T).Name);
        obj.Position = at;
        return obj.AddBehaviour(configure);
    }

    [Fact]
    public void RaysFindExactlyWhatTestingEveryColliderFinds()
    {
        var hits = new List<RayHit>();
        for (var r = 0; r < 300; r++)
        {
            var origin = new Vector3(_random.Range(-50f, 50f), _random.Range(0.2f, 4f), _random.Range(-50f, 50f));
            var dir = Vector3.Normalize(new Vector3(_random.Range(-1f, 1f), _random.Range(-0.3f, 0.3f), _random.Range(-1f, 1f)));
            var length = _random.Range(1f, 60f);
            _scene.World.RaycastAll(origin, dir, length, hits);

            var expected = _all.Where(c => ShapeRay.Cast(c.Shape, origin, dir, length, out _, out _)).ToHashSet();
            // Compared as sets, because _all is in order of creation; the loop below checks
            // separately that hits come sorted by distance.
            Assert.Equal(expected, hits.Select(h => h.Collider).ToHashSet());
            for (var i = 1; i < hits.Count; i++)
            {
                Assert.True(hits[i - 1].Distance <= hits[i].Distance);
            }
        }
    }

    [Fact]
    public void OverlapsFindExactlyWhatTestingEveryColliderFinds()
    {
        var found = new List<Collider>();
        for (var q = 0; q < 200; q++)
        {
            var center = new Vector3(_random.Range(-50f, 50f), _random.Range(0f, 3f), _random.Range(-50f, 50f));
            var radius = _random.Range(0.1f, 6f);
            _scene.World.OverlapSphere(center, radius, found);
            var probe = ColliderShape.Sphere(center, radius);
            Assert.Equal(_all.Where(c => ShapeContact.Overlaps(probe, c.Shape)).ToHashSet(), found.ToHashSet());
        }
    }

    [Fact]
    public void MovedAndRemovedCollidersAreRefiled()
    {
        var hits = new List<RayHit>();
        var sphere = _all.OfType<SphereCollider>().First();
        // The other shapes were placed no higher than y = 3, so up here the ray should meet this
        // sphere alone.
        sphere.Object.Position = new Vector3(0, 20, 0);
        _scene.Steps(1);
        Assert.Equal(1, _scene.World.RaycastAll(new Vector3(0, 30, 0), -Vector3.UnitY, 10f, hits));
        Assert.Same(sphere, hits[0].Collider);

        sphere.Object.Destroy();
        _scene.Steps(1);
        // The ray is 12 long this time and ends at y = 18, the lowest point a sphere of the
        // largest radius, 2, could have reached.
        Assert.Equal(0, _scene.World.RaycastAll(new Vector3(0, 30, 0), -Vector3.UnitY, 12f, hits));
    }
}
