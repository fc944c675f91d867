namespace Bladewarden.Platform.Rendering;

/// <summary>Built-in shapes, each fitted into the unit box scaled by the visual's size.</summary>
public enum MeshShape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
    Custom,
}
