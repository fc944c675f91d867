using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>A bar picture drawn over the picture at its own size, centred across, its bottom edge 5 pixels above the screen's.</summary>
public sealed class PowerBar : Behaviour
{
    public const int BottomGap = 5;

    public ImageAsset? Graphic { get; set; }

    /// <summary>Where the top-left corner goes on a screen of that size.</summary>
    public static (int X, int Y) Place(int screenWidth, int screenHeight, int width, int height) =>
        ((screenWidth / 2) - (width / 2), screenHeight - height - BottomGap);

    protected override void OnOverlay(IOverlayCanvas canvas)
    {
        if (Graphic is { } image)
        {
            var (x, y) = Place(canvas.Width, canvas.Height, image.Width, image.Height);
            canvas.DrawImage(image, x, y);
        }
    }
}
