using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The revive offer after the player's death: a countdown and the button that watches a video to fight on.
internal static partial class LevelPanels
{
    public const string ReviveCountdownName = "ReviveCountdown";
    public const string ReviveWatchName = "WatchReviveButton";

    private static SceneObject Revive(SceneObject canvas, IconSet icons)
    {
        var panel = Dialog(canvas, "RewardedVideoPanel", "Back on your feet?", 900f, 500f);
        var backdrop = panel.Parent!;
        var note = UiFactory.Text(panel, "Note", UiPlace.At(UiAnchor.Top, 0f, 120f, 800f, 50f), "Watch a short video to fight on with full health.", UiMetrics.BodySize - 2f);
        note.Color = UiPalette.TextMuted;
        var clock = UiFactory.Image(panel, "CountdownRow", UiPlace.At(UiAnchor.Top, 0f, 190f, 420f, 130f), UiPalette.PanelInset, UiMetrics.SmallRadius);
        UiFactory.Icon(clock.Object, "ClockIcon", UiPlace.At(UiAnchor.Left, 26f, 0f, 86f, 86f), icons.Clock);
        var count = UiFactory.Title(clock.Object, ReviveCountdownName, UiPlace.At(UiAnchor.Right, -30f, 0f, 270f, 110f), ReviveCountdown.Texts[0], UiMetrics.TitleSize);
        count.Color = UiPalette.Gold;
        var countdown = backdrop.AddBehaviour<ReviveCountdown>(c => c.Wire(count, backdrop));
        var watch = UiFactory.Button(panel, ReviveWatchName, UiPlace.At(UiAnchor.Bottom, 0f, -44f, 440f, UiMetrics.ButtonHeight), "Watch video", ButtonLook.Confirm, icons.Star);
        watch.Clicked.Bind(countdown, ReviveCountdown.WatchName);
        // The countdown starts once the panel has appeared. Hidden (the whole offer, or only its
        // card after a revive), it leaves the screen, so it covers nothing and shows whole next time.
        Tween.Fade(backdrop, "show", 0f, 1f, 0.3f).OnCompleteSend = ReviveCountdown.StartName;
        Tween.Fade(backdrop, ReviveCountdown.HideTween, 1f, 0f, 0.3f).OnCompleteSend = ReviveCountdown.CloseName;
        Tween.Fade(panel, ReviveCountdown.HideTween, 1f, 0f, 0.3f).Completed += _ => countdown.Close();
        Tween.Fade(panel, "show", 1f, 1f, 0f).PlayOnShow = true;
        return backdrop;
    }
}
