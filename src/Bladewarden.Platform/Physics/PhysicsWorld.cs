using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Physics;

/// <summary>
/// The engine's colliders and bodies. Each fixed step it picks up colliders moved by code,
/// moves the bodies with their contacts, then reports trigger contacts that began or ended.
/// Queries (rays, overlaps) read the colliders as of the last update.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    /// <summary>Contacts whose normal rises at least this much count as ground.</summary>
    public const float GroundNormalY = 0.7f;

    private readonly List<Collider> _colliders = new(256);
    private readonly List<PhysicsBody> _bodies = new(64);
    private readonly List<Collider> _near = new(64);
    private readonly BroadPhaseGrid _grid = new(4f);
    private int _nextId;
    private int _stamp;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>After the other systems' fixed-step work, so moves made there are seen.</summary>
    public override int Order => 100;

    /// <summary>Picks up what moved during the last frame, so this frame's queries see it.</summary>
    protected internal override void EarlyFrame() => RefreshAll();

    protected internal override void FixedStep(float dt)
    {
        _triggerStep++;
        RefreshAll();
        StepBodies(dt);
        RunTriggers();
    }

    /// <summary>Re-reads every collider whose object moved; call it before a query that must see moves made this frame.</summary>
    public void RefreshAll()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            Refresh(_colliders[i]);
        }
    }

    /// <summary>Re-reads a collider's pose and size when they changed since it was last read.</summary>
    public void Refresh(Collider c)
    {
        if (!c.InWorld)
        {
            return;
        }
        var m = c.Object.WorldMatrix;
        if (!c.ShapeDirty && m == c.ShapeMatrix)
        {
            return;
        }
        c.ShapeMatrix = m;
        c.ShapeDirty = false;
        c.Shape = c.BuildShape();
        _grid.File(c);
        c.NeedsTriggerCheck = true;
    }

    internal void Add(Collider c)
    {
        if (c.InWorld)
        {
            return;
        }
        if (c.Id == 0)
        {
            c.Id = ++_nextId;
        }
        c.WorldIndex = _colliders.Count;
        _colliders.Add(c);
        c.ShapeDirty = true;
        AttachToBody(c, FindBody(c.Object));
        Refresh(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.InWorld)
        {
            return;
        }
        var last = _colliders[^1];
        _colliders[c.WorldIndex] = last;
        last.WorldIndex = c.WorldIndex;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.WorldIndex = -1;
        _grid.Unfile(c);
        AttachToBody(c, null);
    }

    internal void AddBody(PhysicsBody body)
    {
        if (body.WorldIndex >= 0)
        {
            return;
        }
        body.WorldIndex = _bodies.Count;
        _bodies.Add(body);
        RelinkBodies(body.Object);
    }

    internal void RemoveBody(PhysicsBody body)
    {
        if (body.WorldIndex < 0)
        {
            return;
        }
        var last = _bodies[^1];
        _bodies[body.WorldIndex] = last;
        last.WorldIndex = body.WorldIndex;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.WorldIndex = -1;
        body.IsGrounded = false;
        RelinkBodies(body.Object);
    }

    /// <summary>Colliders whose bounds meet a solid's bounds, each once.</summary>
    internal List<Collider> CollectNear(in ColliderShape shape) => CollectNear(shape.Min, shape.Max);

    internal List<Collider> CollectNear(Vector3 min, Vector3 max)
    {
        _near.Clear();
        var stamp = ++_stamp;
        if (!_grid.CollectInBounds(min, max, stamp, _near))
        {
            for (var i = 0; i < _colliders.Count; i++)
            {
                _colliders[i].Stamp = stamp;
                _near.Add(_colliders[i]);
            }
        }
        return _near;
    }

    private static PhysicsBody? FindBody(SceneObject obj)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            var body = node.GetBehaviour<PhysicsBody>();
            if (body is not null && body.WorldIndex >= 0)
            {
                return body;
            }
        }
        return null;
    }

    private static void AttachToBody(Collider c, PhysicsBody? body)
    {
        if (c.Body == body)
        {
            return;
        }
        c.Body?.Colliders.Remove(c);
        c.Body = body;
        body?.Colliders.Add(c);
        c.NeedsTriggerCheck = true;
    }

    // A body joined or left: the colliders of its subtree may now belong to another body.
    private void RelinkBodies(SceneObject root)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Object == root || c.Object.IsDescendantOf(root))
            {
                AttachToBody(c, FindBody(c.Object));
            }
        }
    }
}
