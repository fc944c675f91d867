using System.Numerics;
using System.Runtime.InteropServices;

namespace Bladewarden.Rendering;

/// <summary>
/// What the GPU gets for one drawn shape, in the shader's per-instance attribute order:
/// model matrix (row vectors, which the GPU reads as its column-vector matrix), colour,
/// glow and gloss, the slots of the lights that reach it, and flags (unlit, takes shadows).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct InstanceData
{
    public const int Floats = 32;

    public Matrix4x4 Model;

    /// <summary>Base colour, 0..1.</summary>
    public Vector4 Color;

    /// <summary>Glow colour (rgb) and gloss (w).</summary>
    public Vector4 Surface;

    /// <summary>Up to four light slots; -1 where there is none.</summary>
    public Vector4 Lights;

    /// <summary>x: ignores lighting; y: takes ground shadows.</summary>
    public Vector4 Flags;
}
