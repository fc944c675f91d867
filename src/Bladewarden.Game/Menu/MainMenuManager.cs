#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The main menu's controller: owns every panel, switches between them on button codes,
/// applies the settings, runs the character shop and the level lists. Split by concern
/// into partial files; the fields are filled by the scene.
/// </summary>
public sealed partial class MainMenuManager : Behaviour
{
    public SceneObject? mainMenuPanel;
    public SceneObject? characterSelectionPanel;
    public SceneObject? levelSelectionPanel;
    public SceneObject? loadingPanel;
    public SceneObject? settingsPanel;
    public SceneObject? exitPanel;
    public SceneObject? modeSelectionPanel;
    public SceneObject? storyModeLevelsPanel;
    public SceneObject? shopPanel;
    public SceneObject? spinPanel;
    public SceneObject? videoPanel;

    public string rateUsLink = "";
    public string moreGamesLink = "";
    public string privacyPolicyLink = "";
    public string shareLink = "";

    public UiText? coinTxt_MainMenu;
    public UiText? gemsTxt_MainMenu;
    public UiText? coinTxt_CharacterSelection;
    public UiText? gemsTxt_CharacterSelection;
    public UiText? coinPriceTxt;
    public UiText? GemsPriceTxt;
    public UiText? purchasePriceTxt;
    public UiText? nameTxt;
    public UiText? descriptionTxt;
    public SceneObject? lockImg;
    public UiButton? selectBtn;
    public UiButton? buyWithCoinBtn;
    public UiButton? buyWithGemBtn;
    public SceneObject? messageTxt;
    public UiButton? previousBtn;
    public UiButton? nextBtn;
    public UiImage? levelfillImg;
    public UiText? characterNumberTxt;
    public UiText? levelpercentageTxt;
    public UiImage? _powerImg;
    public UiImage? _attackImg;
    public UiImage? _demageImg;
    public UiImage? _defenceImg;
    public SceneObject[] characters = [];
    public CharactersData? charactersData;
    public SceneObject? priceBg;
    public SceneObject? purchasePriceBg;
    public SceneObject? Geraj;
    public UiButton[] levelButtons = [];
    public LevelSelection? levelSelection;
    public ImageAsset? unlockSprite;
    public ImageAsset? selectSprite;
    public ImageAsset? levelPlayedSprite;
    public UiText? starsTxt_levelSelection;
    public UiSlider? soundSlider;
    public UiSlider? musicSlider;
    public UiSlider? sensitivitySlider;
    public int currentCharacter;
    public SceneLoad? asyncOperation;
    public int currentlevel;
    public UiButton[] storyModeButtons = [];
    public SceneObject? videoAdCoinAnimation;
    public int totalStars;
    public int collectedStarts;
    public RewardType rewardType;
    public int level;

    protected override void OnCreated() => Engine.System<MenuContext>().Join(this);

    protected override void OnDestroyed() => Engine.System<MenuContext>().Leave(this);

    /// <summary>Hides one panel, then shows the other; every panel switch goes through here.</summary>
    public void SetActive(SceneObject? panelToHide, SceneObject? panelToShow)
    {
        panelToHide?.SetActive(false);
        panelToShow?.SetActive(true);
    }

    public void UpdateCoinText()
    {
        var cash = Engine.Prefs.GetInt(GameNames.Prefs.Cash);
        var gold = Engine.Prefs.GetInt(GameNames.Prefs.Gold);
        coinTxt_MainMenu?.SetNumber(cash);
        coinTxt_CharacterSelection?.SetNumber(cash);
        gemsTxt_MainMenu?.SetNumber(gold);
        gemsTxt_CharacterSelection?.SetNumber(gold);
    }

    public void ShowShopPanel()
    {
        Click();
        shopPanel?.SetActive(true);
    }

    /// <summary>The spin panel's own wiring closes it; this only clicks.</summary>
    public void SpinPanelClose() => Click();

    public void OpenLink(string link) => Engine.Urls.Open(link);

    public void OpenUrl(string url) => Engine.Urls.Open(url);

    private void Click() => SoundManager.Of(Engine)?.PlayButtonClick();

    private static void Show(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    private static void ShowButton(UiButton? button, bool shown) => button?.Object.SetActive(shown);
}
