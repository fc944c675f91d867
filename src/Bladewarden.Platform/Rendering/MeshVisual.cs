using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>Draws a shape at its object's pose. Shapes are centred on the object.</summary>
public sealed class MeshVisual : Behaviour
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    /// <summary>Extent along each local axis (for a sphere or capsule: diameter, height, depth).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the shape's centre from the object, in local units.</summary>
    public Vector3 Offset { get; set; }

    public Material Material { get; set; } = new(Rgba.White);

    /// <summary>The mesh for <see cref="MeshShape.Custom"/>.</summary>
    public MeshData? Mesh { get; set; }

    /// <summary>Drops a soft shadow on the ground below it.</summary>
    public bool CastsShadow { get; set; } = true;
}
