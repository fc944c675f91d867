/*
 * Checks which visuals, cameras, lights and other render behaviours the registry lists, and which
 * camera and atmosphere it picks. Behaviours are only added, switched or destroyed through the
 * engine's objects; the tests never register anything themselves, so the lists must follow the
 * live state. Further tests cover the bounding spheres of mesh visuals and the cost of looking the
 * registry up.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Platform.Tests.Rendering;

public class RenderRegistryTests
{
    private readonly Engine _engine = new();

    private RenderRegistry Registry => _engine.System<RenderRegistry>();

    [Fact]
    public void Visuals_are_listed_while_live_and_dropped_when_switched_off_or_destroyed()
    {
        var parent = _engine.CreateObject("Rig");
        var arm = _engine.CreateObject("Arm", parent).AddBehaviour<MeshVisual>();
        var leg = _engine.CreateObject("Leg", parent).AddBehaviour<MeshVisual>();
        Assert.Equal(2, Registry.Meshes.Count);

        // Only the parent is switched, so both children must leave the list through their
        // inherited state.
        parent.SetActive(false);
        Assert.Equal(0, Registry.Meshes.Count);

        parent.SetActive(true);
        arm.Enabled = false;
        Assert.False(Registry.Meshes.Contains(arm));
        Assert.True(Registry.Meshes.Contains(leg));

        leg.Object.Destroy();
        // The list is read after a frame has run, so the test does not demand removal inside
        // Destroy itself. The arm is already disabled, which is why the count reaches 0.
        _engine.RunFrame(1f / 60f);
        Assert.Equal(0, Registry.Meshes.Count);
    }

    [Fact]
    public void Removing_from_the_middle_keeps_every_other_item_findable()
    {
        var visuals = Enumerable.Range(0, 5).Select(i => _engine.CreateObject("V" + i).AddBehaviour<MeshVisual>()).ToArray();
        visuals[1].Enabled = false;
        visuals[3].Enabled = false;
        Assert.Equal(3, Registry.Meshes.Count);
        foreach (var v in visuals.Where(v => v.Enabled))
        {
            // ListIndex must name the slot a visual occupies now. Removing items 1 and 3 shifts
            // the list, and a survivor with an outdated index would find another visual or run
            // past the end.
            Assert.Same(v, Registry.Meshes[v.ListIndex]);
        }
        Assert.Equal(-1, visuals[1].ListIndex);
    }

    [Fact]
    public void Main_camera_is_the_highest_priority_then_the_latest_enabled()
    {
        var low = _engine.CreateObject("Low").AddBehaviour<CameraView>();
        var high = _engine.CreateObject("High").AddBehaviour<CameraView>();
        // Priority changes after the camera was enabled, so the choice has to reflect the current
        // value, not the one at registration.
        high.Priority = 5;
        Assert.Same(high, Registry.MainCamera);

        var other = _engine.CreateObject("Other").AddBehaviour<CameraView>();
        other.Priority = 5;
        // Both have priority 5, and the tie goes to the one enabled last.
        Assert.Same(other, Registry.MainCamera);

        // One camera leaves through its object and the other through its own switch; both ways
        // must take it out of the running.
        other.Object.SetActive(false);
        high.Enabled = false;
        Assert.Same(low, Registry.MainCamera);
    }

    [Fact]
    public void A_scene_without_an_atmosphere_gets_the_defaults_and_the_latest_one_wins()
    {
        Assert.Equal(0, Registry.Atmospheres.Count);
        // With nothing listed the property still yields a usable atmosphere, so callers need no
        // null check.
        Assert.True(Registry.Atmosphere.FogEnd > Registry.Atmosphere.FogStart);
        _engine.CreateObject("A").AddBehaviour<Atmosphere>();
        var later = _engine.CreateObject("B").AddBehaviour<Atmosphere>();
        Assert.Same(later, Registry.Atmosphere);
    }

    [Fact]
    public void Lights_emitters_and_texts_are_listed_too()
    {
        var obj = _engine.CreateObject("Things");
        obj.AddBehaviour<LightSource>();
        obj.AddBehaviour<ParticleEmitter>();
        obj.AddBehaviour<WorldText>();
        Assert.Equal((1, 1, 1), (Registry.Lights.Count, Registry.Emitters.Count, Registry.Texts.Count));
        obj.SetActive(false);
        Assert.Equal((0, 0, 0), (Registry.Lights.Count, Registry.Emitters.Count, Registry.Texts.Count));
    }

    /// <summary>
    /// 0.866 is half the diagonal of a unit cube, the square root of 3 over 2. Scale 2 doubles it
    /// to 1.732, while an offset moves the centre and leaves the radius alone.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.866f)]
    [InlineData(2f, 0f, 1.732f)]
    [InlineData(1f, 3f, 0.866f)]
    public void World_bounds_follow_the_object_scale_and_offset(float scale, float offsetY, float expectedRadius)
    {
        var obj = _engine.CreateObject("Box");
        obj.LocalScale = new Vector3(scale);
        obj.Position = new Vector3(10f, 0f, 0f);
        var visual = obj.AddBehaviour<MeshVisual>();
        visual.Offset = new Vector3(0f, offsetY, 0f);
        visual.GetWorldBounds(out var centre, out var radius);
        Assert.Equal(expectedRadius, radius, 3);
        Assert.Equal(new Vector3(10f, offsetY * scale, 0f), centre);
    }

    [Fact]
    public void A_deep_child_takes_its_bounds_from_every_parent()
    {
        var root = _engine.CreateObject("Root");
        root.LocalScale = new Vector3(2f);
        var node = root;
        for (var i = 0; i < 6; i++)
        {
            node = _engine.CreateObject("Bone" + i, node);
            node.LocalPosition = new Vector3(0f, 0.5f, 0f);
        }
        var visual = node.AddBehaviour<MeshVisual>();
        visual.Shape = MeshShape.Sphere;
        visual.Size = new Vector3(0.2f);
        visual.GetWorldBounds(out var centre, out var radius);
        // Each of the six bones adds 0.5 locally, doubled by the root's scale, so the centre ends
        // at 6 * 0.5 * 2 = 6.
        Assert.Equal(6f, centre.Y, 4);
        // Size 0.2 at scale 2 is 0.4 wide, and half its cube diagonal is 0.2 times the square root
        // of 3, about 0.346. A sphere shape is thus bounded by its enclosing box.
        Assert.Equal(0.2f * MathF.Sqrt(3f), radius, 4);
    }

    [Fact]
    public void A_custom_mesh_is_bounded_by_its_farthest_vertex()
    {
        var visual = _engine.CreateObject("Custom").AddBehaviour<MeshVisual>();
        visual.Shape = MeshShape.Custom;
        visual.Mesh = new MeshData([new(0f, 3f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f)], [], [], [0, 1, 2]);
        visual.GetWorldBounds(out _, out var radius);
        // The farthest vertex is (0, 3, 0), at distance 3 from the origin.
        Assert.Equal(3f, radius, 4);
    }

    [Fact]
    public void Looking_up_the_registry_every_frame_allocates_nothing()
    {
        // The first lookup happens outside the measurement, so one-time work is not counted.
        _ = Registry;
        Assert.Equal(0, SteadyAllocation.Bytes(() => _ = _engine.System<RenderRegistry>()));
    }
}
