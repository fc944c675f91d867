/*
 * Turns the numeric codes sent by the panels' buttons and sliders into panel switches, links,
 * stored settings and quitting. A code without a case changes nothing beyond the click sound. The
 * ways into the showroom go through OpenShowroom, which shows the current model and has
 * CharacterStatus in the shop code refresh the card. The mode choice is kept in the session, where
 * the level lists overwrite it when a level starts.
 */
#pragma warning disable IDE1006 // operation names are the content's contract names
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

// The button handlers of the main, mode, settings and exit panels.
public sealed partial class MainMenuManager
{
    public void MainMenu(int btn)
    {
        Click();
        switch (btn)
        {
            case 1:
                SetActive(mainMenuPanel, characterSelectionPanel);
                OpenShowroom();
                break;
            case 2:
                OpenLink(rateUsLink);
                break;
            case 3:
                OpenLink(moreGamesLink);
                break;
            case 4:
                // Opens on top of the main menu, which stays active, as do the exit, spin and
                // video panels below.
                Show(settingsPanel, true);
                break;
            case 5:
                OpenLink(privacyPolicyLink);
                break;
            case 6:
                Show(exitPanel, true);
                break;
            case 7:
                Show(spinPanel, true);
                break;
            case 8:
                Show(videoPanel, true);
                break;
        }
    }

    public void ModeSelection(int btn)
    {
        Click();
        switch (btn)
        {
            case 1:
                SetActive(modeSelectionPanel, storyModeLevelsPanel);
                Engine.Session().StoryMode = true;
                break;
            case 2:
                SetActive(modeSelectionPanel, characterSelectionPanel);
                OpenShowroom();
                Engine.Session().StoryMode = false;
                break;
            case 3:
                // Going back leaves StoryMode as it was last set.
                SetActive(modeSelectionPanel, mainMenuPanel);
                break;
        }
    }

    /// <summary>Codes 1, 2 and 5 are the sliders' change events and do not click; 3 is the close button.</summary>
    public void SettingsPanel(int btn)
    {
        // The guards let a code whose slider is missing fall through without storing anything.
        // Sound and music are stored and also applied at once, to the listener and to the
        // background source if there is one; sensitivity is only stored.
        switch (btn)
        {
            case 1 when soundSlider is not null:
                Engine.Prefs.SetFloat(GameNames.Prefs.Sound, soundSlider.Value);
                Engine.System<AudioSystem>().ListenerVolume = soundSlider.Value;
                break;
            case 2 when musicSlider is not null:
                Engine.Prefs.SetFloat(GameNames.Prefs.Music, musicSlider.Value);
                if (SoundManager.Of(Engine)?.backgroundMusic_audioSoruce is { } bg)
                {
                    bg.Volume = musicSlider.Value;
                }
                break;
            case 3:
                Click();
                break;
            case 5 when sensitivitySlider is not null:
                Engine.Prefs.SetFloat(GameNames.Prefs.Sensitivity, sensitivitySlider.Value);
                break;
        }
    }

    /// <summary>Code 1 quits; the panel's own wiring closes it on the other codes.</summary>
    public void ExitPanel(int btn)
    {
        Click();
        if (btn == 1)
        {
            Engine.App.Quit();
        }
    }

    /// <summary>
    /// Null when the index is outside the model array, so callers have to accept having no model.
    /// </summary>
    private SceneObject? ShownCharacter =>
        currentCharacter >= 0 && currentCharacter < characters.Length ? characters[currentCharacter] : null;

    private void OpenShowroom()
    {
        Show(ShownCharacter, true);
        Show(Geraj, true);
        CharacterStatus();
    }
}
