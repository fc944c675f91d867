using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>A portrait drawn over the picture at its own pixel size, centred on the screen.</summary>
public sealed class DialoguePortrait : Behaviour
{
    public ImageAsset? Portrait { get; set; }

    /// <summary>Where the top-left corner goes on a screen of that size: the halves rounded down.</summary>
    public static (int X, int Y) Place(int screenWidth, int screenHeight, int width, int height) =>
        ((screenWidth / 2) - (width / 2), (screenHeight / 2) - (height / 2));

    protected override void OnOverlay(IOverlayCanvas canvas)
    {
        if (Portrait is { } image)
        {
            var (x, y) = Place(canvas.Width, canvas.Height, image.Width, image.Height);
            canvas.DrawImage(image, x, y);
        }
    }
}
