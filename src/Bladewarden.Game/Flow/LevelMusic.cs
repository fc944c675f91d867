using Bladewarden.Game.Menu;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The music heard in the level: the menu's, when the level was entered from the menu and it plays
/// on, else the level's own loop. It fades toward a quiet 0.2 once the level has ended, and stops at a loss.
/// </summary>
public sealed class LevelMusic
{
    private const float EndVolume = 0.2f;

    // The share of the way to the end volume covered in each 60 Hz frame.
    private const float FadeShareAt60Hz = 1f / 60f;

    private readonly LevelController _controller;

    internal LevelMusic(LevelController controller) => _controller = controller;

    /// <summary>The level's own loop.</summary>
    public AudioSource? Loop => _controller.Wiring.MusicLoop;

    /// <summary>The music playing now: the menu's when it plays on, else the level's own.</summary>
    public AudioSource? Playing => MenuMusic is { IsPlaying: true } menu ? menu : Loop;

    private AudioSource? MenuMusic => SoundManager.Of(_controller.Engine)?.BackgroundMusic;

    /// <summary>Sets the music volume of both the level's loop and the menu's, whichever plays.</summary>
    public void SetVolume(float volume)
    {
        if (Loop is { } loop)
        {
            loop.Volume = volume;
        }
        if (MenuMusic is { } menu)
        {
            menu.Volume = volume;
        }
    }

    internal void Stop()
    {
        Loop?.Stop();
        MenuMusic?.Stop();
    }

    // Once the level has ended, the music eases toward the end volume, at the same pace whatever the frame rate.
    internal void FadeOnceEnded(float deltaTime)
    {
        if (_controller.Engine.Level().End is { HasEnded: true } && Playing is { } music)
        {
            music.Volume += (EndVolume - music.Volume) * Smoothing.Factor(FadeShareAt60Hz, deltaTime);
        }
    }
}
