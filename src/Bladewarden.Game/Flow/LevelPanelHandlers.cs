using System.Collections;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The handlers of the level's panels that are not the level end: the mission panel's close, the
/// pause button and the pause panel, the sound and sensitivity settings, the map, the click, links,
/// and the scene load behind the loading panel.
/// </summary>
public sealed class LevelPanelHandlers : Behaviour
{
    public const int MainMenuBuildIndex = 0;

    /// <summary>The content's name of <see cref="PressMissionButton"/>.</summary>
    public const string MissionButtonName = "IntroductionPanel";

    /// <summary>The content's name of <see cref="PressGameplayButton"/>.</summary>
    public const string GameplayButtonName = "GamePlayPanel";

    /// <summary>The content's name of <see cref="PressPauseMenuButton"/>.</summary>
    public const string PauseMenuButtonName = "PausePanel";

    /// <summary>The content's name of <see cref="ApplyStoredVolumes"/>.</summary>
    public const string ApplyVolumesName = "SoundFunction";

    /// <summary>The content's name of <see cref="SetSensitivity"/>.</summary>
    public const string SensitivityName = "Sensitivity";

    /// <summary>The content's name of <see cref="CloseMap"/>.</summary>
    public const string CloseMapName = "Continue";

    /// <summary>The content's name of <see cref="PlayClick"/>.</summary>
    public const string ClickName = "PlayButton_Click";

    /// <summary>The scene load in progress, held back until the loading panel lets it activate.</summary>
    public SceneLoad? PendingLoad { get; private set; }

    private LevelController? Controller => Engine.Level().Controller;

    private LevelScreens Screens => Controller?.Wiring.Screens ?? LevelScreens.None;

    // A key the menu never wrote counts as full volume, not silence.
    private float StoredSound => Engine.Prefs.GetFloat(GameNames.Prefs.Sound, 1f);

    /// <summary>The global listener volume, which the pause panel and the stored sound setting change.</summary>
    private float ListenerVolume
    {
        get => Engine.System<AudioSystem>().ListenerVolume;
        set => Engine.System<AudioSystem>().ListenerVolume = value;
    }

    /// <summary>The mission panel's button (code 1): the weapon drawn if the level was not running yet, the panel closed, the level running.</summary>
    [CalledAs(MissionButtonName)]
    public void PressMissionButton(int code)
    {
        if (code != 1)
        {
            return;
        }
        var controller = Controller;
        controller?.ClickSound?.Play();
        if (controller is { IsRunning: false })
        {
            WeaponSwitch.PlayDrawMove(controller.PlayerMachine);
        }
        Screens.Mission?.SetActive(false);
        controller?.StartRunning();
        AdManager.Of(Engine)?.ShowBanner();
    }

    /// <summary>The gameplay panel's pause button (code 1): time and sound stop.</summary>
    [CalledAs(GameplayButtonName)]
    public void PressGameplayButton(int code)
    {
        if (code != 1)
        {
            return;
        }
        AdManager.Of(Engine)?.ShowInterstitialMobileFirst();
        Controller?.ClickSound?.Play();
        Screens.Gameplay?.SetActive(false);
        Screens.Pause?.SetActive(true);
        Time.Scale = 0f;
        ListenerVolume = 0f;
    }

    /// <summary>The pause panel: 1 resume, 2 restart, 3 main menu, 4 another title.</summary>
    [CalledAs(PauseMenuButtonName)]
    public void PressPauseMenuButton(int code)
    {
        switch (code)
        {
            case 1:
                Controller?.ClickSound?.Play();
                Time.Scale = 1f;
                // The sound the player set, on this panel or in the menu, not always full volume.
                ListenerVolume = StoredSound;
                Screens.Pause?.SetActive(false);
                // A cutscene paused goes on under no fight panel.
                Screens.Gameplay?.SetActive(Engine.Level().Cutscenes?.Showing is null);
                break;
            case 2:
                LeaveTo(Engine.Scenes.ActiveIndex);
                break;
            case 3:
                LeaveTo(MainMenuBuildIndex);
                break;
            case 4:
                OpenUrl(Controller?.Wiring.Links.OtherTitle ?? "");
                break;
        }
    }

    /// <summary>Applies the stored volumes (to the menu's music too, which a replay after a win left faded); a key the menu never wrote counts as full volume, not silence.</summary>
    [CalledAs(ApplyVolumesName)]
    public void ApplyStoredVolumes()
    {
        ListenerVolume = StoredSound;
        Controller?.Music.SetVolume(Engine.Prefs.GetFloat(GameNames.Prefs.Music, 1f));
    }

    /// <summary>The three sensitivity buttons: 1 low (0.3), 2 medium (0.5), 3 high (1.0); stored, lit, and given to the player's input.</summary>
    [CalledAs(SensitivityName)]
    public void SetSensitivity(int code)
    {
        var value = code switch
        {
            1 => 0.3f,
            2 => 0.5f,
            3 => 1f,
            _ => -1f,
        };
        if (value < 0f)
        {
            return;
        }
        Engine.Prefs.SetFloat(GameNames.Prefs.Sensitivity, value);
        var screens = Screens;
        ShowSwitch(screens.LowSensitivity, code == 1, screens);
        ShowSwitch(screens.MediumSensitivity, code == 2, screens);
        ShowSwitch(screens.HighSensitivity, code == 3, screens);
        var input = Engine.Tags.First(GameNames.Tags.Player)?.GetBehaviour<PlayerCombatInput>();
        if (input is not null)
        {
            input.LookSensitivity = value;
        }
    }

    [CalledAs(CloseMapName)]
    public void CloseMap()
    {
        Controller?.ClickSound?.Play();
        Screens.Map?.SetActive(false);
    }

    /// <summary>The sound manager's click; a level started straight from the command line has none, so its own.</summary>
    [CalledAs(ClickName)]
    public void PlayClick()
    {
        if (Menu.SoundManager.Of(Engine) is { } sounds)
        {
            sounds.PlayButtonClick();
        }
        else
        {
            Controller?.ClickSound?.Play();
        }
    }

    public void OpenUrl(string address) => Engine.Urls.Open(address);

    /// <summary>Hides a panel, shows the loading panel and loads a scene with its activation held back.</summary>
    public IEnumerator LoadScene(SceneObject? panel, int buildIndex)
    {
        panel?.SetActive(false);
        Screens.Loading?.SetActive(true);
        PendingLoad = Engine.Scenes.LoadInBackground(buildIndex);
        yield return null;
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    // The load starts before the interstitial is asked for, so the ad sees the fight being left rather than under way.
    private void LeaveTo(int buildIndex)
    {
        Time.Scale = 1f;
        StartRoutine(LoadScene(Screens.Pause, buildIndex));
        Controller?.Services.StopEnemies();
        AdManager.Of(Engine)?.ShowInterstitialMobileFirst();
    }

    private static void ShowSwitch(UiImage? image, bool on, LevelScreens screens)
    {
        if (image is not null)
        {
            image.Sprite = on ? screens.SwitchOn : screens.SwitchOff;
        }
    }
}
