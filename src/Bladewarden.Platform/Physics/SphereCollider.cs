/*
 * Builds a world-space sphere from the object's transform, the local center and a radius that is
 * never negative.
 */
using System.Numerics;

namespace Bladewarden.Platform.Physics;

/// <summary>A sphere; a non-uniform scale uses its largest component.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    public override ShapeKind Kind => ShapeKind.Sphere;

    internal override ColliderShape BuildShape()
    {
        // Mirrored scales count by size: radius 0.5 under (-2, 1, 1) becomes 1.
        var s = Vector3.Abs(Object.LossyScale);
        return ColliderShape.Sphere(Object.TransformPoint(Center), _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
