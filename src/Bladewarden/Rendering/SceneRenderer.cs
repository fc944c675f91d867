using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Raylib_cs;
using Material = Bladewarden.Platform.Rendering.Material;

namespace Bladewarden.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera. It walks only the registry's lists of live
/// visuals, skips what lies outside the view, picks for each shape the lights that reach it
/// and whether it takes ground shadows, and draws the solid shapes as instanced batches
/// nearest first, then the sky where nothing covers it, then blended shapes farthest first,
/// particles and 3D text.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Shapes this near the ground height (above or below) can take ground shadows.</summary>
    public const float ShadowBand = 0.5f;

    private readonly TextureCache _textures;
    private readonly ShapeMeshes _meshes;
    private readonly InstanceDrawer _drawer;
    private readonly FrameLighting _lighting = new();
    private readonly DrawList _list = new();
    private int _preparedShapes = -1;
    private readonly ShadowCasters _casters = new();
    private readonly GroundShadows _shadows;
    private readonly EdgeSmoothing _smoothing;
    private readonly ParticleDrawer _particles;
    private readonly WorldTextDrawer _texts;

    public SceneRenderer(ILog log, TextureCache textures, TextDrawer text)
    {
        _textures = textures;
        _meshes = new ShapeMeshes(log);
        _drawer = new InstanceDrawer();
        if (!_drawer.IsReady)
        {
            log.Warn("the lighting shader did not compile on this driver; the scene is not drawn");
        }
        _shadows = new GroundShadows(textures);
        _smoothing = new EdgeSmoothing();
        _particles = new ParticleDrawer(textures);
        _texts = new WorldTextDrawer(text);
        _meshes.Poses = Poses;
    }

    /// <summary>Shapes and the camera are drawn blended between the last two simulation steps.</summary>
    public PoseInterpolation Poses { get; } = new();

    public ShapeMeshes Meshes => _meshes;

    /// <summary>What the frame pays for; the game's stored quality level picks it.</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.High;

    /// <summary>Meshes drawn and skipped as off screen in the last frame.</summary>
    public int DrawnMeshes { get; private set; }

    public int CulledMeshes { get; private set; }

    /// <summary>Draw calls of the last frame's shapes.</summary>
    public int Batches { get; private set; }

    /// <summary>Whether the last frame went through the smoothing pass.</summary>
    public bool SmoothedEdges { get; private set; }

    public void Draw(Engine engine, int width, int height)
    {
        DrawnMeshes = 0;
        CulledMeshes = 0;
        var registry = engine.System<RenderRegistry>();
        var camera = registry.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(new Color(18, 20, 26, 255));
            return;
        }
        var hasAtmosphere = registry.Atmospheres.Count > 0;
        var atmosphere = registry.Atmosphere;
        Poses.View(camera.Object, out var eye, out var forward, out var up);
        var view = FrameView.Of(camera, eye, forward, up, width, height, Quality.CoarseBelowPixels, Quality.DrawDistance);
        _lighting.Gather(registry, atmosphere, view.Eye, view.Frustum, hasAtmosphere ? atmosphere.FogColor : camera.Background);
        var ground = atmosphere.GroundHeight;
        if (Quality.GroundShadows)
        {
            _casters.Gather(registry, view.Frustum, ground, view.ShadowFocus(ground), _lighting.SunForward, GroundShadows.MaskSize);
            _shadows.Paint(_casters);
        }
        Collect(registry, view, ground, Quality.GroundShadows && _casters.Count > 0);
        _smoothing.Begin(Quality.SmoothEdges, width, height);
        Raylib.ClearBackground((hasAtmosphere ? atmosphere.SkyHorizon : camera.Background).ToRaylib());
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(view.Camera);
        _drawer.BeginFrame(_lighting, _casters.Area, Quality.GroundShadows);
        DrawShapes(blended: false);
        if (hasAtmosphere)
        {
            SkyDrawer.Draw(view, atmosphere.SkyTop, atmosphere.SkyHorizon);
        }
        DrawShapes(blended: true);
        _particles.Draw(registry, view.Right, view.Up);
        _texts.Draw(registry, view.Right, view.Up);
        Raylib.EndMode3D();
        _smoothing.End();
        SmoothedEdges = _smoothing.Smoothed;
    }

    public void Dispose()
    {
        _smoothing.Dispose();
        _shadows.Dispose();
        _drawer.Dispose();
        _meshes.Dispose();
    }

    private void Collect(RenderRegistry registry, in FrameView view, float ground, bool shadows)
    {
        _list.Clear();
        var meshes = registry.Meshes;
        _list.Reserve(meshes.Count);
        if (meshes.Count != _preparedShapes)
        {
            // The scene gained or lost shapes (it was built, a wave opened, a weapon fell): their meshes are made now.
            _meshes.Prepare(registry);
            _preparedShapes = meshes.Count;
        }
        for (var i = 0; i < meshes.Count; i++)
        {
            var visual = meshes[i];
            visual.GetWorldBounds(out var centre, out var radius);
            if (!view.Frustum.Intersects(centre, radius))
            {
                CulledMeshes++;
                continue;
            }
            var material = visual.Material;
            var blended = material.Transparent || material.Color.A < 255;
            var detail = blended || visual.Shape == MeshShape.Plane ? MeshDetail.Fine : view.DetailOf(centre, radius);
            if (!_meshes.TryGet(visual, out var mesh, out var model, detail))
            {
                continue;
            }
            var takesShadow = shadows && !material.Unlit && MathF.Abs(centre.Y - ground) <= radius + ShadowBand && _casters.Covers(centre, radius);
            var data = new InstanceData
            {
                Model = model,
                Color = ColorVector(material.Color),
                Surface = new Vector4(FrameLighting.ColorVector(material.Emissive), Math.Clamp(material.Gloss, 0f, 1f)),
                Lights = material.Unlit ? new Vector4(-1f) : _lighting.LightsFor(centre, radius, Quality.LightsPerShape),
                Flags = new Vector4(material.Unlit ? 1f : 0f, takesShadow ? 1f : 0f, material.TextureOffset.X, material.TextureOffset.Y),
            };
            _list.Add(KeyOf(mesh, visual, material), mesh, blended, Vector3.DistanceSquared(centre, view.Eye), data);
        }
        _list.Build();
        DrawnMeshes = _list.Count;
        Batches = _list.Batches.Length;
        if (_drawer.IsReady && _list.Count > 0)
        {
            _drawer.Upload(_list.Instances);
        }
    }

    private BatchKey KeyOf(Mesh mesh, MeshVisual visual, Material material)
    {
        var texture = material.Texture is { } image ? _textures.Get(image, repeat: true).Id : Rlgl.GetTextureIdDefault();
        return new BatchKey(mesh.VaoId, texture, material.TextureTiling, visual.Shape == MeshShape.Plane, material.Gloss > 0f && !material.Unlit);
    }

    private void DrawShapes(bool blended)
    {
        if (!_drawer.IsReady)
        {
            return;
        }
        _drawer.Begin(_shadows.Mask);
        if (blended)
        {
            Rlgl.DisableDepthMask();
        }
        var batches = _list.Batches;
        for (var b = 0; b < batches.Length; b++)
        {
            if (batches[b].Blended != blended)
            {
                continue;
            }
            // A floor has one face; seen from below it still shows.
            if (batches[b].Key.TwoSided)
            {
                Rlgl.DisableBackfaceCulling();
            }
            _drawer.Draw(batches[b]);
            if (batches[b].Key.TwoSided)
            {
                Rlgl.EnableBackfaceCulling();
            }
        }
        if (blended)
        {
            Rlgl.EnableDepthMask();
        }
        _drawer.End();
    }

    private static Vector4 ColorVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
