/*
 * Builds the windows that open over the main screen, each returning its outermost object for the
 * caller to show and hide. Shop, coin video and exit start from the shared Overlay helper, which
 * also supplies the PanelCloser that their buttons call to dismiss them; settings is delegated to
 * SettingsPanels. What a button does beyond closing goes to the manager or to MenuRewards by
 * operation name.
 */
using System.Globalization;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Content.Settings;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The overlays over the main screen: settings, shop, coin video and the exit prompt.</summary>
internal static class MenuOverlays
{
    /// <summary>The settings screen, its sliders and close button calling the menu's settings handler by their codes.</summary>
    public static (SceneObject Panel, SettingsSliders Sliders) Settings(SceneObject canvas, MenuSettings settings)
    {
        // The click sound is a callback, so the engine is looked up when a control is pressed and
        // not while the panel is built.
        var parts = SettingsPanels.Build(canvas, new SettingsHooks { Click = () => SoundManager.Click(settings.Engine), Menu = settings });
        return (parts.Overlay, parts.Sliders);
    }

    /// <summary>
    /// Overlay hands back the inner panel, so content is added to that while its parent, the whole
    /// overlay, is what gets returned.
    /// </summary>
    public static SceneObject Shop(SceneObject canvas, MainMenuManager menu, IconSet icons)
    {
        var panel = Overlay(canvas, "ShopPanel", "SHOP", 1000f, 640f, out var close);
        Muted(panel, "Note", UiPlace.At(UiAnchor.Top, 0f, 170f, 860f, 100f), "Coins and gems come from winning levels: the more health you keep, the more stars you earn. Spend them on new fighters.", UiMetrics.BodySize - 2f).Wrap = true;
        UiFactory.Icon(panel, "CoinIcon", UiPlace.At(UiAnchor.Top, -160f, 300f, 140f, 140f), icons.Coin);
        UiFactory.Icon(panel, "GemIcon", UiPlace.At(UiAnchor.Top, 160f, 300f, 140f, 140f), icons.Gem);
        var fighters = UiFactory.Button(panel, "ShopFightersButton", UiPlace.At(UiAnchor.Bottom, -200f, -40f, 360f, UiMetrics.ButtonHeight), "See fighters", ButtonLook.Confirm, icons.Fist);
        // Two handlers on one button: the shop is closed, and the menu then receives code 1, the
        // same code the main screen's Fighters button sends.
        fighters.Clicked.Bind(close, MenuOperations.ClosePanel);
        fighters.Clicked.Bind(menu, MenuOperations.MainMenu, 1);
        var done = CloseButton(panel, "ShopCloseButton", UiPlace.At(UiAnchor.Bottom, 200f, -40f, 360f, UiMetrics.ButtonHeight), close);
        Keys(panel, fighters, done);
        return panel.Parent!;
    }

    // The coin video offer.
    public static (SceneObject Panel, SceneObject CoinBurst) CoinVideo(SceneObject canvas, MenuRewards rewards, IconSet icons)
    {
        var panel = Overlay(canvas, "VideoPanel", "FREE COINS", 900f, 560f, out var close);
        // The amount comes from MenuRewards, so the wording follows that constant.
        Muted(panel, "Note", UiPlace.At(UiAnchor.Top, 0f, 170f, 780f, 60f), "Watch a short video for " + MenuRewards.CoinVideoReward.ToString(CultureInfo.InvariantCulture) + " coins", UiMetrics.BodySize);
        var burst = UiFactory.Icon(panel, "CoinBurst", UiPlace.At(UiAnchor.Top, 0f, 250f, 150f, 150f), icons.Coin);
        // Plays each time the burst is activated, growing it from 0.3 to 1.2 in half a second.
        Tween.Scale(burst.Object, "show", 0.3f, 1.2f, 0.5f).PlayOnShow = true;
        burst.Object.AddBehaviour<ShortLived>();
        // Hidden after it is set up and returned beside the panel, so that other code can show it
        // when coins are given.
        burst.Object.SetActive(false);
        var watch = UiFactory.Button(panel, "WatchVideoButton", UiPlace.At(UiAnchor.Bottom, -190f, -40f, 340f, UiMetrics.ButtonHeight), "Watch", ButtonLook.Confirm, icons.Coin);
        watch.Clicked.Bind(rewards, MenuOperations.CoinVideo);
        var done = CloseButton(panel, "VideoCloseButton", UiPlace.At(UiAnchor.Bottom, 190f, -40f, 340f, UiMetrics.ButtonHeight), close);
        Keys(panel, watch, done);
        // The state machine sits on the overlay root, not on the inner panel, so its animation
        // covers the whole overlay. The shop and exit overlays get none.
        panel.Parent!.AddBehaviour<AnimationStateMachine>(m => m.Controller = OverlayAnimation.Controller);
        return (panel.Parent!, burst.Object);
    }

    /// <summary>
    /// Exists in the scene only when there are promotions to show.
    /// </summary>
    public const string ExitPromotionName = "ExitPromotion";

    // The quit prompt, with the publisher's other titles changing while it is open.
    public static SceneObject Exit(SceneObject canvas, MainMenuManager menu, PublisherLinks links)
    {
        // Decides both the height and the banner, which must agree: the extra 220 units hold the
        // 200 high slot and 20 of spacing.
        var promoted = links.Promotions.Count > 0;
        var panel = Overlay(canvas, "ExitPanel", "QUIT THE GAME?", 900f, promoted ? 680f : 460f, out var close);
        Muted(panel, "Note", UiPlace.At(UiAnchor.Top, 0f, 165f, 780f, 60f), "Your coins, gems and stars are kept.", UiMetrics.BodySize);
        if (promoted)
        {
            PromoSlot.Build(panel, ExitPromotionName, UiPlace.At(UiAnchor.Top, 0f, 240f, 760f, 200f), links.Promotions, whileShown: true);
        }
        Wired(panel, MenuPanels.ExitYesName, UiPlace.At(UiAnchor.Bottom, -190f, -44f, 340f, UiMetrics.ButtonHeight), "Quit", ButtonLook.Danger, menu, MenuOperations.ExitPanel, 1);
        var stay = Wired(panel, MenuPanels.ExitNoName, UiPlace.At(UiAnchor.Bottom, 190f, -44f, 340f, UiMetrics.ButtonHeight), "Stay", ButtonLook.Confirm, menu, MenuOperations.ExitPanel, 2);
        // Stay first reports code 2 to the menu and also closes the overlay, whereas Quit sends
        // only code 1.
        stay.Clicked.Bind(close, MenuOperations.ClosePanel);
        // Stay fills both places where the other overlays pass their action and their close
        // button, so Quit is given neither role.
        Keys(panel, stay, stay);
        return panel.Parent!;
    }

    /// <summary>
    /// Takes the closer of the overlay it belongs to, so each button dismisses only its own window.
    /// </summary>
    private static UiButton CloseButton(SceneObject panel, string name, UiPlace place, PanelCloser close)
    {
        var done = UiFactory.Button(panel, name, place, "Close", ButtonLook.Danger);
        ClickThen(done, close, MenuOperations.ClosePanel);
        return done;
    }
}
