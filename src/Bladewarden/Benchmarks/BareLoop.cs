using System.Numerics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The baseline of the render benchmark: the drawing library's own loop drawing the same
/// meshes with the same matrices and colours, captured once, with its default material.
/// </summary>
public sealed unsafe class BareLoop : IDisposable
{
    private readonly List<(Mesh Mesh, Matrix4x4 Model, Color Color)> _shapes = [];
    private readonly Camera3D _view;
    private Material _material = Raylib.LoadMaterialDefault();

    public BareLoop(RenderRegistry registry, ShapeMeshes meshes)
    {
        var camera = registry.MainCamera ?? throw new InvalidOperationException("the bare loop needs a camera in the scene");
        var eye = camera.Object.Position;
        _view = new Camera3D(eye, eye + camera.Object.Forward, camera.Object.Up, camera.FieldOfView, CameraProjection.Perspective);
        for (var i = 0; i < registry.Meshes.Count; i++)
        {
            var visual = registry.Meshes[i];
            if (meshes.TryGet(visual, out var mesh, out var model))
            {
                _shapes.Add((mesh, Matrix4x4.Transpose(model), visual.Material.Color.ToRaylib()));
            }
        }
    }

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(_view);
        foreach (var (mesh, model, color) in _shapes)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, _material, model);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.MemFree(_material.Maps);
}
