using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Physics;

/// <summary>
/// A solid or a trigger zone attached to a scene object. Without a <see cref="PhysicsBody"/>
/// on the object or a parent it is static level geometry; switching it off or destroying
/// its object takes it out of the world (trigger zones then report an end of contact).
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;
    private PhysicsWorld? _world;

    /// <summary>A trigger reports contacts and never blocks movement or rays (unless asked).</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            NeedsTriggerCheck = true;
        }
    }

    /// <summary>Offset of the solid from the object's origin, in the object's local frame.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeDirty();
        }
    }

    public abstract ShapeKind Kind { get; }

    /// <summary>The collider's object's tag.</summary>
    public string Tag => Object.Tag;

    public bool CompareTag(string tag) => Object.CompareTag(tag);

    /// <summary>The physics body that moves this collider, or null for static geometry.</summary>
    public PhysicsBody? Body { get; internal set; }

    /// <summary>World-space bounds of the solid as of the last physics update.</summary>
    public Vector3 BoundsMin => Shape.Min;

    public Vector3 BoundsMax => Shape.Max;

    /// <summary>Part of a character moved by a <see cref="CharacterMover"/>.</summary>
    public bool IsCharacter { get; internal set; }

    /// <summary>Level geometry: no body and not a character.</summary>
    public bool IsStatic => Body is null && !IsCharacter;

    internal ColliderShape Shape;

    internal int Id { get; set; }

    internal int Stamp { get; set; }

    internal int WorldIndex { get; set; } = -1;

    internal bool InWorld => WorldIndex >= 0;

    internal bool ShapeDirty { get; set; } = true;

    internal Matrix4x4 ShapeMatrix { get; set; }

    internal bool NeedsTriggerCheck { get; set; }

    internal GridRange Cells { get; set; }

    /// <summary>In the world and not about to be destroyed this frame.</summary>
    internal bool Participates => InWorld && Object.DestroyDue > Engine.Time.Elapsed;

    internal abstract ColliderShape BuildShape();

    protected void MarkShapeDirty()
    {
        ShapeDirty = true;
        _world?.Refresh(this);
    }

    protected internal sealed override void OnEnabled()
    {
        _world = Engine.System<PhysicsWorld>();
        _world.Add(this);
    }

    protected internal sealed override void OnDisabled() => _world?.Remove(this);
}
