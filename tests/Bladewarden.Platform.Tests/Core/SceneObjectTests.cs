/*
 * Checks how scene objects combine poses with their parents, find children, answer tag queries and
 * come out of templates. Objects are made through the harness's engine, and poses that pass
 * through a rotation are compared within a small tolerance. Tag and template tests also rely on
 * when the engine removes objects and when it runs OnCreated.
 */
using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Core;

public class SceneObjectTests
{
    private readonly Harness _h = new();

    [Fact]
    public void World_pose_follows_the_parent_and_survives_reparenting()
    {
        var parent = _h.Create("parent");
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var child = _h.Create("child", parent);
        child.LocalPosition = new Vector3(0, 0, -2);
        // The quarter turn about Y carries (0, 0, -2) to (-2, 0, 0), and the parent's offset of 10
        // makes that (8, 0, 0).
        AssertNear(new Vector3(8, 0, 0), child.Position);

        child.SetParent(null);
        // Reparenting keeps the world pose and recomputes the local one, so going back under the
        // same parent restores (0, 0, -2).
        AssertNear(new Vector3(8, 0, 0), child.Position);
        child.SetParent(parent);
        AssertNear(new Vector3(0, 0, -2), child.LocalPosition);

        parent.Position = Vector3.Zero;
        AssertNear(new Vector3(-2, 0, 0), child.Position);
    }

    [Fact]
    public void Directions_follow_the_convention_forward_minus_z_right_plus_x()
    {
        var obj = _h.Create("o");
        AssertNear(-Vector3.UnitZ, obj.Forward);
        AssertNear(Vector3.UnitX, obj.Right);
        obj.Rotation = Orientation.Look(new Vector3(1, 0, 0));
        AssertNear(Vector3.UnitX, obj.Forward);
        // Right is forward cross up: X cross Y gives +Z.
        AssertNear(Vector3.UnitZ, obj.Right);
        AssertNear(Vector3.UnitY, obj.Up);
    }

    [Fact]
    public void Children_are_found_by_name_index_and_path()
    {
        var root = _h.Create("root");
        var a = _h.Create("A", root);
        var b = _h.Create("B", a);
        Assert.Same(a, root.Find("A"));
        Assert.Same(a, root.GetChild(0));
        Assert.Same(b, root.FindPath("A/B"));
        Assert.Same(b, root.FindDescendant("B"));
        // Find looks at direct children only; B is a grandchild and needs FindPath or
        // FindDescendant.
        Assert.Null(root.Find("B"));
    }

    [Fact]
    public void Tag_queries_see_only_active_living_objects_in_creation_order()
    {
        var first = _h.Create("first");
        var second = _h.Create("second");
        var third = _h.Create("third");
        // The tags are given out of creation order, so a list kept in tagging order would fail the
        // comparison.
        third.Tag = "Enemy";
        first.Tag = "Enemy";
        second.Tag = "Enemy";
        var list = new List<SceneObject>();
        _h.Engine.Tags.Collect("Enemy", list);
        Assert.Equal([first, second, third], list);

        second.SetActive(false);
        third.Tag = "died";
        // The second object is inactive and the third has another tag, which leaves only the
        // first.
        Assert.Equal(1, _h.Engine.Tags.Count("Enemy"));
        first.Destroy();
        // Destruction takes effect at the end of a frame, so the count is read after one has run.
        _h.Frames(1);
        Assert.Equal(0, _h.Engine.Tags.Count("Enemy"));
        Assert.Same(third, _h.Engine.Tags.First("died"));
    }

    [Fact]
    public void A_spawned_template_is_created_at_its_place_under_its_parent()
    {
        Vector3? seenAt = null;
        var template = _h.Engine.Templates.Register("Spark", e =>
        {
            var root = e.CreateObject("Spark");
            root.AddBehaviour<PositionProbe>().Seen = p => seenAt = p;
            e.CreateObject("Glow", root);
            return root;
        });
        var holder = _h.Create("holder");
        holder.Position = new Vector3(0, 1, 0);
        var copy = _h.Engine.Spawn(template, new Vector3(3, 4, 5), Quaternion.Identity, holder);
        Assert.Same(holder, copy.Parent);
        // OnCreated already sees the final place, and the place given to Spawn is a world
        // position: the holder's height of 1 is not added to it.
        Assert.Equal(new Vector3(3, 4, 5), seenAt);
        Assert.NotNull(copy.Find("Glow"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class PositionProbe : Behaviour
    {
        public Action<Vector3> Seen { get; set; } = _ => { };

        protected internal override void OnCreated() => Seen(Object.Position);
    }
}
