using Bladewarden.Game.Flow;
using Bladewarden.Game.Settings;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Menu;

/// <summary>The sound, music and sensitivity settings: the first run's defaults, the stored values applied at start, the sliders' changes.</summary>
public sealed class MenuSettings : Behaviour
{
    public SettingsSliders? Sliders { get; private set; }

    public void Wire(SettingsSliders sliders) => Sliders = sliders;

    /// <summary>Written once, on the first start ever, so later changes survive.</summary>
    public void WriteFirstRunDefaults()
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

    /// <summary>Applies the stored volumes and shows the stored values on the sliders.</summary>
    public void ApplyStored()
    {
        var prefs = Engine.Prefs;
        var sound = prefs.GetFloat(GameNames.Prefs.Sound);
        var music = prefs.GetFloat(GameNames.Prefs.Music);
        Engine.System<AudioSystem>().ListenerVolume = sound;
        Sliders?.Sound.SetValueWithoutNotify(sound);
        if (SoundManager.Of(Engine)?.BackgroundMusic is { } background)
        {
            background.Volume = music;
            // A lost level stopped it; back in the menu it plays again.
            if (!background.IsPlaying)
            {
                background.Play();
            }
        }
        Sliders?.Music.SetValueWithoutNotify(music);
        Sliders?.Sensitivity.SetValueWithoutNotify(prefs.GetFloat(GameNames.Prefs.Sensitivity));
    }

    /// <summary>Codes 1, 2 and 5 are the sliders' change events and do not click; 3 is the close button.</summary>
    [CalledAs("SettingsPanel")]
    public void OnSettingChanged(int code)
    {
        var settings = Engine.System<GameSettings>();
        switch (code)
        {
            case 1 when Sliders is not null:
                settings.MasterVolume = Sliders.Sound.Value;
                break;
            case 2 when Sliders is not null:
                settings.MusicVolume = Sliders.Music.Value;
                break;
            case 3:
                SoundManager.Click(Engine);
                break;
            case 5 when Sliders is not null:
                settings.Sensitivity = Sliders.Sensitivity.Value;
                break;
        }
    }
}
