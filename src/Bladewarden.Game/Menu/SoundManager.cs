#pragma warning disable IDE1006 // field names are the content's contract names
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The button click and the background music for the whole run: the first instance
/// survives scene loads, a later copy (the menu loaded again) removes itself at once.
/// </summary>
public sealed class SoundManager : FirstInstanceKept<SoundManager>
{
    public AudioSource? backgroundMusic_audioSoruce;
    public AudioSource? buttonClick_audioSoruce;

    public void PlayButtonClick() => buttonClick_audioSoruce?.Play();
}
