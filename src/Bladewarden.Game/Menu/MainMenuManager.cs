using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Scenes;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The main menu's controller: starts the menu in order, switches between the main, mode
/// and exit panels on their button codes, opens the exit prompt on the back key, and holds
/// the parts that own the rest (settings, shop, level strip, story list, rewarded videos).
/// </summary>
public sealed class MainMenuManager : Behaviour
{
    private PublisherLinks _links = PublisherLinks.None;
    private BalanceTexts? _balances;
    private LevelLauncher? _launcher;
    private bool _bareLastFrame;

    public MenuScreens? Screens { get; private set; }

    public MenuSettings Settings { get; private set; } = null!;

    public CharacterShop Shop { get; private set; } = null!;

    public LevelList Levels { get; private set; } = null!;

    public StoryList Story { get; private set; } = null!;

    public MenuRewards Rewards { get; private set; } = null!;

    /// <summary>The held-back load of the level scene, once a level was chosen; the loading panel lets it in.</summary>
    public SceneLoad? PendingLevelLoad => _launcher?.PendingLoad;

    /// <summary>Adds the controller and its parts to one object, for the scene to wire its buttons to them.</summary>
    public static MainMenuManager AddTo(SceneObject holder)
    {
        var menu = holder.AddBehaviour<MainMenuManager>();
        menu.Settings = holder.AddBehaviour<MenuSettings>();
        menu.Shop = holder.AddBehaviour<CharacterShop>();
        menu.Levels = holder.AddBehaviour<LevelList>();
        menu.Story = holder.AddBehaviour<StoryList>();
        menu.Rewards = holder.AddBehaviour<MenuRewards>();
        return menu;
    }

    /// <summary>Hands the controller and its parts what the scene built.</summary>
    public void Wire(MenuWiring wiring)
    {
        var screens = new MenuScreens(wiring.Panels);
        Screens = screens;
        _links = wiring.Links;
        _balances = wiring.Balances;
        _launcher = new LevelLauncher(Engine, screens);
        Settings.Wire(wiring.Sliders);
        Shop.Wire(screens, wiring.Stage, wiring.Card, wiring.Balances);
        Levels.Wire(screens, wiring.Strip, _launcher, Shop);
        Story.Wire(screens, wiring.Story, _launcher);
        Rewards.Wire(wiring.Balances, Story, wiring.Panels.Video, wiring.CoinBurst);
    }

    protected override void OnCreated() => Engine.System<MenuContext>().Join(this);

    protected override void OnDestroyed() => Engine.System<MenuContext>().Leave(this);

    protected override void OnStarted()
    {
        AdManager.Of(Engine)?.HideBanner();
        Settings.WriteFirstRunDefaults();
        RefreshBalances();
        Settings.ApplyStored();
        Levels.Build();
        // A chapter won in the level scene opens the next one here, not only after an unlock video.
        Story.UnlockStoryLevels();
        OpenReturnPanel();
        _bareLastFrame = Screens?.BareMainScreen ?? false;
    }

    protected override void OnFrame()
    {
        // The back key closes the panel on top (its back button, earlier in the frame) and no
        // more: the exit prompt opens only from the main screen with nothing over it, and only
        // when it was bare before this frame too, so the key that closed a panel is not a second press.
        if (Screens is { BareMainScreen: true } screens && _bareLastFrame && BackPressed())
        {
            screens.Panels.Exit.SetActive(true);
        }
    }

    protected override void OnLateFrame() => _bareLastFrame = Screens?.BareMainScreen ?? false;

    /// <summary>Shows the stored cash and gold; called after every change of a balance.</summary>
    public void RefreshBalances() => _balances?.Refresh(Engine.Prefs);

    /// <summary>Codes: 1 showroom, 2 rate us, 3 more games, 4 settings, 5 privacy, 6 exit prompt, 7 spin wheel, 8 coin video.</summary>
    [CalledAs("MainMenu")]
    public void OnMainPanelButton(int code)
    {
        SoundManager.Click(Engine);
        if (Screens?.Panels is not { } panels)
        {
            return;
        }
        switch (code)
        {
            case 1:
                OpenShowroomFrom(panels.Main);
                break;
            case 2:
                OpenLink(_links.Rate);
                break;
            case 3:
                OpenLink(_links.MoreGames);
                break;
            case 4:
                panels.Settings.SetActive(true);
                break;
            case 5:
                OpenLink(_links.Privacy);
                break;
            case 6:
                panels.Exit.SetActive(true);
                break;
            case 7:
                panels.Spin?.SetActive(true);
                break;
            case 8:
                panels.Video.SetActive(true);
                break;
        }
    }

    /// <summary>Codes: 1 story list, 2 showroom (level mode), 3 back to the main screen.</summary>
    [CalledAs("ModeSelection")]
    public void OnModeButton(int code)
    {
        SoundManager.Click(Engine);
        if (Screens is not { } screens)
        {
            return;
        }
        var panels = screens.Panels;
        switch (code)
        {
            case 1:
                screens.Switch(panels.ModeSelection, panels.StoryLevels);
                Engine.Session().StoryMode = true;
                break;
            case 2:
                OpenShowroomFrom(panels.ModeSelection);
                Engine.Session().StoryMode = false;
                break;
            case 3:
                screens.Switch(panels.ModeSelection, panels.Main);
                break;
        }
    }

    /// <summary>Code 1 quits; the panel's own wiring closes it on the other codes.</summary>
    [CalledAs("ExitPanel")]
    public void OnExitButton(int code)
    {
        SoundManager.Click(Engine);
        if (code == 1)
        {
            Engine.App.Quit();
        }
    }

    public void ShowShopPanel()
    {
        SoundManager.Click(Engine);
        Screens?.Panels.Shop.SetActive(true);
    }

    /// <summary>The spin panel's own wiring closes it; this only clicks.</summary>
    [CalledAs("SpinPanelClose")]
    public void OnSpinPanelClose() => SoundManager.Click(Engine);

    [CalledAs("OpenUrl")]
    public void OpenLink(string link) => Engine.Urls.Open(link);

    private void OpenShowroomFrom(SceneObject panel)
    {
        Screens?.Switch(panel, Screens.Panels.CharacterSelection);
        Shop.OpenShowroom();
    }

    private bool BackPressed() => Engine.Input.GetKeyDown(Key.Escape) || Engine.Input.GetPadButtonDown(PadButton.East);

    // The panel the level asked for on its way back, opened once.
    private void OpenReturnPanel()
    {
        if (Screens is not { } screens)
        {
            return;
        }
        var session = Engine.Session();
        if (session.ReturnPanel == GameNames.Panels.CharacterSelection)
        {
            OpenShowroomFrom(screens.Panels.Main);
            session.ReturnPanel = "";
        }
        else if (session.ReturnPanel == GameNames.Panels.StoryLevels)
        {
            screens.Switch(screens.Panels.Main, screens.Panels.StoryLevels);
            session.ReturnPanel = "";
        }
    }
}
