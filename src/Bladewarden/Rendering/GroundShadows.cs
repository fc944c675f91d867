using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// Soft shadows on the ground: the casters' blobs drawn into a top-down mask around the
/// camera's focus. Overlapping blobs keep the darkest value, so a character's parts merge
/// into one shadow.
/// </summary>
public sealed unsafe class GroundShadows : IDisposable
{
    public const int MaskSize = 512;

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

    /// <summary>Paints the mask from this frame's blobs; call before the 3D pass.</summary>
    public void Paint(ShadowCasters casters)
    {
        Raylib.BeginTextureMode(_mask);
        Raylib.ClearBackground(Color.Black);
        Rlgl.SetBlendFactors(GlOne, GlOne, GlMax);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Rlgl.SetTexture(_blob.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < casters.Count; i++)
        {
            var blob = casters[i];
            Quad(blob.X, blob.Y, blob.Radius, blob.Level);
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
