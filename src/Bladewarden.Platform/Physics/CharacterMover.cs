using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Physics;

/// <summary>
/// Moves a character by a displacement against the level: it slides along walls, steps up
/// ledges up to <see cref="StepHeight"/>, stands on walkable ground without sliding down
/// slopes, and shoves other characters lightly instead of passing through them. Its solid
/// is a capsule on the same object, standing on the object's origin (the feet).
/// </summary>
public sealed class CharacterMover : Behaviour
{
    private const float ProbeDepth = 0.05f;
    private const int ResolvePasses = 3;

    private PhysicsWorld? _world;
    private float _maxSlope = 50f;
    private float _cosSlope = MathF.Cos(50f * Orientation.Deg2Rad);
    private bool _grounded;
    private bool _hitWall;
    private float _moveStartY;

    public CapsuleCollider Capsule { get; private set; } = null!;

    /// <summary>Ledges up to this height are climbed while moving sideways.</summary>
    public float StepHeight { get; set; } = 0.35f;

    /// <summary>Steepest ground in degrees that counts as walkable.</summary>
    public float MaxSlopeDegrees
    {
        get => _maxSlope;
        set
        {
            _maxSlope = Math.Clamp(value, 0f, 89f);
            _cosSlope = MathF.Cos(_maxSlope * Orientation.Deg2Rad);
        }
    }

    /// <summary>Share of an overlap with another character that moves the other one (0..1).</summary>
    public float PushShare { get; set; } = 0.3f;

    public float Radius
    {
        get => Capsule.Radius;
        set
        {
            Capsule.Radius = value;
            PlaceCapsule();
        }
    }

    public float Height
    {
        get => Capsule.Height;
        set
        {
            Capsule.Height = value;
            PlaceCapsule();
        }
    }

    /// <summary>Walkable ground was under the character after the last move.</summary>
    public bool IsGrounded { get; private set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The last move ran into something that is not walkable.</summary>
    public bool HitWall { get; private set; }

    /// <summary>How far the last move actually took the character.</summary>
    public Vector3 LastMotion { get; private set; }

    protected internal override void OnCreated()
    {
        var existing = GetBehaviour<CapsuleCollider>();
        Capsule = existing ?? Object.AddBehaviour<CapsuleCollider>(c =>
        {
            c.Radius = 0.35f;
            c.Height = 1.8f;
        });
        Capsule.IsCharacter = true;
        if (existing is null)
        {
            PlaceCapsule();
        }
    }

    /// <summary>Moves by a world displacement (sideways first, then up or down); returns the motion made.</summary>
    public Vector3 Move(Vector3 displacement)
    {
        var start = Object.Position;
        _world ??= Engine.System<PhysicsWorld>();
        if (Capsule is null || !Capsule.InWorld || !IsActiveAndEnabled)
        {
            Object.Position = start + displacement;
            LastMotion = displacement;
            return displacement;
        }
        _grounded = false;
        _hitWall = false;
        _moveStartY = start.Y;
        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        if (horizontal.LengthSquared() > 1e-12f)
        {
            MoveSideways(horizontal);
        }
        Slide(new Vector3(0f, displacement.Y, 0f));
        if (!_grounded)
        {
            _grounded = GroundBelow();
        }
        IsGrounded = _grounded;
        HitWall = _hitWall;
        LastMotion = Object.Position - start;
        return LastMotion;
    }

    /// <summary>Places the character without collision (spawning, cutscenes).</summary>
    public void Teleport(Vector3 position)
    {
        Object.Position = position;
        if (Capsule is not null)
        {
            _world?.Refresh(Capsule);
        }
    }

    private void PlaceCapsule() => Capsule.Center = new Vector3(0f, Capsule.Height * 0.5f, 0f);

    private void MoveSideways(Vector3 horizontal)
    {
        var from = Object.Position;
        var length = horizontal.Length();
        var dir = horizontal / length;
        Slide(horizontal);
        var progress = Vector3.Dot(Object.Position - from, dir);
        if (!_hitWall || StepHeight <= 0f || progress >= length - 1e-4f)
        {
            return;
        }
        var afterSlide = Object.Position;
        var grounded = _grounded;
        SetPosition(from + new Vector3(0f, StepHeight, 0f));
        if (!Penetrating())
        {
            _hitWall = false;
            _grounded = false;
            Slide(horizontal);
            Slide(new Vector3(0f, -StepHeight, 0f));
            if (_grounded && Vector3.Dot(Object.Position - from, dir) > progress + 1e-3f
                && Object.Position.Y - from.Y <= StepHeight + 0.01f)
            {
                return;
            }
        }
        SetPosition(afterSlide);
        _hitWall = true;
        _grounded = grounded;
    }

    private void Slide(Vector3 delta)
    {
        var length = delta.Length();
        if (length < 1e-7f)
        {
            Resolve(false);
            return;
        }
        var slices = Math.Clamp((int)MathF.Ceiling(length / MathF.Max(0.5f * Capsule.Radius, 0.01f)), 1, 32);
        var slice = delta / slices;
        var descending = delta.Y < 0f;
        for (var i = 0; i < slices; i++)
        {
            SetPosition(Object.Position + slice);
            Resolve(descending);
        }
    }

    private void Resolve(bool descending)
    {
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var moved = false;
            var near = _world!.CollectNear(Capsule.Shape);
            for (var i = 0; i < near.Count; i++)
            {
                var other = near[i];
                if (!Blocks(other) || !ShapeContact.Find(Capsule.Shape, other.Shape, out var normal, out var depth))
                {
                    continue;
                }
                SetPosition(Object.Position + PushFor(other, normal, depth, descending));
                moved = true;
            }
            if (!moved)
            {
                return;
            }
        }
    }

    private Vector3 PushFor(Collider other, Vector3 normal, float depth, bool descending)
    {
        Vector3 push;
        var walkable = normal.Y >= _cosSlope;
        // An edge met low on the lower cap is a step: rise onto it instead of being pushed back.
        var step = !walkable && normal.Y > 0.05f && ContactHeight(normal) <= StepHeight;
        if (walkable || step)
        {
            _grounded = true;
            GroundNormal = walkable ? normal : Vector3.UnitY;
            // Straight up, so standing on a slope does not creep down it.
            push = descending || step
                ? new Vector3(0f, MathF.Min(depth / normal.Y, step ? StepHeight : depth * 3f), 0f)
                : normal * depth;
        }
        else if (normal.Y > -PhysicsWorld.GroundNormalY && (normal.X != 0f || normal.Z != 0f))
        {
            // Walls push sideways only, so running into one never lifts or sinks the character.
            _hitWall = true;
            var flat = Vector3.Normalize(new Vector3(normal.X, 0f, normal.Z));
            push = flat * (depth / MathF.Max(Vector3.Dot(flat, normal), 0.3f));
        }
        else
        {
            push = normal * depth;
        }
        if (other.IsCharacter && other.Body is not { IsKinematic: true } && PushShare > 0f)
        {
            var share = Math.Clamp(PushShare, 0f, 1f);
            other.Object.Position -= new Vector3(push.X, 0f, push.Z) * share;
            _world!.Refresh(other);
            push -= new Vector3(push.X, 0f, push.Z) * share;
        }
        return push;
    }

    // Height above the feet at the start of the move where the lower cap meets a surface with this normal.
    private float ContactHeight(Vector3 normal)
    {
        ref readonly var shape = ref Capsule.Shape;
        return MathF.Min(shape.A.Y, shape.B.Y) - (normal.Y * shape.Radius) - _moveStartY;
    }

    private bool Blocks(Collider other) =>
        other != Capsule && !other.IsTrigger && other.Object != Object && other.Participates
        && (other.Body is null || other.Body != Capsule.Body);

    private bool Penetrating()
    {
        var near = _world!.CollectNear(Capsule.Shape);
        for (var i = 0; i < near.Count; i++)
        {
            if (Blocks(near[i]) && ShapeContact.Find(Capsule.Shape, near[i].Shape, out _, out var depth) && depth > 0.01f)
            {
                return true;
            }
        }
        return false;
    }

    private bool GroundBelow()
    {
        var probe = Capsule.Shape;
        probe.Translate(new Vector3(0f, -ProbeDepth, 0f));
        var near = _world!.CollectNear(probe);
        for (var i = 0; i < near.Count; i++)
        {
            if (Blocks(near[i]) && ShapeContact.Find(probe, near[i].Shape, out var normal, out _) && normal.Y >= _cosSlope)
            {
                GroundNormal = normal;
                return true;
            }
        }
        return false;
    }

    private void SetPosition(Vector3 position)
    {
        Object.Position = position;
        _world!.Refresh(Capsule);
    }
}
