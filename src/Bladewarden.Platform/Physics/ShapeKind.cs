namespace Bladewarden.Platform.Physics;

/// <summary>The solid a collider stands for.</summary>
public enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
