using System.Numerics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// The GPU meshes behind <see cref="MeshVisual"/>s: one unit mesh per built-in shape and
/// detail, capsules by their height-to-width ratio (so the round ends stay round), and
/// custom meshes uploaded once each. Spheres are capsules as tall as they are wide, with
/// shared corners, which keeps the vertex work low.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    /// <summary>Capsule ratios are rounded to this step; each step is one cached mesh.</summary>
    public const float CapsuleRatioStep = 0.1f;

    private readonly ILog _log;

    // Per detail, per built-in shape; shapes with no coarser form share the finer mesh.
    private readonly Mesh[][] _shapes = [new Mesh[(int)MeshShape.Custom], new Mesh[(int)MeshShape.Custom], new Mesh[(int)MeshShape.Custom]];
    private readonly Dictionary<int, Mesh> _capsules = [];
    private readonly Dictionary<MeshData, Mesh?> _custom = new(ReferenceEqualityComparer.Instance);

    // Per detail: slices around and rings per half of spheres, the same of capsules, slices of cylinders and cones.
    private static readonly (int Slices, int Rings)[] SphereCuts = [(24, 8), (12, 4), (6, 2)];
    private static readonly (int Slices, int Rings)[] CapsuleCuts = [(20, 6), (10, 3), (6, 2)];
    private static readonly int[] RoundSides = [24, 10, 6];

    // Cylinder and cone meshes stand on their base; move them to be centred.
    private static readonly Matrix4x4 DownHalf = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    public ShapeMeshes(ILog log)
    {
        _log = log;
        var box = Raylib.GenMeshCube(1f, 1f, 1f);
        var plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        for (var d = 0; d < _shapes.Length; d++)
        {
            var shapes = _shapes[d];
            shapes[(int)MeshShape.Box] = box;
            shapes[(int)MeshShape.Plane] = plane;
            shapes[(int)MeshShape.Sphere] = Upload(PrimitiveMeshes.Capsule(1f, SphereCuts[d].Slices, SphereCuts[d].Rings));
            shapes[(int)MeshShape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, RoundSides[d]);
            shapes[(int)MeshShape.Cone] = Raylib.GenMeshCone(0.5f, 1f, RoundSides[d]);
        }
    }

    /// <summary>Poses blended between two simulation steps, when drawing for a window.</summary>
    public PoseInterpolation? Poses { get; set; }

    /// <summary>The mesh and its model matrix for a visual, with as many triangles as <paramref name="detail"/> asks; false when there is nothing to draw.</summary>
    public bool TryGet(MeshVisual visual, out Mesh mesh, out Matrix4x4 model, MeshDetail detail = MeshDetail.Fine)
    {
        var shapes = _shapes[(int)detail];
        var size = visual.Size;
        var placed = Matrix4x4.CreateTranslation(visual.Offset) * (Poses?.WorldOf(visual.Object) ?? visual.Object.WorldMatrix);
        switch (visual.Shape)
        {
            case MeshShape.Capsule:
                var width = MathF.Max(1e-4f, size.X);
                mesh = CapsuleFor(size.Y / width, detail);
                model = Matrix4x4.CreateScale(width, width, size.Z) * placed;
                return true;
            case MeshShape.Cylinder or MeshShape.Cone:
                mesh = shapes[(int)visual.Shape];
                model = DownHalf * Matrix4x4.CreateScale(size) * placed;
                return true;
            case MeshShape.Custom:
                model = Matrix4x4.CreateScale(size) * placed;
                return TryCustom(visual, out mesh);
            default:
                mesh = shapes[(int)visual.Shape];
                model = Matrix4x4.CreateScale(size) * placed;
                return true;
        }
    }

    /// <summary>
    /// Makes the meshes of every shape of the scene at every detail now (a capsule's three
    /// cuts, a custom mesh's upload), so a shape coming nearer or first into view makes none.
    /// </summary>
    public void Prepare(RenderRegistry registry)
    {
        for (var i = 0; i < registry.Meshes.Count; i++)
        {
            var visual = registry.Meshes[i];
            if (visual.Shape == MeshShape.Capsule)
            {
                var ratio = visual.Size.Y / MathF.Max(1e-4f, visual.Size.X);
                for (var d = 0; d < _shapes.Length; d++)
                {
                    CapsuleFor(ratio, (MeshDetail)d);
                }
            }
            else if (visual.Shape == MeshShape.Custom)
            {
                TryCustom(visual, out _);
            }
        }
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_shapes[0][(int)MeshShape.Box]);
        Raylib.UnloadMesh(_shapes[0][(int)MeshShape.Plane]);
        foreach (var shapes in _shapes)
        {
            foreach (var shape in (ReadOnlySpan<MeshShape>)[MeshShape.Sphere, MeshShape.Cylinder, MeshShape.Cone])
            {
                Raylib.UnloadMesh(shapes[(int)shape]);
            }
        }
        foreach (var mesh in _capsules.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        foreach (var mesh in _custom.Values)
        {
            if (mesh is { } m)
            {
                Raylib.UnloadMesh(m);
            }
        }
        _capsules.Clear();
        _custom.Clear();
    }

    private Mesh CapsuleFor(float ratio, MeshDetail detail)
    {
        var step = (int)MathF.Round(Math.Clamp(ratio, 1f, 20f) / CapsuleRatioStep);
        var key = (step * 3) + (int)detail;
        if (!_capsules.TryGetValue(key, out var mesh))
        {
            var (slices, rings) = CapsuleCuts[(int)detail];
            mesh = Upload(PrimitiveMeshes.Capsule(step * CapsuleRatioStep, slices, rings));
            _capsules[key] = mesh;
        }
        return mesh;
    }

    private static Mesh Upload(MeshData data)
    {
        MeshUpload.TryUpload(data, out var mesh, out _);
        return mesh;
    }

    private bool TryCustom(MeshVisual visual, out Mesh mesh)
    {
        mesh = default;
        if (visual.Mesh is not { } data)
        {
            return false;
        }
        if (!_custom.TryGetValue(data, out var uploaded))
        {
            if (MeshUpload.TryUpload(data, out var m, out var problem))
            {
                uploaded = m;
            }
            else
            {
                _log.Warn($"mesh of '{visual.Object.Name}' is not drawn: {problem}");
            }
            _custom[data] = uploaded;
        }
        if (uploaded is { } found)
        {
            mesh = found;
            return true;
        }
        return false;
    }
}
