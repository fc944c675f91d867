using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Arena;

/// <summary>
/// The yard's pause, as a level's: Esc or the pause button stops time and sound behind the
/// pause panel, which resumes the training or leaves for the main menu.
/// </summary>
public sealed class ArenaPause : Behaviour
{
    private float _volume = 1f;

    /// <summary>The on-screen controls, hidden while paused.</summary>
    public SceneObject? Controls { get; set; }

    public SceneObject? Panel { get; set; }

    /// <summary>The button click.</summary>
    public AudioSource? Click { get; set; }

    private AudioSystem Audio => Engine.System<AudioSystem>();

    public void Pause()
    {
        Click?.Play();
        Controls?.SetActive(false);
        Panel?.SetActive(true);
        _volume = Audio.ListenerVolume;
        Time.Scale = 0f;
        Audio.ListenerVolume = 0f;
    }

    /// <summary>The pause panel's buttons: 1 resume, 3 main menu; other codes do nothing.</summary>
    public void PausePanel(int code)
    {
        if (code is not (1 or 3))
        {
            return;
        }
        Time.Scale = 1f;
        Audio.ListenerVolume = _volume;
        Click?.Play();
        if (code == 1)
        {
            Panel?.SetActive(false);
            Controls?.SetActive(true);
        }
        else
        {
            Engine.Scenes.Load(MainMenuScene.Name);
        }
    }
}
