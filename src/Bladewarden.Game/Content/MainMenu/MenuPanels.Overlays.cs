/*
 * Builds the settings, shop, coin video and exit overlays and the loading screen as objects under
 * the menu's canvas. Each overlay method gets an inner panel and a close behaviour from Overlay,
 * fills the panel, binds its buttons and lets Keys set the focus and the back button. It then
 * returns the panel's parent, the outer object that has to be shown or hidden. Buttons and sliders
 * reach MainMenuManager through a method name, mostly with a code, and closing buttons also call
 * the overlay's close behaviour. Loading stands apart: it is a full screen driven by a behaviour
 * and a curve, with no buttons.
 */
using System.Globalization;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

// The overlays over the main screen (settings, shop, coin video, exit) and the loading screen.
internal static partial class MenuPanels
{
    /// <summary>
    /// The time at which the loading curve reaches 100, so changing it changes how fast the
    /// percentage climbs.
    /// </summary>
    public const float LoadingSeconds = 1.5f;
    public const string SettingsCloseName = "SettingsCloseButton";
    public const string ExitYesName = "ExitYesButton";
    public const string ExitNoName = "ExitNoButton";

    private static SceneObject Settings(SceneObject canvas, MainMenuManager menu)
    {
        var panel = Overlay(canvas, "SettingsPanel", "SETTINGS", 1000f, 700f, out var close);
        // The codes tell SettingsPanel which slider moved: 1 sound, 2 music, 5 sensitivity. Code 3
        // is taken by the Close button below. Rows are 130 apart, and each slider sits 60 under
        // its label, so the first has its label at 170 and its track at 230.
        menu.soundSlider = SettingRow(panel, menu, "soundSlider", "Sound", 170f, 1);
        menu.musicSlider = SettingRow(panel, menu, "musicSlider", "Music", 300f, 2);
        menu.sensitivitySlider = SettingRow(panel, menu, "sensitivitySlider", "Look sensitivity", 430f, 5);
        var done = Wired(panel, SettingsCloseName, UiPlace.At(UiAnchor.Bottom, 0f, -40f, 380f, UiMetrics.ButtonHeight), "Close", ButtonLook.Danger, menu, nameof(MainMenuManager.SettingsPanel), 3);
        // A second handler beside the one from Wired: a press both sends code 3 to SettingsPanel
        // and closes the overlay.
        done.Clicked.Bind(close, nameof(PanelCloseEvent.ClosePanel));
        Keys(panel, menu.soundSlider, done);
        // The parent is the overlay itself; hiding just the inner panel would leave the layer
        // around it on screen.
        return panel.Parent!;
    }

    // A label, the slider wired to its settings code, and the value in percent beside it.
    private static UiSlider SettingRow(SceneObject panel, MainMenuManager menu, string name, string label, float y, int code)
    {
        UiFactory.Text(panel, name + "Label", UiPlace.At(UiAnchor.TopLeft, 60f, y, 320f, 56f), label, UiMetrics.BodySize, TextAlign.Left).Bold = true;
        var slider = UiFactory.Slider(panel, name, UiPlace.At(UiAnchor.TopLeft, 60f, y + 60f, 730f, UiMetrics.SliderHeight));
        // The binding carries the code and not the slider, which is why the slider is returned and
        // kept in a field of the menu.
        slider.Changed.Bind(menu, nameof(MainMenuManager.SettingsPanel), code);
        // On the panel 1000 wide the track ends at 790 and this text starts at 810. It is created
        // empty and left to the SliderReadout added below, which is given the slider to read.
        var value = UiFactory.Text(panel, name + "Value", UiPlace.At(UiAnchor.TopRight, -60f, y + 60f, 130f, 56f), "", UiMetrics.BodySize, TextAlign.Right);
        value.Color = UiPalette.Gold;
        value.Bold = true;
        value.Object.AddBehaviour<SliderReadout>(r => r.Slider = slider);
        return slider;
    }

    /// <summary>
    /// Nothing is sold in this overlay: it explains how coins and gems are earned and leads on to
    /// the fighters. No widget is stored in the menu, as none changes after the build.
    /// </summary>
    private static SceneObject Shop(SceneObject canvas, MainMenuManager menu, IconSet icons)
    {
        var panel = Overlay(canvas, "ShopPanel", "SHOP", 1000f, 640f, out var close);
        Muted(panel, "Note", UiPlace.At(UiAnchor.Top, 0f, 170f, 860f, 100f), "Coins and gems come from winning levels: the more health you keep, the more stars you earn. Spend them on new fighters.", UiMetrics.BodySize - 2f).Wrap = true;
        UiFactory.Icon(panel, "CoinIcon", UiPlace.At(UiAnchor.Top, -160f, 300f, 140f, 140f), icons.Coin);
        UiFactory.Icon(panel, "GemIcon", UiPlace.At(UiAnchor.Top, 160f, 300f, 140f, 140f), icons.Gem);
        var fighters = UiFactory.Button(panel, "ShopFightersButton", UiPlace.At(UiAnchor.Bottom, -200f, -40f, 360f, UiMetrics.ButtonHeight), "See fighters", ButtonLook.Confirm, icons.Fist);
        // Both bindings are needed: this one takes the shop away, and the next sends code 1 to
        // MainMenu to move on. Without it the shop would stay open over what follows.
        fighters.Clicked.Bind(close, nameof(PanelCloseEvent.ClosePanel));
        fighters.Clicked.Bind(menu, nameof(MainMenuManager.MainMenu), 1);
        var done = UiFactory.Button(panel, "ShopCloseButton", UiPlace.At(UiAnchor.Bottom, 200f, -40f, 360f, UiMetrics.ButtonHeight), "Close", ButtonLook.Danger);
        // This button calls no MainMenuManager operation, so the click sound is added by hand. The
        // sound manager is looked up at the press, and if there is none the press is silent and
        // the panel still closes.
        done.Clicked.Add(() => SoundManager.Of(menu.Engine)?.PlayButtonClick());
        done.Clicked.Bind(close, nameof(PanelCloseEvent.ClosePanel));
        Keys(panel, fighters, done);
        return panel.Parent!;
    }

    // The coin video offer; its button on the main screen waits hidden for the rewarded-video issue.
    private static SceneObject CoinVideo(SceneObject canvas, MainMenuManager menu, IconSet icons)
    {
        var panel = Overlay(canvas, "VideoPanel", "FREE COINS", 900f, 560f, out var close);
        // The amount is read from the controller's CoinVideoReward, so the offer follows that
        // value when it changes.
        Muted(panel, "Note", UiPlace.At(UiAnchor.Top, 0f, 170f, 780f, 60f), "Watch a short video for " + MainMenuManager.CoinVideoReward.ToString(CultureInfo.InvariantCulture) + " coins", UiMetrics.BodySize);
        var burst = UiFactory.Icon(panel, "CoinBurst", UiPlace.At(UiAnchor.Top, 0f, 250f, 150f, 150f), icons.Coin);
        // Runs on show, growing the icon of 150 from 45 to 180 in half a second.
        Platform.Tweening.Tween.Scale(burst.Object, "show", 0.3f, 1.2f, 0.5f).PlayOnShow = true;
        burst.Object.AddBehaviour<SetActiveFalse>();
        // Stays hidden until the menu activates it through videoAdCoinAnimation, which is also
        // what starts the tween.
        burst.Object.SetActive(false);
        menu.videoAdCoinAnimation = burst.Object;
        var watch = UiFactory.Button(panel, "WatchVideoButton", UiPlace.At(UiAnchor.Bottom, -190f, -40f, 340f, UiMetrics.ButtonHeight), "Watch", ButtonLook.Confirm, icons.Coin);
        // Bound without a code, unlike the Wired buttons, so the operation has to be callable with
        // no argument.
        watch.Clicked.Bind(menu, nameof(MainMenuManager.ShowVideoAd_CoinReward));
        var done = UiFactory.Button(panel, "VideoCloseButton", UiPlace.At(UiAnchor.Bottom, 190f, -40f, 340f, UiMetrics.ButtonHeight), "Close", ButtonLook.Danger);
        done.Clicked.Add(() => SoundManager.Of(menu.Engine)?.PlayButtonClick());
        done.Clicked.Bind(close, nameof(PanelCloseEvent.ClosePanel));
        Keys(panel, watch, done);
        // The state machine goes on the outer object, the same one that is returned, so its
        // controller acts on the overlay and not on the inner panel.
        panel.Parent!.AddBehaviour<Platform.Animation.AnimationStateMachine>(m => m.Controller = OverlayAnimation.Controller);
        return panel.Parent!;
    }

    /// <summary>
    /// Quit sends code 1 and does not close the overlay; Stay sends code 2 and does.
    /// </summary>
    private static SceneObject Exit(SceneObject canvas, MainMenuManager menu)
    {
        var panel = Overlay(canvas, "ExitPanel", "QUIT THE GAME?", 900f, 460f, out var close);
        Muted(panel, "Note", UiPlace.At(UiAnchor.Top, 0f, 165f, 780f, 60f), "Your coins, gems and stars are kept.", UiMetrics.BodySize);
        Wired(panel, ExitYesName, UiPlace.At(UiAnchor.Bottom, -190f, -44f, 340f, UiMetrics.ButtonHeight), "Quit", ButtonLook.Danger, menu, nameof(MainMenuManager.ExitPanel), 1);
        var stay = Wired(panel, ExitNoName, UiPlace.At(UiAnchor.Bottom, 190f, -44f, 340f, UiMetrics.ButtonHeight), "Stay", ButtonLook.Confirm, menu, nameof(MainMenuManager.ExitPanel), 2);
        stay.Clicked.Bind(close, nameof(PanelCloseEvent.ClosePanel));
        // Stay is both the first focus and the back button, so confirming at once or pressing Esc
        // keeps the game running, and quitting takes a deliberate move to the other button.
        Keys(panel, stay, stay);
        return panel.Parent!;
    }

    // The focus starts on the panel's main action; Esc or B press its closing button, so the
    // back key closes the panel on top and no more.
    private static void Keys(SceneObject panel, UiWidget? first, UiButton back)
    {
        // The panel must already carry a UiPanel, or the lines below throw.
        var keys = panel.GetBehaviour<UiPanel>()!;
        keys.DefaultFocus = first;
        // Going back presses this button, so its handlers run just as they do for a click, sound
        // and codes included.
        keys.BackButton = back;
    }

    private static SceneObject Loading(SceneObject canvas)
    {
        var screen = Screen(canvas, "LoadingPanel");
        UiFactory.Title(screen, "Title", UiPlace.At(UiAnchor.Center, 0f, -90f, 900f, 110f), "LOADING", UiMetrics.TitleSize + 10f);
        var percent = UiFactory.Text(screen, "Percentage", UiPlace.At(UiAnchor.Center, 0f, 30f, 400f, 80f), "0 %", UiMetrics.HeadingSize + 8f);
        percent.Color = UiPalette.Gold;
        percent.Bold = true;
        Muted(screen, "Tip", UiPlace.At(UiAnchor.Bottom, 0f, -80f, 1400f, 50f), "Tip: block when an enemy winds up, then strike back while they recover.", UiMetrics.BodySize - 2f);
        // Used as a type here, Loading means the behaviour and not the method around it. It gets
        // the text to write to and the curve to read.
        screen.AddBehaviour<Loading>(l =>
        {
            l.loadingPercentage = percent;
            // Time runs along the curve in seconds and the value is a percentage: 0 at the start,
            // 100 at 1.5 seconds, slower at both ends.
            l.curve = ValueCurve.EaseInOut(0f, 0f, LoadingSeconds, 100f);
        });
        return screen;
    }
}
