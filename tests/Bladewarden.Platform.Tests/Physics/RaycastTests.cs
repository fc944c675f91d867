/*
 * Checks ray queries against three solids lined up on the +X axis, which the constructor rebuilds
 * for each test. Most tests shoot from the origin along the axis and compare count, order and
 * distance of the hits. The near faces lie at 4.5, 9 and 14.5, and the expected numbers follow
 * from these.
 */
using System.Numerics;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Physics;

public class RaycastTests
{
    private readonly PhysicsScene _scene = new(withGround: false);
    private readonly List<RayHit> _hits = [];

    public RaycastTests()
    {
        // Three solids on the +X axis: a box at 5, a sphere at 10, a capsule at 15 (far one added first).
        var capsule = _scene.Engine.CreateObject("Capsule");
        capsule.Position = new Vector3(15, 0, 0);
        capsule.AddBehaviour<CapsuleCollider>(c =>
        {
            c.Radius = 0.5f;
            c.Height = 2f;
        });
        var sphere = _scene.Engine.CreateObject("Sphere");
        sphere.Position = new Vector3(10, 0, 0);
        sphere.AddBehaviour<SphereCollider>(s => s.Radius = 1f);
        LevelGeometry.AddBox(_scene.Engine, "Box", new Vector3(5, 0, 0), new Vector3(1, 1, 1));
    }

    /// <summary>
    /// The direction has length 2, yet distances must come out in world units, so it may not scale
    /// them. The colliders were added farthest first, so the expected order cannot come from
    /// insertion order.
    /// </summary>
    [Fact]
    public void RayThroughThreeCollidersReturnsThreeHitsNearestFirst()
    {
        var count = _scene.World.RaycastAll(Vector3.Zero, new Vector3(2, 0, 0), 100f, _hits);

        Assert.Equal(3, count);
        Assert.Equal(["Box", "Sphere", "Capsule"], _hits.Select(h => h.Object.Name));
        Assert.Equal(4.5f, _hits[0].Distance, 4);
        Assert.Equal(9f, _hits[1].Distance, 4);
        Assert.Equal(14.5f, _hits[2].Distance, 4);
        Assert.All(_hits, h => Assert.Equal(-Vector3.UnitX, h.Normal));
        Assert.Equal(new Vector3(9, 0, 0), _hits[1].Point);
    }

    /// <summary>
    /// The limit is inclusive: 4.5 just reaches the box's face and counts as a hit, while 4 falls
    /// short. At 12 the box and the sphere are within reach, and 20 takes in all three.
    /// </summary>
    [Theory]
    [InlineData(4f, 0)]
    [InlineData(4.5f, 1)]
    [InlineData(12f, 2)]
    [InlineData(20f, 3)]
    public void MaximumDistanceCutsTheHits(float maxDistance, int expected) =>
        Assert.Equal(expected, _scene.World.RaycastAll(Vector3.Zero, Vector3.UnitX, maxDistance, _hits));

    [Fact]
    public void TriggersAndSwitchedOffCollidersAreSkippedUnlessAsked()
    {
        var zone = LevelGeometry.AddBox(_scene.Engine, "Zone", new Vector3(2, 0, 0), new Vector3(1, 4, 4));
        zone.IsTrigger = true;
        _scene.Engine.FindObject("Sphere")!.GetBehaviour<SphereCollider>()!.Enabled = false;

        // With the sphere off, the box and the capsule remain. Asking for triggers adds the zone,
        // whose face at 1.5 makes it the nearest.
        Assert.Equal(2, _scene.World.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, _hits));
        Assert.Equal(3, _scene.World.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, _hits, includeTriggers: true));
        Assert.Equal("Zone", _hits[0].Object.Name);
    }

    /// <summary>
    /// The origin is the centre of the box, so only the sphere and the capsule ahead are counted;
    /// the face through which the ray leaves the box is not a hit.
    /// </summary>
    [Fact]
    public void RayStartingInsideAColliderDoesNotReportIt()
    {
        Assert.Equal(2, _scene.World.RaycastAll(new Vector3(5, 0, 0), Vector3.UnitX, 100f, _hits));
        Assert.Equal("Sphere", _hits[0].Object.Name);
    }

    [Fact]
    public void NearestHitAndMovedColliders()
    {
        Assert.True(_scene.World.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out var hit));
        Assert.Equal("Box", hit.Object.Name);

        // Moves the box off the axis and runs one step before querying again. It must vanish from
        // its old place, leaving the sphere nearest, and be found at its new one: its face at z =
        // 29.5 is 9.5 from the ray's start at 20.
        _scene.Engine.FindObject("Box")!.Position = new Vector3(0, 0, 30);
        _scene.Steps(1);
        Assert.True(_scene.World.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out hit));
        Assert.Equal("Sphere", hit.Object.Name);
        Assert.True(_scene.World.Raycast(new Vector3(0, 0, 20), Vector3.UnitZ, 100f, out hit));
        Assert.Equal(9.5f, hit.Distance, 4);
    }

    [Fact]
    public void RotatedBoxIsHitOnItsTurnedFace()
    {
        var scene = new PhysicsScene(withGround: false);
        LevelGeometry.AddBox(scene.Engine, "Turned", new Vector3(0, 0, -10), new Vector3(2, 2, 2), yawDegrees: 45f);
        Assert.True(scene.World.Raycast(new Vector3(0, 0, 0), -Vector3.UnitZ, 50f, out var hit));
        // Turned by 45 degrees, the 2 by 2 box points a corner at the ray. That corner is half a
        // diagonal, about 1.414, from the centre, giving 8.586 where an unturned box would give 9.
        Assert.Equal(10f - MathF.Sqrt(2f), hit.Distance, 3);
    }

    /// <summary>
    /// A zero direction or a negative distance yields zero hits and no exception.
    /// </summary>
    [Fact]
    public void BadRayReturnsNothing()
    {
        Assert.Equal(0, _scene.World.RaycastAll(Vector3.Zero, Vector3.Zero, 100f, _hits));
        Assert.Equal(0, _scene.World.RaycastAll(Vector3.Zero, Vector3.UnitX, -1f, _hits));
    }
}
