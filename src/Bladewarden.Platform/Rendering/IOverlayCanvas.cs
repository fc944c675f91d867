namespace Bladewarden.Platform.Rendering;

/// <summary>The immediate-mode drawing pass: pictures at window pixel coordinates.</summary>
public interface IOverlayCanvas
{
    int Width { get; }

    int Height { get; }

    /// <summary>Draws the image at its own size with its top-left corner at (x, y).</summary>
    void DrawImage(ImageAsset image, int x, int y);

    /// <summary>Draws the image stretched into a rectangle, tinted.</summary>
    void DrawImage(ImageAsset image, int x, int y, int width, int height, Rgba tint);
}
