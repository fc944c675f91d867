using System.Numerics;
using Bladewarden.Platform.Rendering;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// Drawing in window pixels over the 3D scene: rectangles (plain and rounded), pictures
/// and text. The behaviours' overlay pass and the screen passes draw through it.
/// </summary>
public sealed class ScreenPainter : IOverlayCanvas
{
    private const int CornerSegments = 8;

    public ScreenPainter(TextureCache textures, TextDrawer text)
    {
        Textures = textures;
        Text = text;
    }

    public TextureCache Textures { get; }

    public TextDrawer Text { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Called by the window each frame with its current size.</summary>
    public void BeginFrame(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public void FillRect(float x, float y, float width, float height, Rgba color) =>
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), color.ToRaylib());

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> pixels.</summary>
    public void FillRoundedRect(float x, float y, float width, float height, float radius, Rgba color)
    {
        var roundness = Roundness(width, height, radius);
        if (roundness <= 0f)
        {
            FillRect(x, y, width, height, color);
            return;
        }
        Raylib.DrawRectangleRounded(new Rectangle(x, y, width, height), roundness, CornerSegments, color.ToRaylib());
    }

    public void OutlineRect(float x, float y, float width, float height, float thickness, Rgba color) =>
        Raylib.DrawRectangleLinesEx(new Rectangle(x, y, width, height), thickness, color.ToRaylib());

    public void OutlineRoundedRect(float x, float y, float width, float height, float radius, float thickness, Rgba color) =>
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x, y, width, height), Roundness(width, height, radius), CornerSegments, thickness, color.ToRaylib());

    /// <summary>A vertical gradient, top colour to bottom colour.</summary>
    public void FillGradient(float x, float y, float width, float height, Rgba top, Rgba bottom) =>
        Raylib.DrawRectangleGradientV((int)x, (int)y, (int)width, (int)height, top.ToRaylib(), bottom.ToRaylib());

    public void DrawImage(ImageAsset image, int x, int y) =>
        DrawImage(image, x, y, image.Width, image.Height, Rgba.White);

    public void DrawImage(ImageAsset image, int x, int y, int width, int height, Rgba tint) =>
        DrawImage(image, new Vector4(0f, 0f, 1f, 1f), new Vector4(x, y, width, height), 0f, tint);

    /// <summary>
    /// A textured quad: <paramref name="source"/> is the part of the image in 0..1 units
    /// (x, y, width, height), <paramref name="dest"/> the window rectangle in pixels,
    /// turned by <paramref name="degrees"/> about its centre.
    /// </summary>
    public void DrawImage(ImageAsset image, Vector4 source, Vector4 dest, float degrees, Rgba tint)
    {
        var texture = Textures.Get(image);
        var src = new Rectangle(source.X * image.Width, source.Y * image.Height, source.Z * image.Width, source.W * image.Height);
        var half = new Vector2(dest.Z / 2f, dest.W / 2f);
        var dst = new Rectangle(dest.X + half.X, dest.Y + half.Y, dest.Z, dest.W);
        Raylib.DrawTexturePro(texture, src, dst, half, degrees, tint.ToRaylib());
    }

    public void DrawText(string text, float x, float y, float size, Rgba color) =>
        Text.Draw(text, new Vector2(x, y), size, color);

    public void DrawText(ReadOnlySpan<char> text, float x, float y, float size, Rgba color) =>
        Text.Draw(text, new Vector2(x, y), size, color);

    /// <summary>Limits drawing to a window rectangle until <see cref="EndClip"/>.</summary>
    public void BeginClip(float x, float y, float width, float height) =>
        Raylib.BeginScissorMode((int)x, (int)y, (int)MathF.Ceiling(width), (int)MathF.Ceiling(height));

    public void EndClip() => Raylib.EndScissorMode();

    private static float Roundness(float width, float height, float radius)
    {
        var shorter = MathF.Min(width, height);
        return shorter <= 0f ? 0f : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }
}
