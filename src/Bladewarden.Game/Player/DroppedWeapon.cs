using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Player;

/// <summary>
/// A weapon let go in the world: it falls under the world's gravity from where it was dropped,
/// turning to lie flat along its length, onto the first solid surface below (fighters do not
/// catch it), and lies there. With nothing below it stays where it was dropped.
/// </summary>
public sealed class DroppedWeapon : Behaviour
{
    /// <summary>How far below the drop the ground is looked for.</summary>
    public const float GroundReach = 50f;

    private readonly List<RayHit> _hits = new(8);
    private PhysicsWorld? _world;
    private Quaternion _held;
    private Quaternion _lying;
    private float _ground;
    private float _height;
    private float _speed;

    /// <summary>Let go again from where it is now (a weapon put back into the world).</summary>
    public void FallAgain()
    {
        Enabled = true;
        _speed = 0f;
        Begin();
    }

    protected override void OnStarted() => Begin();

    private void Begin()
    {
        _world = Engine.System<PhysicsWorld>();
        if (!FindGround(out _ground))
        {
            Enabled = false;
            return;
        }
        _held = Object.Rotation;
        _lying = Lying(_held);
        _height = MathF.Max(Object.Position.Y - _ground, 1e-3f);
    }

    protected override void OnFixedStep()
    {
        var dt = Time.FixedDelta;
        _speed -= _world!.Gravity.Y * dt;
        var at = Object.Position;
        var y = at.Y - (_speed * dt);
        if (y <= _ground)
        {
            Object.Position = at with { Y = _ground };
            Object.Rotation = _lying;
            Enabled = false;
            return;
        }
        Object.Position = at with { Y = y };
        Object.Rotation = Quaternion.Slerp(_held, _lying, 1f - ((y - _ground) / _height));
    }

    // The nearest surface below that belongs to the level, not to a fighter or a trigger.
    private bool FindGround(out float height)
    {
        _world!.RaycastAll(Object.Position, -Vector3.UnitY, GroundReach, _hits);
        foreach (var hit in _hits)
        {
            if (hit.Collider.IsStatic)
            {
                height = hit.Point.Y;
                return true;
            }
        }
        height = 0f;
        return false;
    }

    // Flat on the ground, its length keeping the heading it had in the hand (the models lie along their forward).
    private static Quaternion Lying(Quaternion held)
    {
        var along = Orientation.Flat(Vector3.Transform(-Vector3.UnitZ, held));
        if (along.LengthSquared() < 1e-4f)
        {
            along = Orientation.Flat(Vector3.Transform(Vector3.UnitY, held));
        }
        return along.LengthSquared() < 1e-8f ? Quaternion.Identity : Orientation.Look(Vector3.Normalize(along));
    }
}
