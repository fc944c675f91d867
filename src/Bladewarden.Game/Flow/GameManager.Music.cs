using Bladewarden.Game.Menu;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Flow;

// The music heard in the level: the menu's, when the level was entered from the menu and it
// plays on, else the level's own loop. It fades at the level's end and stops at a loss.
public sealed partial class GameManager
{
    private const float EndMusicVolume = 0.2f;

    /// <summary>The music playing now: the menu's when it plays on, else the level's own.</summary>
    public AudioSource? Music => MenuMusic is { IsPlaying: true } menu ? menu : BGMusic;

    private AudioSource? MenuMusic => SoundManager.Of(Engine)?.BackgroundMusic;

    /// <summary>Sets the music volume of both the level's loop and the menu's, whichever plays.</summary>
    public void SetMusicVolume(float volume)
    {
        if (BGMusic is not null)
        {
            BGMusic.Volume = volume;
        }
        if (MenuMusic is { } menu)
        {
            menu.Volume = volume;
        }
    }

    private void StopMusic()
    {
        BGMusic?.Stop();
        MenuMusic?.Stop();
    }

    // Once the level has ended, every frame brings the music a step nearer to a quiet 0.2.
    private void FadeMusic()
    {
        if (levelcomplete && Music is { } music)
        {
            music.Volume += (EndMusicVolume - music.Volume) * Math.Clamp(Time.Delta, 0f, 1f);
        }
    }
}
