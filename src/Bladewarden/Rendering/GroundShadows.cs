using System.Numerics;
using Bladewarden.Platform.Rendering;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// Soft shadows on the ground: every casting visual leaves a dark blob where the sun
/// projects it onto the ground, drawn into a top-down mask around the camera's focus.
/// Overlapping blobs keep the darkest value, so a character's parts merge into one shadow.
/// </summary>
public sealed unsafe class GroundShadows : IDisposable
{
    public const int MaskSize = 512;

    /// <summary>Side of the square of ground the mask covers, in world units.</summary>
    public const float AreaSize = 48f;

    /// <summary>Visuals wider than this (floors, walls) cast no blob.</summary>
    public const float MaxCasterRadius = 6f;

    /// <summary>Casters this far above the ground have faded out.</summary>
    public const float FadeHeight = 4f;

    private const int GlMax = 0x8008;
    private const int GlOne = 1;

    private readonly RenderTexture2D _mask;
    private readonly Texture2D _blob;

    public GroundShadows(TextureCache textures)
    {
        _mask = Raylib.LoadRenderTexture(MaskSize, MaskSize);
        Raylib.SetTextureFilter(_mask.Texture, TextureFilter.Bilinear);
        _blob = textures.Get(SoftDot.Grey(64));
    }

    public Texture2D Mask => _mask.Texture;

    /// <summary>(min x, min z, 1 / size, ground height) of the last mask, for the shader.</summary>
    public Vector4 Area { get; private set; }

    public int Casters { get; private set; }

    /// <summary>Draws the mask for this frame; call before the 3D pass.</summary>
    public void Render(RenderRegistry registry, Atmosphere atmosphere, Vector3 focus, Vector3 sunForward)
    {
        var ground = atmosphere.GroundHeight;
        var min = new Vector2(focus.X - (AreaSize / 2f), focus.Z - (AreaSize / 2f));
        Area = new Vector4(min.X, min.Y, 1f / AreaSize, ground);
        // Shadows fall away from the sun; a low sun would stretch them, so keep it high.
        var toSun = -sunForward;
        toSun.Y = MathF.Max(toSun.Y, 0.6f);
        var pixelsPerUnit = MaskSize / AreaSize;
        Casters = 0;
        Raylib.BeginTextureMode(_mask);
        Raylib.ClearBackground(Color.Black);
        Rlgl.SetBlendFactors(GlOne, GlOne, GlMax);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Rlgl.SetTexture(_blob.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < registry.Meshes.Count; i++)
        {
            var visual = registry.Meshes[i];
            if (!visual.CastsShadow || visual.Shape == MeshShape.Plane || visual.Material.Unlit)
            {
                continue;
            }
            visual.GetWorldBounds(out var centre, out var radius);
            var height = centre.Y - ground;
            var bottom = height - (radius * 0.5f);
            if (radius > MaxCasterRadius || height < -0.05f || bottom > FadeHeight)
            {
                continue;
            }
            var fade = 1f - Math.Clamp(bottom / FadeHeight, 0f, 1f);
            var onGround = new Vector2(centre.X - (toSun.X * height / toSun.Y), centre.Z - (toSun.Z * height / toSun.Y));
            var px = (onGround - min) * pixelsPerUnit;
            var pr = radius * 1.1f * pixelsPerUnit;
            if (px.X + pr < 0f || px.Y + pr < 0f || px.X - pr > MaskSize || px.Y - pr > MaskSize)
            {
                continue;
            }
            Quad(px.X, MaskSize - px.Y, pr, (byte)(fade * 255f));
            Casters++;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_mask);

    private static void Quad(float x, float y, float r, byte level)
    {
        Rlgl.Color4ub(level, level, level, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(x - r, y - r);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(x - r, y + r);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(x + r, y + r);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(x + r, y - r);
    }
}
