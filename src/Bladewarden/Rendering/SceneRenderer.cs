using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: sky, ground shadows, lit opaque meshes,
/// transparent meshes back to front, particles and 3D text. It walks only the registry's
/// lists of live visuals and skips what lies outside the view.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Copies of one mesh and material from this many on are drawn in a single call.</summary>
    public const int MinInstances = 4;

    private readonly TextureCache _textures;
    private readonly ShapeMeshes _meshes;
    private readonly LitShader _shader;
    private readonly LitShader _instancedShader;
    private readonly FrameLighting _lighting = new();
    private readonly InstanceBatches _batches = new();
    private readonly ShadowCasters _casters = new();
    private readonly GroundShadows _shadows;
    private readonly ParticleDrawer _particles;
    private readonly WorldTextDrawer _texts;
    private readonly List<MeshVisual> _planes = [];
    private readonly DrawQueue _transparent = new();

    public SceneRenderer(ILog log, TextureCache textures, TextDrawer text)
    {
        _textures = textures;
        _meshes = new ShapeMeshes(log);
        _shader = new LitShader(instanced: false);
        _instancedShader = new LitShader(instanced: true);
        if (!_shader.IsLit)
        {
            log.Warn("the lighting shader did not compile on this driver; drawing unlit");
        }
        _shadows = new GroundShadows(textures);
        _particles = new ParticleDrawer(textures);
        _texts = new WorldTextDrawer(text);
    }

    public ShapeMeshes Meshes => _meshes;

    /// <summary>Meshes drawn and skipped as off screen in the last frame.</summary>
    public int DrawnMeshes { get; private set; }

    public int CulledMeshes { get; private set; }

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
        var fog = hasAtmosphere ? atmosphere.FogColor : camera.Background;
        DrawSky(hasAtmosphere, atmosphere, camera.Background, width, height);
        var view = FrameView.Of(camera, width, height);
        _lighting.Gather(registry, atmosphere, view.Eye, fog);
        _casters.Gather(registry, atmosphere.GroundHeight, view.ShadowFocus(atmosphere.GroundHeight), _lighting.SunForward, GroundShadows.MaskSize);
        _shadows.Paint(_casters);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(view.Camera);
        _shader.BeginFrame(_lighting, _shadows.Mask, _casters.Area);
        _instancedShader.BeginFrame(_lighting, _shadows.Mask, _casters.Area);
        DrawOpaque(registry, view);
        DrawTransparent();
        _particles.Draw(registry, view.Right, view.Up);
        _texts.Draw(registry, view.Right, view.Up);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _shader.Dispose();
        _instancedShader.Dispose();
        _meshes.Dispose();
    }

    private void DrawSky(bool hasAtmosphere, Atmosphere atmosphere, Rgba background, int width, int height)
    {
        if (!hasAtmosphere)
        {
            Raylib.ClearBackground(background.ToRaylib());
            return;
        }
        Raylib.ClearBackground(atmosphere.SkyHorizon.ToRaylib());
        Raylib.DrawRectangleGradientV(0, 0, width, (height * 2) / 3, atmosphere.SkyTop.ToRaylib(), atmosphere.SkyHorizon.ToRaylib());
    }

    private void DrawOpaque(RenderRegistry registry, in FrameView view)
    {
        _batches.Clear();
        _planes.Clear();
        _transparent.Clear();
        var meshes = registry.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var visual = meshes[i];
            visual.GetWorldBounds(out var centre, out var radius);
            if (!view.Frustum.Intersects(centre, radius))
            {
                CulledMeshes++;
                continue;
            }
            if (visual.Material.Transparent || visual.Material.Color.A < 255)
            {
                _transparent.Add(visual, Vector3.DistanceSquared(centre, view.Eye));
            }
            else if (visual.Shape == MeshShape.Plane)
            {
                _planes.Add(visual);
            }
            else if (_meshes.TryGet(visual, out var mesh, out var model, coarse: view.IsCoarse(centre, radius)))
            {
                _batches.Add(mesh, visual.Material, Matrix4x4.Transpose(model));
            }
        }
        DrawBatches();
        // Floors lie behind what stands on them: drawn last, their hidden pixels are never shaded.
        for (var i = 0; i < _planes.Count; i++)
        {
            DrawVisual(_planes[i]);
        }
    }

    private unsafe void DrawBatches()
    {
        var batches = _batches.Active;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            if (batch.Count >= MinInstances && _instancedShader.IsLit)
            {
                _instancedShader.SetSurface(batch.Material, _textures);
                fixed (Matrix4x4* transforms = batch.Transforms)
                {
                    Raylib.DrawMeshInstanced(batch.Mesh, _instancedShader.Material, transforms, batch.Count);
                }
                DrawnMeshes += batch.Count;
                continue;
            }
            _shader.SetSurface(batch.Material, _textures);
            for (var i = 0; i < batch.Count; i++)
            {
                Raylib.DrawMesh(batch.Mesh, _shader.Material, batch.Transforms[i]);
            }
            DrawnMeshes += batch.Count;
        }
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0)
        {
            return;
        }
        _transparent.SortFarToNear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _transparent.Count; i++)
        {
            DrawVisual(_transparent[i]);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawVisual(MeshVisual visual)
    {
        if (!_meshes.TryGet(visual, out var mesh, out var model))
        {
            return;
        }
        _shader.SetSurface(visual.Material, _textures);
        if (visual.Shape == MeshShape.Plane)
        {
            // A plane has one face; seen from below it still shows.
            Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(mesh, _shader.Material, Matrix4x4.Transpose(model));
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            Raylib.DrawMesh(mesh, _shader.Material, Matrix4x4.Transpose(model));
        }
        DrawnMeshes++;
    }
}
