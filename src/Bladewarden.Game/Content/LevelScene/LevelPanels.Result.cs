/*
 * Builds the screens that follow a fight and collects them in a LevelScreens value. BuildLevelEnd
 * passes that value from step to step, each returning a copy with its own screens filled in. The
 * buttons report by operation name: claim and double, like the rating prompt, to LevelRewards, and
 * the level-complete choices to LevelEnd. Stars, counters and the banner carry tweens or sounds
 * that start when they are shown, so the code that reveals them needs only to activate the
 * objects.
 */
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The level end's screens: the knock-out banner, the result with stars and counting cash and gold,
// the level-complete buttons and the rate prompt (the revive offer has its own file).
internal static partial class LevelPanels
{
    public const string ClaimName = "ClaimButton";
    public const string DoubleName = "DoubleButton";
    /// <summary>
    /// Serves in Counter as both the curve's last time and the counter's duration, which must agree
    /// for the count to end on its full amount.
    /// </summary>
    public const float CountSeconds = 1.6f;

    public static LevelScreens BuildLevelEnd(SceneObject canvas, LevelController controller, IconSet icons, LevelScreens screens)
    {
        // A with expression leaves its source unchanged, so each result must be assigned back or
        // the screens added by that step are lost.
        screens = screens with { KnockoutBanner = KoBanner(canvas) };
        screens = Result(canvas, controller, icons, screens);
        screens = screens with { Complete = Complete(canvas, controller) };
        screens = screens with { RateUs = RateUs(canvas, controller) };
        var revive = Revive(canvas, icons);
        // One object fills both roles, so switching either off hides the whole revive offer.
        return screens with { Revive = revive, ReviveBackdrop = revive };
    }

    private static SceneObject KoBanner(SceneObject canvas)
    {
        var banner = UiFactory.Node(canvas, "LevelKo", UiPlace.At(UiAnchor.Top, 0f, 160f, 1000f, 260f));
        var win = UiFactory.Image(banner, "YouWin", UiPlace.At(UiAnchor.Bottom, 0f, 0f, 620f, 80f), UiPalette.Confirm, UiMetrics.SmallRadius);
        UiFactory.Text(win.Object, "Text", UiPlace.Fill(), "YOU WIN", UiMetrics.HeadingSize).Bold = true;
        // Both the image and its object are off, so showing the banner brings up "K.O.!" alone;
        // the green plate needs both switched on.
        win.Enabled = false;
        win.Object.SetActive(false);
        var ko = UiFactory.Title(banner, "KO", UiPlace.At(UiAnchor.Top, 0f, 0f, 1000f, 170f), "K.O.!", 150f);
        ko.Color = UiPalette.Gold;
        // The banner shrinks from 1.6 times its size to normal in 0.35 seconds, on each showing.
        Tween.Scale(banner, "show", 1.6f, 1f, 0.35f).PlayOnShow = true;
        banner.SetActive(false);
        return banner;
    }

    private static LevelScreens Result(SceneObject canvas, LevelController controller, IconSet icons, LevelScreens screens)
    {
        var panel = Dialog(canvas, "ResultPanel", "Level complete", 1000f, 760f);
        var stars = new List<SceneObject>(3);
        for (var i = 0; i < 3; i++)
        {
            // The middle star sits 30 units higher than its neighbours: x -190, 0, 190 and y 150,
            // 120, 150.
            var place = UiPlace.At(UiAnchor.Top, (i - 1) * 190f, i == 1 ? 120f : 150f, 170f, 170f);
            // The empty slot stays visible beneath, so a star that is not earned still shows its
            // outline place.
            UiFactory.Icon(panel, "StarSlot" + i, place, icons.StarEmpty);
            var star = UiFactory.Icon(panel, "Star" + i, place, icons.Star).Object;
            // Delays of 0, 0.25 and 0.5 seconds make stars shown together pop in from left to
            // right; the third is done after 0.9 seconds.
            Tween.Scale(star, "show", 0.2f, 1f, 0.4f, delay: 0.25f * i).PlayOnShow = true;
            star.SetActive(false);
            // The list runs left to right, matching the delays, so earned stars should be
            // activated from index 0 upwards.
            stars.Add(star);
        }
        var cash = Counter(panel, "Cash", icons.Coin, 350f);
        var gold = Counter(panel, "Gold", icons.Gem, 460f);
        var rewards = Part<LevelRewards>(controller);
        // The operation string has to match the handler's name exactly, odd spelling included.
        Button(panel, ClaimName, UiPlace.At(UiAnchor.Bottom, 190f, -50f, 340f, UiMetrics.ButtonHeight), "Claim", ButtonLook.Primary, rewards, "ClamBtn");
        var twoX = Button(panel, DoubleName, UiPlace.At(UiAnchor.Bottom, -190f, -50f, 340f, UiMetrics.ButtonHeight), "Double it  x2", ButtonLook.Secondary, rewards, "TwoXBtn");
        var pulse = Tween.Scale(twoX.Object, "pulse", 1f, 1.06f, 0.6f);
        // The button swells by 6 percent and back, 0.6 seconds each way, for as long as it is
        // shown.
        pulse.Loop = TweenLoop.PingPong;
        pulse.PlayOnShow = true;
        return screens with { Result = panel.Parent!, Stars = stars, CashCounter = cash, GoldCounter = gold, DoubleButton = twoX };
    }

    private static CountUpText Counter(SceneObject panel, string name, Platform.Rendering.ImageAsset icon, float top)
    {
        var row = UiFactory.Image(panel, name + "Row", UiPlace.At(UiAnchor.Top, 0f, top, 560f, 96f), UiPalette.PanelInset, UiMetrics.SmallRadius);
        UiFactory.Icon(row.Object, "Icon", UiPlace.At(UiAnchor.Left, 24f, 0f, 72f, 72f), icon);
        var text = UiFactory.Text(row.Object, name + "Amount", UiPlace.At(UiAnchor.Right, -30f, 0f, 380f, 80f), "0", UiMetrics.HeadingSize, TextAlign.Right);
        text.Color = UiPalette.Gold;
        text.Bold = true;
        text.Object.AddBehaviour<AudioSource>(s =>
        {
            s.Clip = LevelSounds.Get(LevelSounds.Typing);
            s.Loop = true;
            // The count is heard from its start; the counter stops the sound at its end.
            s.PlayOnStart = true;
        });
        // The curve ends at 1, not at a sum of money, because the amount is not known while the
        // panel is built; it gives the share counted so far, reaching the whole at 1.6 seconds.
        return text.Object.AddBehaviour<CountUpText>(c => c.Wire(ValueCurve.EaseInOut(0f, 0f, CountSeconds, 1f), CountSeconds));
    }

    private static SceneObject Complete(SceneObject canvas, LevelController controller)
    {
        var end = Part<LevelEnd>(controller);
        var panel = Dialog(canvas, "LevelCompletePanel", "Well fought", 1000f, 450f);
        // The codes 1 to 4 tell LevelCompletePanel which button was pressed, so they must change
        // together with that handler.
        Button(panel, "MenuButton", UiPlace.At(UiAnchor.Top, -230f, 170f, 420f, UiMetrics.ButtonHeight), "Main menu", ButtonLook.Secondary, end, "LevelCompletePanel", 1);
        Button(panel, "ReplayButton", UiPlace.At(UiAnchor.Top, 230f, 170f, 420f, UiMetrics.ButtonHeight), "Replay", ButtonLook.Secondary, end, "LevelCompletePanel", 2);
        Button(panel, "NextButton", UiPlace.At(UiAnchor.Top, -230f, 300f, 420f, UiMetrics.ButtonHeight), "Choose next", ButtonLook.Primary, end, "LevelCompletePanel", 3);
        var more = Button(panel, "MoreButton", UiPlace.At(UiAnchor.Top, 230f, 300f, 420f, UiMetrics.ButtonHeight), "More games", ButtonLook.Secondary, end, "LevelCompletePanel", 4);
        // Hidden when the link cannot be opened, which leaves its corner of the two-by-two grid
        // empty. The check runs once, at build time, so the links must be set on the controller
        // before this.
        more.Object.SetActive(Ads.PublisherLinks.Openable(controller.Wiring.Links.OtherTitle));
        return panel.Parent!;
    }

    private static SceneObject RateUs(SceneObject canvas, LevelController controller)
    {
        var rewards = Part<LevelRewards>(controller);
        var panel = Dialog(canvas, "RateUsPanel", "Enjoying the fight?", 900f, 440f);
        UiFactory.Text(panel, "Note", UiPlace.At(UiAnchor.Top, 0f, 140f, 800f, 60f), "A rating helps the dojo grow.", UiMetrics.BodySize).Color = UiPalette.TextMuted;
        // The codes do not follow the screen order: "Later" at the left sends 2 and "Rate" at the
        // right sends 1.
        Button(panel, "LaterButton", UiPlace.At(UiAnchor.Bottom, -180f, -50f, 320f, UiMetrics.ButtonHeight), "Later", ButtonLook.Secondary, rewards, "RateUsPanel", 2);
        var rate = Button(panel, "RateButton", UiPlace.At(UiAnchor.Bottom, 180f, -50f, 320f, UiMetrics.ButtonHeight), "Rate", ButtonLook.Primary, rewards, "RateUsPanel", 1);
        // With no link to open, "Later" is the only button left, still at its place left of
        // centre.
        rate.Object.SetActive(Ads.PublisherLinks.Openable(controller.Wiring.Links.Rate));
        return panel.Parent!;
    }

    /// <summary>
    /// For operations that take no code; the overload with a trailing number serves handlers shared
    /// by several buttons.
    /// </summary>
    private static UiButton Button(SceneObject parent, string name, UiPlace place, string label, ButtonLook look, Behaviour target, string operation)
    {
        var button = UiFactory.Button(parent, name, place, label, look);
        button.Clicked.Bind(target, operation);
        return button;
    }
}
