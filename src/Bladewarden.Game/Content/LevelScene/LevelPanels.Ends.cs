/*
 * Builds two screens on the level's canvas: the dialog for a lost level, whose buttons pass code 1
 * or 2 to GameManager.LevelFailedPanel, and the loading screen, whose Loading behaviour is given
 * the text, bar and curve it works with. The builders only lay out and wire, and each returns the
 * outermost object, so a caller can show or hide the whole screen with one switch.
 */
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The failure panel and the loading panel.
internal static partial class LevelPanels
{
    public const float LoadingSeconds = 1.5f;

    private static SceneObject Failed(SceneObject canvas, GameManager controller)
    {
        var panel = Dialog(canvas, "LevelFailedPanel", "Level failed", 900f, 460f);
        var note = UiFactory.Text(panel, "Note", UiPlace.At(UiAnchor.Top, 0f, 140f, 800f, 60f), "The enemies held their ground this time.", UiMetrics.BodySize);
        note.Color = UiPalette.TextMuted;
        Button(panel, "MenuButton", UiPlace.At(UiAnchor.Bottom, -180f, -50f, 320f, UiMetrics.ButtonHeight), "Main menu", ButtonLook.Secondary, controller, nameof(GameManager.LevelFailedPanel), 1);
        Button(panel, "RetryButton", UiPlace.At(UiAnchor.Bottom, 180f, -50f, 320f, UiMetrics.ButtonHeight), "Retry", ButtonLook.Danger, controller, nameof(GameManager.LevelFailedPanel), 2);
        // Dialog hands back the inner box; its parent also holds the dimmed screen, so that is
        // what must be toggled.
        return panel.Parent!;
    }

    private static SceneObject LoadingPanel(SceneObject canvas)
    {
        var screen = UiFactory.Image(canvas, "LoadingPanel", UiPlace.Fill(), UiPalette.Backdrop, 0f);
        screen.BlocksPointer = true;
        UiFactory.Image(screen.Object, "Vignette", UiPlace.Fill(), Rgba.White, 0f).Sprite = IconSet.Shared.Backdrop;
        UiFactory.Title(screen.Object, "Title", UiPlace.At(UiAnchor.Center, 0f, -80f, 900f, 100f), "Loading");
        var percent = UiFactory.Text(screen.Object, "Percentage", UiPlace.At(UiAnchor.Center, 0f, 40f, 400f, 70f), "0 %", UiMetrics.HeadingSize);
        percent.Color = UiPalette.Gold;
        var bar = UiFactory.Bar(screen.Object, "Progress", UiPlace.At(UiAnchor.Center, 0f, 120f, 720f, UiMetrics.BarHeight + 8f), UiPalette.Gem, 0f);
        screen.Object.AddBehaviour<Loading>(l =>
        {
            l.loadingPercentage = percent;
            l.loadingBar = bar;
            // The curve maps seconds to percent, not to a fraction: 0 at the start, 100 after 1.5
            // seconds.
            l.curve = ValueCurve.EaseInOut(0f, 0f, LoadingSeconds, 100f);
        });
        screen.Object.SetActive(false);
        return screen.Object;
    }
}
