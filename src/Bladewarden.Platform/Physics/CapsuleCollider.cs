/*
 * Derives a world-space segment and radius from the local sizes and the object's transform, with
 * size changes marking the shape dirty.
 */
using System.Numerics;

namespace Bladewarden.Platform.Physics;

/// <summary>A capsule along the object's up axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    public override ShapeKind Kind => ShapeKind.Capsule;

    internal override ColliderShape BuildShape()
    {
        var s = Vector3.Abs(Object.LossyScale);
        var radius = _radius * MathF.Max(s.X, s.Z);
        // Half the segment between the cap centres: height 2 and radius 0.5 at scale 1 give 0.5.
        // When the caps use up the height, it becomes 0 and the capsule is a sphere.
        var half = MathF.Max(0f, (_height * s.Y * 0.5f) - radius);
        var center = Object.TransformPoint(Center);
        var up = Object.Up * half;
        return ColliderShape.Capsule(center - up, center + up, radius);
    }
}
