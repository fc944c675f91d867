using System.Numerics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// The GPU meshes behind <see cref="MeshVisual"/>s: one unit mesh per built-in shape,
/// capsules by their height-to-width ratio (so the round ends stay round), and custom
/// meshes uploaded once each.
/// </summary>
public sealed class ShapeMeshes : IDisposable
{
    /// <summary>Capsule ratios are rounded to this step; each step is one cached mesh.</summary>
    public const float CapsuleRatioStep = 0.1f;

    private readonly ILog _log;
    private readonly Mesh[] _unit = new Mesh[(int)MeshShape.Custom];
    private readonly Mesh[] _coarse = new Mesh[(int)MeshShape.Custom];
    private readonly Dictionary<int, Mesh> _capsules = [];
    private readonly Dictionary<MeshData, Mesh?> _custom = new(ReferenceEqualityComparer.Instance);

    // Cylinder and cone meshes stand on their base; move them to be centred.
    private static readonly Matrix4x4 DownHalf = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    public ShapeMeshes(ILog log)
    {
        _log = log;
        _unit[(int)MeshShape.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        _unit[(int)MeshShape.Sphere] = Sphere(slices: 24, rings: 8);
        _unit[(int)MeshShape.Capsule] = Capsule(2f);
        _unit[(int)MeshShape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 24);
        _unit[(int)MeshShape.Cone] = Raylib.GenMeshCone(0.5f, 1f, 24);
        _unit[(int)MeshShape.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _coarse[(int)MeshShape.Box] = _unit[(int)MeshShape.Box];
        _coarse[(int)MeshShape.Sphere] = Sphere(slices: 12, rings: 4);
        _coarse[(int)MeshShape.Capsule] = _unit[(int)MeshShape.Capsule];
        _coarse[(int)MeshShape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 10);
        _coarse[(int)MeshShape.Cone] = Raylib.GenMeshCone(0.5f, 1f, 10);
        _coarse[(int)MeshShape.Plane] = _unit[(int)MeshShape.Plane];
    }

    /// <summary>The unit mesh of a built-in shape, for the bare comparison loop of the benchmark.</summary>
    public Mesh Unit(MeshShape shape) => _unit[(int)shape];

    /// <summary>
    /// The mesh and its model matrix for a visual; false when there is nothing to draw.
    /// <paramref name="coarse"/> picks fewer triangles for what is small on screen.
    /// </summary>
    public bool TryGet(MeshVisual visual, out Mesh mesh, out Matrix4x4 model, bool coarse = false)
    {
        var shapes = coarse ? _coarse : _unit;
        var size = visual.Size;
        var placed = Matrix4x4.CreateTranslation(visual.Offset) * visual.Object.WorldMatrix;
        switch (visual.Shape)
        {
            case MeshShape.Capsule:
                var width = MathF.Max(1e-4f, size.X);
                mesh = CapsuleFor(size.Y / width, coarse);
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

    public void Dispose()
    {
        foreach (var shape in (ReadOnlySpan<MeshShape>)[MeshShape.Sphere, MeshShape.Cylinder, MeshShape.Cone])
        {
            Raylib.UnloadMesh(_coarse[(int)shape]);
        }
        foreach (var mesh in _unit)
        {
            Raylib.UnloadMesh(mesh);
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

    private Mesh CapsuleFor(float ratio, bool coarse)
    {
        var step = (int)MathF.Round(Math.Clamp(ratio, 1f, 20f) / CapsuleRatioStep);
        var key = coarse ? -step : step;
        if (!_capsules.TryGetValue(key, out var mesh))
        {
            mesh = Capsule(step * CapsuleRatioStep, coarse);
            _capsules[key] = mesh;
        }
        return mesh;
    }

    // A capsule as tall as it is wide is a sphere; its shared corners keep the vertex work low.
    private static Mesh Sphere(int slices, int rings)
    {
        MeshUpload.TryUpload(PrimitiveMeshes.Capsule(1f, slices, rings), out var mesh, out _);
        return mesh;
    }

    private static Mesh Capsule(float height, bool coarse = false)
    {
        var data = coarse ? PrimitiveMeshes.Capsule(height, slices: 10, capRings: 3) : PrimitiveMeshes.Capsule(height);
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
