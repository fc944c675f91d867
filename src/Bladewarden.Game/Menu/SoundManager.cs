using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The button click and the background music for the whole run: the first instance
/// survives scene loads, a later copy (the menu loaded again) removes itself at once.
/// </summary>
public sealed class SoundManager : FirstInstanceKept<SoundManager>
{
    private AudioSource? _buttonClick;

    /// <summary>The music of the menu, which plays on into the levels; a lost level stops it.</summary>
    public AudioSource? BackgroundMusic { get; private set; }

    /// <summary>Hands the manager its two sources; the scene calls it before the manager is created.</summary>
    public void Wire(AudioSource buttonClick, AudioSource backgroundMusic)
    {
        _buttonClick = buttonClick;
        BackgroundMusic = backgroundMusic;
    }

    public void PlayButtonClick() => _buttonClick?.Play();

    /// <summary>The click of every menu button; nothing when the run has no sound manager (a level started straight).</summary>
    public static void Click(Engine engine) => Of(engine)?.PlayButtonClick();
}
