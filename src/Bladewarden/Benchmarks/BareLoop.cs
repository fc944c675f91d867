/*
 * Draws a frozen list of a scene's meshes with as little work per frame as possible, as a
 * yardstick for the real renderer. The constructor fixes the view, lights and shadow casters, then
 * Capture sorts the visible meshes into solid and blended lists. Draw replays those lists through
 * one shared material, whose contents SetSurface swaps before each mesh, while particles and text
 * are still read from the registry every frame. A window must be open before construction, and the
 * registry needs a main camera.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Rendering;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;
using Material = Bladewarden.Platform.Rendering.Material;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The baseline of the render benchmarks: the frame's meshes captured once, in view, in the
/// scene's order, then drawn one call each by the drawing library's own mesh call, with the
/// game's lit shader lighting every pixel with every light of the frame, the same shadow
/// blobs, sky, particles and text, and the same edge smoothing. No walk of the scene, no
/// sorting, no batching, no picking of lights or shadows.
/// </summary>
public sealed unsafe class BareLoop : IDisposable
{
    private readonly List<Shape> _solid = [];
    /// <summary>
    /// Kept far to near by Capture, as blending needs; Draw relies on that order and does not sort.
    /// </summary>
    private readonly List<Shape> _blended = [];
    private readonly RenderRegistry _registry;
    private readonly TextureCache _textures;
    private readonly LitShader _shader = new(LitShaderSource.PerDrawVertex, LitShaderSource.PerDrawFragment);
    private readonly int _surface;
    private readonly int _flags;
    private readonly int _tiling;
    private readonly EdgeSmoothing _smoothing = new();
    private GpuMaterial _material = Raylib.LoadMaterialDefault();
    private readonly FrameLighting _lighting = new();
    private readonly ShadowCasters _casters = new();
    private readonly GroundShadows _shadows;
    private readonly ParticleDrawer _particles;
    private readonly WorldTextDrawer _texts;
    private readonly FrameView _view;
    private readonly Atmosphere _atmosphere;

    /// <summary>
    /// Model is already transposed for the drawing library, so it can be passed to the mesh call as
    /// it is.
    /// </summary>
    private readonly record struct Shape(Mesh Mesh, Matrix4x4 Model, Material Material, bool TwoSided);

    public BareLoop(RenderRegistry registry, ShapeMeshes meshes, TextureCache textures, TextDrawer text, int width, int height)
    {
        _registry = registry;
        _textures = textures;
        var camera = registry.MainCamera ?? throw new InvalidOperationException("the bare loop needs a camera in the scene");
        _view = FrameView.Of(camera, width, height, RenderQuality.High.CoarseBelowPixels);
        _atmosphere = registry.Atmosphere;
        // Must come before the casters are gathered, since they take the sun's direction from it.
        // Fog uses the atmosphere's colour if one is registered, otherwise the camera's
        // background.
        _lighting.Gather(registry, _atmosphere, _view.Eye, _view.Frustum, registry.Atmospheres.Count > 0 ? _atmosphere.FogColor : camera.Background);
        _casters.Gather(registry, _view.Frustum, _atmosphere.GroundHeight, _view.ShadowFocus(_atmosphere.GroundHeight), _lighting.SunForward, GroundShadows.MaskSize);
        _material.Shader = _shader.Shader;
        _surface = _shader.Location("surface");
        _flags = _shader.Location("flags");
        _tiling = _shader.Location("uvTiling");
        _shadows = new GroundShadows(textures);
        _particles = new ParticleDrawer(textures);
        _texts = new WorldTextDrawer(text);
        Capture(meshes);
    }

    public int Meshes => _solid.Count + _blended.Count;

    public void Draw()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        // The mask has to be painted before the meshes below sample it.
        _shadows.Paint(_casters);
        _smoothing.Begin(RenderQuality.High.SmoothEdges, width, height);
        Raylib.ClearBackground(_atmosphere.SkyHorizon.ToRaylib());
        // The gradient covers only the top share of the screen and ends in the horizon colour,
        // which the clear has already put underneath, so no seam shows.
        Raylib.DrawRectangleGradientV(0, 0, width, (int)(height * SkyDrawer.GradientShare), _atmosphere.SkyTop.ToRaylib(), _atmosphere.SkyHorizon.ToRaylib());
        // BeginMode3D builds its projection from these planes, so setting them later would miss
        // this frame.
        Rlgl.SetClipPlanes(_view.Near, _view.Far);
        Raylib.BeginMode3D(_view.Camera);
        // The mesh call binds the material's own maps, so the shadow mask travels in the Metalness
        // slot.
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = _shadows.Mask;
        _shader.BeginFrame(_lighting, _casters.Area, shadows: true);
        DrawAll(_solid);
        // Batched geometry is drawn with the state in force when it is flushed, so flush before
        // changing the depth mask.
        Rlgl.DrawRenderBatchActive();
        // Blended shapes still test against solid depth but write none, so one cannot hide
        // another. Writing is turned on again afterwards because later drawing and the next depth
        // clear depend on it.
        Rlgl.DisableDepthMask();
        DrawAll(_blended);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        _particles.Draw(_registry, _view.Right, _view.Up);
        _texts.Draw(_registry, _view.Right, _view.Up);
        Raylib.EndMode3D();
        _smoothing.End();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _smoothing.Dispose();
        _shadows.Dispose();
        // The maps only borrow textures owned by the caches, so free just the map array.
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }

    private void DrawAll(List<Shape> shapes)
    {
        foreach (var shape in shapes)
        {
            // The material and uniforms are shared by all shapes, so they must be set before each
            // mesh call or the previous shape's look would carry over.
            SetSurface(shape.Material);
            if (shape.TwoSided)
            {
                Rlgl.DisableBackfaceCulling();
            }
            Raylib.DrawMesh(shape.Mesh, _material, shape.Model);
            // Culling is restored at once so that the next one-sided shape does not show its back
            // faces.
            if (shape.TwoSided)
            {
                Rlgl.EnableBackfaceCulling();
            }
        }
    }

    private void SetSurface(Material surface)
    {
        var texture = surface.Texture is { } image ? _textures.Get(image, repeat: true) : default;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = surface.Color.ToRaylib();
        // The mesh call skips maps with texture id 0, so an untextured surface gets the library's
        // white 1 by 1 texture, which leaves its colour unchanged.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture.Id == 0
            ? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }
            : texture;
        // Packs the emissive colour into xyz and the gloss, held to 0 to 1, into w.
        _shader.SetVec4(_surface, new Vector4(FrameLighting.ColorVector(surface.Emissive), Math.Clamp(surface.Gloss, 0f, 1f)));
        _shader.SetVec4(_flags, new Vector4(surface.Unlit ? 1f : 0f, 1f, 0f, 0f));
        _shader.SetFloat(_tiling, surface.TextureTiling);
    }

    // What the frame shows, with the same mesh detail the game picks, blended shapes far to near.
    private void Capture(ShapeMeshes meshes)
    {
        var blendedDistance = new List<float>();
        for (var i = 0; i < _registry.Meshes.Count; i++)
        {
            var visual = _registry.Meshes[i];
            visual.GetWorldBounds(out var centre, out var radius);
            // An alpha below 255 counts as blended even when the material is not marked
            // transparent.
            var blended = visual.Material.Transparent || visual.Material.Color.A < 255;
            var detail = blended || visual.Shape == MeshShape.Plane ? MeshDetail.Fine : _view.DetailOf(centre, radius);
            // The view test comes first, so no mesh is looked up for a shape out of sight.
            if (!_view.Frustum.Intersects(centre, radius) || !meshes.TryGet(visual, out var mesh, out var model, detail))
            {
                continue;
            }
            // System.Numerics and the drawing library lay matrices out as transposes of each
            // other; converting here saves doing it on every draw. Planes have a single face, so
            // they are marked to be seen from both sides.
            var shape = new Shape(mesh, Matrix4x4.Transpose(model), visual.Material, visual.Shape == MeshShape.Plane);
            if (blended)
            {
                var distance = Vector3.DistanceSquared(centre, _view.Eye);
                // Finds the first shape nearer than this one and goes in front of it, or at the
                // end if there is none. With squared distances 100, 49, 9, a new 64 lands at index
                // 1. Equal distances keep scene order, and squares sort like the distances
                // themselves.
                var at = blendedDistance.FindIndex(d => d < distance);
                at = at < 0 ? _blended.Count : at;
                _blended.Insert(at, shape);
                // Both lists take the insert at the same index, otherwise later searches would
                // point at the wrong shape.
                blendedDistance.Insert(at, distance);
            }
            else
            {
                _solid.Add(shape);
            }
        }
    }
}
