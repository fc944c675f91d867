using Bladewarden.Game.Ads;
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Menu;

/// <summary>The real menu scene, headless, in an engine of its own: presses by name, keys, frames, and the menu's parts.</summary>
internal sealed class MenuHarness : GameHarness
{
    /// <summary>A fresh program run: a new engine, with a return panel, a mobile ad network, a seed and a local time when asked.</summary>
    public static MenuHarness NewRun(IPreferenceStorage? storage = null, string panel = "", IMobileAdNetwork? mobile = null, ulong seed = 1, DateTimeOffset? now = null)
    {
        var run = new MenuHarness(storage ?? new MemoryPreferenceStorage(), seed, now);
        if (mobile is not null)
        {
            run.Engine.System<AdNetworks>().Register(mobile);
        }
        run.Engine.Session().ReturnPanel = panel;
        return run;
    }

    private MenuHarness(IPreferenceStorage storage, ulong seed, DateTimeOffset? now)
        : base(seed, storage, configure: true, now: now)
    {
        Engine.Input.AddDevice(Keys);
    }

    public ScriptedInput Keys { get; } = new();

    public MainMenuManager Menu => Engine.System<MenuContext>().Menu!;

    public MenuPanelSet Panels => Menu.Screens!.Panels;

    public CharacterShop Shop => Menu.Shop;

    public CharacterCard Card => Menu.Shop.Card!;

    public ShowroomStage Stage => Menu.Shop.Stage!;

    public LevelStripUi Strip => Menu.Levels.Strip!;

    public SettingsSliders Sliders => Menu.Settings.Sliders!;

    public UiSystem Ui => Engine.System<UiSystem>();

    /// <summary>
    /// Loads the menu scene (again) and lets it start. The daily reward's pop-up, which a day's
    /// first start shows, is closed as a player would close it, unless <paramref name="keepDailyReward"/>.
    /// </summary>
    public MenuHarness Open(bool keepDailyReward = false)
    {
        Engine.Scenes.LoadNow(MainMenuScene.Name);
        Frames(2);
        if (!keepDailyReward && Shown(Panels.Daily))
        {
            Press(DailyRewardScreen.CloseName);
            Frames(1);
        }
        return this;
    }

    public void Press(string button)
    {
        Ui.Press(button);
        Frames(1);
    }

    public void Tap(Key key)
    {
        Keys.Tap(key);
        Frames(2);
    }

    public static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };
}
