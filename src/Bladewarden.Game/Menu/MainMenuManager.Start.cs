#pragma warning disable IDE1006 // operation names are the content's contract names
using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Menu;

// The menu start (defaults, balances, settings, level list, return panel) and the per-frame work.
public sealed partial class MainMenuManager
{
    private const float StatLerpSpeed = 5f;

    private bool _bareLastFrame;

    protected override void OnStarted()
    {
        AdManager.Of(Engine)?.Mobile_Hide_Banner();
        WriteFirstRunDefaults();
        UpdateCoinText();
        SoundStartSettings();
        UnlockLevels();
        // A chapter won in the level scene opens the next one here, not only after an unlock video.
        UnlockStoryLevels();
        StarsUpdate();
        OpenReturnPanel();
        _bareLastFrame = BareMainScreen;
    }

    public void SoundStartSettings()
    {
        var prefs = Engine.Prefs;
        var sound = prefs.GetFloat(GameNames.Prefs.Sound);
        var music = prefs.GetFloat(GameNames.Prefs.Music);
        Engine.System<AudioSystem>().ListenerVolume = sound;
        soundSlider?.SetValueWithoutNotify(sound);
        if (SoundManager.Of(Engine)?.backgroundMusic_audioSoruce is { } bg)
        {
            bg.Volume = music;
            // A lost level stopped it; back in the menu it plays again.
            if (!bg.IsPlaying)
            {
                bg.Play();
            }
        }
        musicSlider?.SetValueWithoutNotify(music);
        sensitivitySlider?.SetValueWithoutNotify(prefs.GetFloat(GameNames.Prefs.Sensitivity));
        var first = GameNames.Prefs.LevelUnlockPrefix + "0";
        if (!prefs.HasKey(first))
        {
            prefs.SetInt(first, 1);
        }
    }

    protected override void OnFrame()
    {
        // The back key closes the panel on top (its back button, earlier in the frame) and no
        // more: the exit prompt opens only from the main screen with nothing over it, and only
        // when it was bare before this frame too, so the key that closed a panel is not a second press.
        if (BareMainScreen && _bareLastFrame && BackPressed())
        {
            exitPanel?.SetActive(true);
        }
        if (characterSelectionPanel is { ActiveInHierarchy: true })
        {
            AnimateBars();
        }
    }

    protected override void OnLateFrame() => _bareLastFrame = BareMainScreen;

    /// <summary>The main screen is up with none of the overlays (settings, exit, shop, spin, video) over it.</summary>
    private bool BareMainScreen =>
        Shown(mainMenuPanel) && !Shown(settingsPanel) && !Shown(exitPanel) && !Shown(shopPanel) && !Shown(spinPanel) && !Shown(videoPanel);

    private static bool Shown(SceneObject? panel) => panel is { ActiveInHierarchy: true };

    private bool BackPressed() => Engine.Input.GetKeyDown(Key.Escape) || Engine.Input.GetPadButtonDown(PadButton.East);

    private void WriteFirstRunDefaults()
    {
        var prefs = Engine.Prefs;
        if (prefs.HasKey(GameNames.Prefs.DefaultsWritten))
        {
            return;
        }
        prefs.SetInt(GameNames.Prefs.DefaultsWritten, 1);
        prefs.SetFloat(GameNames.Prefs.Sound, 1f);
        prefs.SetFloat(GameNames.Prefs.Music, 1f);
        prefs.SetFloat(GameNames.Prefs.Sensitivity, 0.5f);
        prefs.SetInt(GameNames.Prefs.Vibration, 1);
        prefs.SetInt(GameNames.Prefs.Quality, 2);
    }

    private void OpenReturnPanel()
    {
        var session = Engine.Session();
        if (session.ReturnPanel == GameNames.Panels.CharacterSelection)
        {
            SetActive(mainMenuPanel, characterSelectionPanel);
            Show(ShownCharacter, true);
            CharacterStatus();
            Show(Geraj, true);
            session.ReturnPanel = "";
        }
        else if (session.ReturnPanel == GameNames.Panels.StoryLevels)
        {
            SetActive(mainMenuPanel, storyModeLevelsPanel);
            session.ReturnPanel = "";
        }
    }
}
