/*
 * Builds the menu's first screen and returns the texts and reward buttons that change while it is
 * in use. Most buttons share the MainMenu operation on MainMenuManager and differ only in the
 * number they send; play and shop are bound separately, and the daily button is returned without a
 * handler. The link buttons and the promotion card depend on the publisher's links, so either may
 * be missing from view. Building happens before the manager is wired, so handlers may only look up
 * its screens when they are clicked.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Controls;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The main screen: the title, the balances, the big buttons, the reward offers and the small links.</summary>
internal static class MainScreen
{
    /// <summary>
    /// These object names are also lookup keys: MenuAutoplay presses SpinName and reads its badge
    /// through SpinBadgeName, so the objects must keep using the constants.
    /// </summary>
    public const string SpinName = "SpinButton";
    public const string DailyName = "DailyRewardButton";
    public const string SpinBadgeName = "SpinBadge";
    public const string DailyBadgeName = "DailyBadge";
    public const string PromotionName = "CrossPromotion";

    public static (SceneObject Panel, UiText Cash, UiText Gold, RewardButtons Offers) Build(SceneObject canvas, MainMenuManager menu, IconSet icons, PublisherLinks links)
    {
        var screen = Screen(canvas, "MainMenuPanel");
        // Shown from the start, unlike the level and loading screens, which are not activated when
        // they are built.
        screen.SetActive(true);
        Title(screen, icons);
        var cash = Chip(screen, "coinTxt_MainMenu", UiPlace.At(UiAnchor.TopRight, -330f, 46f, 250f, 70f), icons.Coin, UiPalette.Gold);
        var gold = Chip(screen, "gemsTxt_MainMenu", UiPlace.At(UiAnchor.TopRight, -40f, 46f, 230f, 70f), icons.Gem, UiPalette.Gem);

        var column = Card(screen, "Buttons", UiPlace.At(UiAnchor.Center, 0f, 125f, 680f, 520f)).Object;
        var play = UiFactory.Button(column, MenuPanels.PlayName, UiPlace.At(UiAnchor.Top, 0f, 40f, 580f, 130f), "PLAY", ButtonLook.Primary, icons.Sword);
        play.Label!.FontSize = UiMetrics.TitleSize - 8f;
        // The scene's wiring: play opens the choice between story and levels.
        play.Clicked.Add(() =>
        {
            SoundManager.Click(menu.Engine);
            // Screens is read at click time because this method runs before the manager's Wire
            // call. Until it is set, a click makes its sound and switches nothing.
            menu.Screens?.Switch(menu.Screens.Panels.Main, menu.Screens.Panels.ModeSelection);
        });
        // Ping-pong runs the scale from 1 to 1.04 and back, so the button breathes without a jump
        // at the end of each 0.8 s pass.
        var pulse = Tween.Scale(play.Object, "pulse", 1f, 1.04f, 0.8f, Ease.InOutQuad);
        pulse.Loop = TweenLoop.PingPong;
        pulse.PlayOnShow = true;
        // The number tells the shared MainMenu handler which button was pressed. This column sends
        // 1, 4 and 6, the links 2, 3 and 5, and the offers 7 and 8, so a new button needs a number
        // of its own.
        Wired(column, "CharactersButton", UiPlace.At(UiAnchor.Top, -148f, 200f, 284f, UiMetrics.ButtonHeight), "Fighters", ButtonLook.Secondary, menu, MenuOperations.MainMenu, 1, icons.Fist);
        var shop = UiFactory.Button(column, "ShopButton", UiPlace.At(UiAnchor.Top, 148f, 200f, 284f, UiMetrics.ButtonHeight), "Shop", ButtonLook.Secondary, icons.Coin);
        shop.Clicked.Bind(menu, MenuOperations.ShowShopPanel);
        Wired(column, "SettingsButton", UiPlace.At(UiAnchor.Top, -148f, 316f, 284f, UiMetrics.ButtonHeight), "Settings", ButtonLook.Secondary, menu, MenuOperations.MainMenu, 4, icons.Shield);
        Wired(column, "ExitButton", UiPlace.At(UiAnchor.Top, 148f, 316f, 284f, UiMetrics.ButtonHeight), "Quit", ButtonLook.Danger, menu, MenuOperations.MainMenu, 6);
        const string keys = "Arrows to move, Enter to press, Esc to go back";
        // The keyboard text is also the starting text and the pointer text; only a gamepad changes
        // the hint.
        Muted(column, "Hint", UiPlace.At(UiAnchor.Bottom, 0f, -28f, 600f, 40f), keys).Object.AddBehaviour<DeviceHint>(h =>
        {
            h.Keyboard = keys;
            h.Gamepad = "D-pad to move, A to press, B to go back";
            h.Pointer = keys;
        });

        Links(screen, menu, links);
        var offers = Offers(screen, menu, icons);
        Promotion(screen, menu, links);
        // Play takes the focus when the panel opens, so keyboard and gamepad users have somewhere
        // to start.
        screen.GetBehaviour<UiPanel>()!.DefaultFocus = play;
        return (screen, cash, gold, offers);
    }

    private static void Title(SceneObject screen, IconSet icons)
    {
        var title = UiFactory.Title(screen, "Title", UiPlace.At(UiAnchor.Top, 0f, 120f, 1400f, 170f), "BLADEWARDEN", 150f);
        title.Color = UiPalette.Gold;
        title.EffectSize = 7f;
        // OutBack overshoots full size briefly before settling at 1, which gives the title its
        // pop.
        Tween.Scale(title.Object, "show", 0.7f, 1f, 0.5f, Ease.OutBack).PlayOnShow = true;
        var tag = Muted(screen, "Tagline", UiPlace.At(UiAnchor.Top, 0f, 300f, 1200f, 50f), "FISTS, BLADES AND STAVES OF THE OLD QUARTER", UiMetrics.BodySize);
        tag.Bold = true;
        UiFactory.Icon(screen, "SwordLeft", UiPlace.At(UiAnchor.Top, -760f, 130f, 150f, 150f), icons.Sword);
        UiFactory.Icon(screen, "SwordRight", UiPlace.At(UiAnchor.Top, 760f, 130f, 150f, 150f), icons.Sword);
    }

    // Store page, more games and privacy, small along the bottom; a button whose link cannot be opened is left out.
    private static void Links(SceneObject screen, MainMenuManager menu, PublisherLinks publisher)
    {
        (string Name, string Label, int Code, string Link)[] links =
            [("RateButton", "Rate us", 2, publisher.Rate), ("MoreGamesButton", "More games", 3, publisher.MoreGames), ("PrivacyButton", "Privacy", 5, publisher.Privacy)];
        // Offsets are -300, 0 and 300 for buttons 270 wide, leaving gaps of 30.
        for (var i = 0; i < links.Length; i++)
        {
            var (name, label, code, link) = links[i];
            var button = Wired(screen, name, UiPlace.At(UiAnchor.Bottom, (i - 1) * 300f, -40f, 270f, UiMetrics.SmallButtonHeight), label, ButtonLook.Secondary, menu, MenuOperations.MainMenu, code);
            // A button without a usable link is still built and then hidden, so the others keep
            // their places and a gap stays where it would be.
            button.Object.SetActive(PublisherLinks.Openable(link));
        }
    }

    // The publisher's other titles, one banner at a time, changing every few seconds from the moment the menu starts.
    private static void Promotion(SceneObject screen, MainMenuManager menu, PublisherLinks links)
    {
        // Without promotions the card is not created at all, so a lookup of PromotionName can find
        // nothing.
        if (links.Promotions.Count == 0)
        {
            return;
        }
        var card = UiFactory.Node(screen, PromotionName, UiPlace.At(UiAnchor.Right, -40f, 60f, 500f, 270f));
        Muted(card, "Heading", UiPlace.At(UiAnchor.Top, 0f, 0f, 500f, 40f), "MORE FROM OUR STUDIO").Bold = true;
        // whileShown is false here and true in the exit prompt, matching banners that run from the
        // start of the menu against ones that change only while the prompt is open.
        PromoSlot.Build(card, "Banners", UiPlace.At(UiAnchor.Bottom, 0f, 0f, 500f, 220f), links.Promotions, whileShown: false, opener: menu);
    }

    // The spin wheel and the daily reward, each with a badge that reads "READY" or counts down to
    // its opening, and the coin video.
    private static RewardButtons Offers(SceneObject screen, MainMenuManager menu, IconSet icons)
    {
        var spin = Wired(screen, SpinName, UiPlace.At(UiAnchor.Left, 40f, -120f, 260f, UiMetrics.ButtonHeight), "Spin", ButtonLook.Confirm, menu, MenuOperations.MainMenu, 7, icons.Star);
        Wired(screen, "CoinVideoButton", UiPlace.At(UiAnchor.Left, 40f, 0f, 260f, UiMetrics.ButtonHeight), "+300", ButtonLook.Confirm, menu, MenuOperations.MainMenu, 8, icons.Coin);
        // Gets no click handler here; it leaves in RewardButtons for the caller to connect.
        var daily = UiFactory.Button(screen, DailyName, UiPlace.At(UiAnchor.Left, 40f, 120f, 260f, UiMetrics.ButtonHeight), "Daily", ButtonLook.Confirm, icons.Gem);
        return new RewardButtons(daily, Badge(daily, DailyBadgeName), Badge(spin, SpinBadgeName));
    }

    /// <summary>
    /// Hangs a small pill over the button's top right corner. The plain name goes to the text and
    /// the pill gets a suffix, so reading a badge by name yields its words. The text starts empty
    /// and CountdownLabel is given both, along with the ready wording.
    /// </summary>
    private static CountdownLabel Badge(UiButton button, string name)
    {
        var pill = UiFactory.Image(button.Object, name + "Pill", UiPlace.At(UiAnchor.TopRight, 36f, -22f, 170f, 46f), UiPalette.Track, 23f);
        pill.OutlineColor = UiPalette.Gold;
        pill.OutlineWidth = 2f;
        var text = UiFactory.Text(pill.Object, name, UiPlace.Fill(), "", UiMetrics.CaptionSize, TextAlign.Center);
        text.Bold = true;
        text.Color = UiPalette.Gold;
        return new CountdownLabel(text, NotificationManager.ReadyText, badge: pill);
    }
}
