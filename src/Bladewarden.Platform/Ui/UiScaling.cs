using System.Numerics;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// The canvas is designed at 1920x1080 and scaled uniformly to fit the window; on other
/// aspect ratios the canvas grows along the longer side so anchored corners stay corners.
/// </summary>
public static class UiScaling
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Window pixels per canvas unit.</summary>
    public static float Scale(Vector2 screen)
    {
        if (screen.X <= 0f || screen.Y <= 0f)
        {
            return 1f;
        }
        return Math.Min(screen.X / ReferenceWidth, screen.Y / ReferenceHeight);
    }

    /// <summary>The canvas in canvas units for a window of this size.</summary>
    public static UiBox CanvasBox(Vector2 screen)
    {
        var k = Scale(screen);
        return screen.X <= 0f || screen.Y <= 0f
            ? new UiBox(0, 0, ReferenceWidth, ReferenceHeight)
            : new UiBox(0, 0, screen.X / k, screen.Y / k);
    }
}
