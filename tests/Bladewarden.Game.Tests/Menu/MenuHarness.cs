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
    /// <summary>A fresh program run: a new engine, with a return panel and a mobile ad network when asked.</summary>
    public static MenuHarness NewRun(IPreferenceStorage? storage = null, string panel = "", IMobileAdNetwork? mobile = null)
    {
        var run = new MenuHarness(storage ?? new MemoryPreferenceStorage());
        if (mobile is not null)
        {
            run.Engine.System<AdNetworks>().Register(mobile);
        }
        run.Engine.Session().ReturnPanel = panel;
        return run;
    }

    private MenuHarness(IPreferenceStorage storage)
        : base(storage: storage, configure: true)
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

    /// <summary>Loads the menu scene (again) and lets it start.</summary>
    public MenuHarness Open()
    {
        Engine.Scenes.LoadNow(MainMenuScene.Name);
        Frames(2);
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
