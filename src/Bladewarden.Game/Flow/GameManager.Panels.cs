#pragma warning disable IDE1006 // operation names are the content's contract names
using Bladewarden.Game.Ads;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

// The handlers of the level's panels: mission, gameplay, pause, settings, map, links.
public sealed partial class GameManager
{
    public const int MainMenuBuildIndex = 0;

    /// <summary>The store page the pause panel's code 4 opens (a setting).</summary>
    public string otherTitleUrl = "";

    public void IntroductionPanel(int code)
    {
        if (code != 1)
        {
            return;
        }
        audioSource?.Play();
        if (!isGame)
        {
            PlayerMachine?.CrossFade("HighBack", 0.25f);
        }
        introductionPanel?.SetActive(false);
        isGame = true;
        AdManager.Of(Engine)?.ShowBanner();
    }

    public void GamePlayPanel(int code)
    {
        if (code != 1)
        {
            return;
        }
        AdManager.Of(Engine)?.ShowInterstitialMobileFirst();
        audioSource?.Play();
        gamePlayPanel?.SetActive(false);
        pausePanel?.SetActive(true);
        Time.Scale = 0f;
        ListenerVolume = 0f;
    }

    public void PausePanel(int code)
    {
        switch (code)
        {
            case 1:
                audioSource?.Play();
                Time.Scale = 1f;
                // The sound the player set, on this panel or in the menu, not always full volume.
                ListenerVolume = StoredSound;
                pausePanel?.SetActive(false);
                gamePlayPanel?.SetActive(true);
                break;
            case 2:
                LeaveTo(Engine.Scenes.ActiveIndex);
                break;
            case 3:
                LeaveTo(MainMenuBuildIndex);
                break;
            case 4:
                OpenUrl(otherTitleUrl);
                break;
        }
    }

    /// <summary>Applies the stored volumes (to the menu's music too, which a replay after a win left faded); a key the menu never wrote counts as full volume, not silence.</summary>
    public void SoundFunction()
    {
        ListenerVolume = StoredSound;
        SetMusicVolume(Engine.Prefs.GetFloat(GameNames.Prefs.Music, 1f));
    }

    public void Sensitivity(int code)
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
        ShowSwitch(lowSensitivity, code == 1);
        ShowSwitch(mediumSensitivity, code == 2);
        ShowSwitch(highSensitivity, code == 3);
        var input = Engine.Tags.First(GameNames.Tags.Player)?.GetBehaviour<PlayerCombatInput>();
        if (input is not null)
        {
            input.LookSensitivity = value;
        }
    }

    public void Continue()
    {
        audioSource?.Play();
        mapPanel?.SetActive(false);
    }

    /// <summary>The sound manager's click; a level started straight from the command line has none, so its own.</summary>
    public void PlayButton_Click()
    {
        if (Menu.SoundManager.Of(Engine) is { } sounds)
        {
            sounds.PlayButtonClick();
        }
        else
        {
            audioSource?.Play();
        }
    }

    public void OpenUrl(string address) => Engine.Urls.Open(address);

    /// <summary>The level-failed panel: 1 main menu, 2 retry.</summary>
    public void LevelFailedPanel(int code)
    {
        audioSource?.Play();
        if (code is 1 or 2)
        {
            AdManager.Of(Engine)?.ShowInterstitialMobileFirst();
            StartRoutine(LoadScene(levelFailedPanel, code == 1 ? MainMenuBuildIndex : Engine.Scenes.ActiveIndex));
        }
    }

    // A key the menu never wrote counts as full volume, not silence.
    private float StoredSound => Engine.Prefs.GetFloat(GameNames.Prefs.Sound, 1f);

    private void LeaveTo(int buildIndex)
    {
        AdManager.Of(Engine)?.ShowInterstitialMobileFirst();
        Time.Scale = 1f;
        StartRoutine(LoadScene(pausePanel, buildIndex));
        DisableEnemies();
    }

    private void ShowSwitch(UiImage? image, bool on)
    {
        if (image is not null)
        {
            image.Sprite = on ? OnSprite : OffSprite;
        }
    }
}
