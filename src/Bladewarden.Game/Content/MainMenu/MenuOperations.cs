namespace Bladewarden.Game.Content.MainMenu;

/// <summary>
/// The operations the menu's buttons, sliders and clips call by name, spelt as the content
/// spells them; each is bound to its method by the method's own name or a CalledAs name.
/// </summary>
internal static class MenuOperations
{
    public const string MainMenu = "MainMenu";
    public const string ModeSelection = "ModeSelection";
    public const string CharacterSelection = "CharacterSelection";
    public const string SettingsPanel = "SettingsPanel";
    public const string ExitPanel = "ExitPanel";
    public const string ShowShopPanel = "ShowShopPanel";
    public const string LevelSelection = "LevelSelection";
    public const string LevelSelectionPlay = "LevelSelection_SelectBtn";
    public const string LevelSelectionBack = "LevelSelection_BackBtn";
    public const string StoryLevelSelection = "StorylevelSelection";
    public const string StoryLevelBack = "StoryLevel_Back";
    public const string CoinVideo = "ShowVideoAd_CoinReward";
    public const string UnlockVideo = "ShowVideoAd_LevelUnlockReward";
    public const string StripTouched = "PointerEnter";
    public const string StripNext = "Next";
    public const string StripPrevious = "Previous";
    public const string ClosePanel = "ClosePanel";
    public const string ModelEvent = "Event1";
    public const string DailyClaim = "ClaimBtn";
    public const string DailyClose = "CloseBtn";
    public const string DailyShow = "ShowPanel";
    public const string Spin = "SpinBtn";
    public const string SpinClose = "SpinPanelClose";
}
