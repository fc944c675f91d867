using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Physics;

/// <summary>
/// Moves its object and the colliders on it and below it on each fixed step. Only
/// translation is simulated; turning stays with the game code.
/// Definitions, with m the mass and dt the fixed step:
/// an impulse J changes the velocity by J/m at once;
/// a continuous force F adds F/m·dt to the velocity on the next step (forces added
/// between two steps are summed, then cleared);
/// gravity adds g·dt per step while <see cref="UseGravity"/> is on;
/// the position then moves by velocity·dt, and contacts remove the velocity into a surface.
/// </summary>
public sealed class PhysicsBody : Behaviour
{
    private float _mass = 1f;
    private PhysicsWorld? _world;

    public Vector3 Velocity { get; set; }

    /// <summary>Mass in kilograms; values that are not positive fall back to 1 with a warning.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (value > 0f && float.IsFinite(value))
            {
                _mass = value;
                return;
            }
            Engine.Log.Warn($"{Object.Name}: physics body mass must be positive, got {value}; using 1");
            _mass = 1f;
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>
    /// The object that launched this body (a thrower, an archer): the colliders on it and below it
    /// neither touch nor block this body's colliders, so a projectile leaves its owner's hand freely.
    /// </summary>
    public SceneObject? Owner { get; set; }

    /// <summary>Whether a collider belongs to <see cref="Owner"/>'s tree.</summary>
    public bool IsOwnedPart(Collider collider)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var owner = Owner;
        return owner is not null && (collider.Object == owner || collider.Object.IsDescendantOf(owner));
    }

    /// <summary>Moved only by code: no gravity, forces or pushes, but it pushes others and reports contacts.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Velocity lost per second, as v /= 1 + Drag·dt each step; 0 keeps the definitions exact.</summary>
    public float Drag { get; set; }

    /// <summary>A walkable surface held the body up on the last step.</summary>
    public bool IsGrounded { get; internal set; }

    public Vector3 GroundNormal { get; internal set; }

    /// <summary>Force waiting for the next step.</summary>
    public Vector3 PendingForce { get; private set; }

    internal List<Collider> Colliders { get; } = new(4);

    internal int WorldIndex { get; set; } = -1;

    /// <summary>A continuous force, applied over the next fixed step.</summary>
    public void AddForce(Vector3 force) => PendingForce += force;

    /// <summary>An instant change of momentum: the velocity changes by impulse / mass now.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / _mass;

    /// <summary>Stops the body: no velocity and no force waiting.</summary>
    public void Rest()
    {
        Velocity = Vector3.Zero;
        PendingForce = Vector3.Zero;
    }

    internal void ClearForce() => PendingForce = Vector3.Zero;

    protected internal override void OnEnabled()
    {
        _world = Engine.System<PhysicsWorld>();
        _world.AddBody(this);
    }

    protected internal override void OnDisabled() => _world?.RemoveBody(this);
}
