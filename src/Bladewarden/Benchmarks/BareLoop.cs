using System.Numerics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Rendering;
using Raylib_cs;
using Material = Bladewarden.Platform.Rendering.Material;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The baseline of the render benchmarks: the frame's meshes captured once, in view, in the
/// scene's order, then drawn one call each by the drawing library's own mesh call, with the
/// game's lit shader, every light, the same shadow blobs, sky, particles and text, and the
/// window's anti-aliasing. No walk of the scene, no sorting, no batching, no light picking.
/// </summary>
public sealed class BareLoop : IDisposable
{
    private readonly List<Shape> _solid = [];
    private readonly List<Shape> _blended = [];
    private readonly RenderRegistry _registry;
    private readonly TextureCache _textures;
    private readonly LitShader _shader = new(instanced: false);
    private readonly FrameLighting _lighting = new();
    private readonly ShadowCasters _casters = new();
    private readonly GroundShadows _shadows;
    private readonly ParticleDrawer _particles;
    private readonly WorldTextDrawer _texts;
    private readonly FrameView _view;
    private readonly Atmosphere _atmosphere;

    private readonly record struct Shape(Mesh Mesh, Matrix4x4 Model, Material Material, bool TwoSided);

    public BareLoop(RenderRegistry registry, ShapeMeshes meshes, TextureCache textures, TextDrawer text, int width, int height)
    {
        _registry = registry;
        _textures = textures;
        var camera = registry.MainCamera ?? throw new InvalidOperationException("the bare loop needs a camera in the scene");
        _view = FrameView.Of(camera, width, height);
        _atmosphere = registry.Atmosphere;
        _lighting.Gather(registry, _atmosphere, _view.Eye, registry.Atmospheres.Count > 0 ? _atmosphere.FogColor : camera.Background);
        _casters.Gather(registry, _atmosphere.GroundHeight, _view.ShadowFocus(_atmosphere.GroundHeight), _lighting.SunForward, GroundShadows.MaskSize);
        _shadows = new GroundShadows(textures);
        _particles = new ParticleDrawer(textures);
        _texts = new WorldTextDrawer(text);
        Capture(meshes);
    }

    public int Meshes => _solid.Count + _blended.Count;

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_atmosphere.SkyHorizon.ToRaylib());
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight() * 2 / 3, _atmosphere.SkyTop.ToRaylib(), _atmosphere.SkyHorizon.ToRaylib());
        _shadows.Paint(_casters);
        Rlgl.SetClipPlanes(_view.Near, _view.Far);
        Raylib.BeginMode3D(_view.Camera);
        _shader.BeginFrame(_lighting, _shadows.Mask, _casters.Area);
        DrawAll(_solid);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawAll(_blended);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        _particles.Draw(_registry, _view.Right, _view.Up);
        _texts.Draw(_registry, _view.Right, _view.Up);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _shader.Dispose();
    }

    private void DrawAll(List<Shape> shapes)
    {
        foreach (var shape in shapes)
        {
            _shader.SetSurface(shape.Material, _textures);
            if (shape.TwoSided)
            {
                Rlgl.DisableBackfaceCulling();
            }
            Raylib.DrawMesh(shape.Mesh, _shader.Material, shape.Model);
            if (shape.TwoSided)
            {
                Rlgl.EnableBackfaceCulling();
            }
        }
    }

    // What the frame shows, with the same mesh detail the game picks, blended shapes far to near.
    private void Capture(ShapeMeshes meshes)
    {
        var blendedDistance = new List<float>();
        for (var i = 0; i < _registry.Meshes.Count; i++)
        {
            var visual = _registry.Meshes[i];
            visual.GetWorldBounds(out var centre, out var radius);
            var blended = visual.Material.Transparent || visual.Material.Color.A < 255;
            var coarse = !blended && visual.Shape != MeshShape.Plane && _view.IsCoarse(centre, radius);
            if (!_view.Frustum.Intersects(centre, radius) || !meshes.TryGet(visual, out var mesh, out var model, coarse))
            {
                continue;
            }
            var shape = new Shape(mesh, Matrix4x4.Transpose(model), visual.Material, visual.Shape == MeshShape.Plane);
            if (blended)
            {
                var distance = Vector3.DistanceSquared(centre, _view.Eye);
                var at = blendedDistance.FindIndex(d => d < distance);
                at = at < 0 ? _blended.Count : at;
                _blended.Insert(at, shape);
                blendedDistance.Insert(at, distance);
            }
            else
            {
                _solid.Add(shape);
            }
        }
    }
}
