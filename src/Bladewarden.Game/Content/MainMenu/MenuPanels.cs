using System.Globalization;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>
/// The menu's interface at 1920x1080 in the UI style: full screens (main, mode, showroom,
/// levels, story, loading) and the overlays (settings, exit, shop, coin video), wired to
/// the controller's parts by button codes, with the daily reward and the spin wheel; and the
/// names its widgets are found by.
/// Screens fade in, cards slide, overlays pop.
/// </summary>
internal static class MenuPanels
{
    public const string CanvasName = "MenuUi";
    public const string PlayName = "PlayButton";
    public const string StoryModeName = "StoryModeButton";
    public const string LevelModeName = "LevelModeButton";
    public const string SelectName = "SelectButton";
    public const string BuyCashName = "BuyWithCashButton";
    public const string BuyGoldName = "BuyWithGoldButton";
    public const string PreviousName = "PreviousCharacterButton";
    public const string NextName = "NextCharacterButton";
    public const string MessageName = "messageTxt";
    public const int LevelCount = 15;
    public const string LevelPlayName = "LevelPlayButton";
    public const string StripName = "LevelStrip";
    public const string StripPreviousName = "StripPreviousButton";
    public const string StripNextName = "StripNextButton";
    public const int StoryCount = 6;
    public const string WatchPrefix = "WatchToUnlock";
    public const string SettingsCloseName = Settings.SettingsPanels.CloseName;
    public const string ExitYesName = "ExitYesButton";
    public const string ExitNoName = "ExitNoButton";

    public static string LevelButtonName(int number) => "Level" + number.ToString(CultureInfo.InvariantCulture);

    public static string StoryButtonName(int number) => "Story" + number.ToString(CultureInfo.InvariantCulture);

    public static string WatchButtonName(int number) => WatchPrefix + number.ToString(CultureInfo.InvariantCulture);

    // The daily reward and the spin wheel over the reward clock, their reminders on the main
    // screen's badges, and the payment of a spin the game quit in the middle of.
    private static (SceneObject Daily, SceneObject Spin) Rewards(Engine engine, SceneObject canvas, MainMenuManager menu, IconSet icons, RewardButtons offers)
    {
        var table = RewardTable.Shared;
        var dailyBook = new DailyRewardBook(engine, table);
        var spinBook = new SpinBook(engine, table);
        var reminders = menu.Object.AddBehaviour<NotificationManager>();
        menu.Object.AddBehaviour<SpinSettlement>(s => s.Wire(spinBook));
        var spin = SpinWheelScreen.Build(canvas, menu, icons, spinBook, reminders);
        var daily = DailyRewardScreen.Build(canvas, menu, icons, dailyBook, reminders);
        offers.Daily.Clicked.Bind(daily.Daily, MenuOperations.DailyShow);
        reminders.Wire(dailyBook, spinBook, offers.DailyBadge, offers.SpinBadge);
        return (daily.Panel, spin.Panel);
    }

    /// <summary>Builds every screen, its buttons bound to the menu's parts, and returns what the parts work on.</summary>
    public static MenuWiring Build(Engine engine, MainMenuManager menu, ShowroomStage stage, PublisherLinks links)
    {
        var icons = IconSet.Shared;
        var canvas = UiFactory.Canvas(engine, CanvasName);
        var main = MainScreen.Build(canvas, menu, icons, links);
        var mode = ModeScreen.Build(canvas, menu, icons);
        var showroom = ShowroomScreen.Build(canvas, menu.Shop, icons);
        PurchaseDialog.Build(canvas, menu.Shop, showroom.Card, icons);
        var strip = LevelStripScreen.Build(canvas, menu.Levels, icons);
        var story = StoryScreen.Build(canvas, menu, icons);
        var settings = MenuOverlays.Settings(canvas, menu.Settings);
        var shop = MenuOverlays.Shop(canvas, menu, icons);
        var video = MenuOverlays.CoinVideo(canvas, menu.Rewards, icons);
        var rewards = Rewards(engine, canvas, menu, icons, main.Offers);
        var exit = MenuOverlays.Exit(canvas, menu, links);
        var loading = LoadingScreen.Build(canvas);
        return new MenuWiring
        {
            Panels = new MenuPanelSet
            {
                Main = main.Panel,
                ModeSelection = mode,
                CharacterSelection = showroom.Panel,
                LevelSelection = strip.Panel,
                StoryLevels = story.Panel,
                Loading = loading,
                Settings = settings.Panel,
                Exit = exit,
                Shop = shop,
                Spin = rewards.Spin,
                Daily = rewards.Daily,
                Video = video.Panel,
            },
            Balances = new BalanceTexts(main.Cash, main.Gold, showroom.Cash, showroom.Gold),
            Sliders = settings.Sliders,
            Stage = stage,
            Card = showroom.Card,
            Strip = strip.Ui,
            Story = story.Ui,
            CoinBurst = video.CoinBurst,
            Links = links,
        };
    }
}
