/*
 * Builds the loading panel and attaches a Loading behaviour, giving it the percentage label to
 * write to and the curve that sets the pace of the count.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The loading screen shown while the chosen level loads; its progress lets the level in.</summary>
internal static class LoadingScreen
{
    public const float LoadingSeconds = 1.5f;

    public static SceneObject Build(SceneObject canvas)
    {
        var screen = Screen(canvas, "LoadingPanel");
        UiFactory.Title(screen, "Title", UiPlace.At(UiAnchor.Center, 0f, -90f, 900f, 110f), "LOADING", UiMetrics.TitleSize + 10f);
        var percent = UiFactory.Text(screen, "Percentage", UiPlace.At(UiAnchor.Center, 0f, 30f, 400f, 80f), "0 %", UiMetrics.HeadingSize + 8f);
        percent.Color = UiPalette.Gold;
        percent.Bold = true;
        Muted(screen, "Tip", UiPlace.At(UiAnchor.Bottom, 0f, -80f, 1400f, 50f), "Tip: block when an enemy winds up, then strike back while they recover.", UiMetrics.BodySize - 2f);
        screen.AddBehaviour<Loading>(l =>
        {
            l.loadingPercentage = percent;
            // Maps seconds to percent: 0 at the start, 50 halfway at 0.75 s and 100 at
            // LoadingSeconds. Lengthening that constant slows the count without changing its end
            // value.
            l.curve = ValueCurve.EaseInOut(0f, 0f, LoadingSeconds, 100f);
        });
        return screen;
    }
}
