/*
 * Draws particles through raylib's immediate batch in two passes over the same emitters, blended
 * ones first and additive ones second. Draw sets the GPU state around both passes, DrawAll picks
 * the emitters of one kind, and Quad and Vertex emit the corners. Particles go out in registry
 * order, without depth sorting.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>Draws every live particle as a soft camera-facing square, blended or glowing.</summary>
public sealed class ParticleDrawer
{
    private readonly Texture2D _dot;

    public ParticleDrawer(TextureCache textures) => _dot = textures.Get(SoftDot.Alpha(64));

    /// <summary>Inside the 3D pass, after opaque and transparent meshes.</summary>
    public void Draw(RenderRegistry registry, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (registry.Emitters.Count == 0)
        {
            return;
        }
        // Batched shapes are drawn late, so those still waiting are flushed before the state
        // changes under them.
        Rlgl.DrawRenderBatchActive();
        // Particles write no depth, so one soft square cannot cut a hole in another behind it.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawAll(registry, cameraRight, cameraUp, additive: false);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawAll(registry, cameraRight, cameraUp, additive: true);
        // Leaving the blend mode flushes the additive quads, which must happen before culling and
        // depth writes return.
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawAll(RenderRegistry registry, Vector3 right, Vector3 up, bool additive)
    {
        Rlgl.SetTexture(_dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var e = 0; e < registry.Emitters.Count; e++)
        {
            var emitter = registry.Emitters[e];
            if (emitter.Additive != additive)
            {
                continue;
            }
            var particles = emitter.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                // Corners lie half a size from the centre: size 0.4 reaches 0.2 each way.
                var half = emitter.SizeAt(particles[i]) * 0.5f;
                var color = emitter.ColorAt(particles[i]);
                Quad(particles[i].Position, right * half, up * half, color);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Quad(Vector3 centre, Vector3 right, Vector3 up, Rgba color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(centre - right + up, 0f, 0f);
        Vertex(centre - right - up, 0f, 1f);
        Vertex(centre + right - up, 1f, 1f);
        Vertex(centre + right + up, 1f, 0f);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The coordinate must come first, because Vertex3f stores the current one with the vertex.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
