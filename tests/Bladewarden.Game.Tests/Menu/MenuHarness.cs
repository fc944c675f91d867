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

/// <summary>The real menu scene, headless: presses by name, keys, frames, and the run's statics reset.</summary>
internal sealed class MenuHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>A fresh program run: the statics that live for a run are reset first.</summary>
    public static MenuHarness NewRun(IPreferenceStorage? storage = null, string panel = "", IMobileAdNetwork? mobile = null)
    {
        AdNetworks.Clear();
        if (mobile is not null)
        {
            AdNetworks.Register(mobile);
        }
        MainMenuManager.panel = panel;
        MainMenuManager.IsloadedIntrestitialAd = false;
        GameManager.storyMode = false;
        return new MenuHarness(storage ?? new MemoryPreferenceStorage());
    }

    private MenuHarness(IPreferenceStorage storage)
    {
        Storage = storage;
        Engine = new Engine(new EngineServices { Log = Log, PreferenceStorage = storage });
        GameSetup.Configure(Engine);
        Engine.Input.AddDevice(Keys);
    }

    public MemoryLog Log { get; } = new();

    public IPreferenceStorage Storage { get; }

    public Engine Engine { get; }

    public ScriptedInput Keys { get; } = new();

    public MainMenuManager Menu => MainMenuManager.Instance!;

    public UiSystem Ui => Engine.System<UiSystem>();

    public PreferenceStore Prefs => Engine.Prefs;

    /// <summary>Loads the menu scene (again) and lets it start.</summary>
    public MenuHarness Open()
    {
        Engine.Scenes.LoadNow(MainMenuScene.Name);
        Frames(2);
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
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

    public void Dispose()
    {
        foreach (var persistent in (ReadOnlySpan<Behaviour?>)[AdManager.Instance, SoundManager.Instance])
        {
            if (persistent is not null && persistent.Engine == Engine && !persistent.Object.IsDestroyed)
            {
                Engine.DestroyNow(persistent.Object);
            }
        }
        AdNetworks.Clear();
        MainMenuManager.panel = "";
        MainMenuManager.IsloadedIntrestitialAd = false;
        GameManager.storyMode = false;
    }
}
