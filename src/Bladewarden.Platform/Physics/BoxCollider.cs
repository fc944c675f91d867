using System.Numerics;

namespace Bladewarden.Platform.Physics;

/// <summary>An oriented box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the object's local frame.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = Vector3.Max(value, Vector3.Zero);
            MarkShapeDirty();
        }
    }

    public override ShapeKind Kind => ShapeKind.Box;

    internal override ColliderShape BuildShape() =>
        ColliderShape.Box(Object.TransformPoint(Center), Object.Rotation, _size * 0.5f * Vector3.Abs(Object.LossyScale));
}
