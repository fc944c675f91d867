using Bladewarden.Game.Controls;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Player;
using Bladewarden.Game.Presentation;
using Bladewarden.Game.Story;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Cameras;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Game.Settings;

/// <summary>
/// The player's settings, read from and written to the preference store (so they are never out
/// of step with the file), with what each changes applied at once: volumes, look sensitivity and
/// inverted look, camera shake and hit-stop. The window's own settings (mode, size, vsync, frame cap, quality)
/// are applied by the window host, which reads them here; headless runs keep them stored only.
/// </summary>
public sealed class GameSettings : EngineSystem
{
    public const int DefaultQuality = 2;
    public const int DefaultFrameCap = 60;

    /// <summary>The window sizes offered; the first is the size the window opens at.</summary>
    public static readonly IReadOnlyList<WindowSize> WindowSizes =
        [new(1280, 720), new(1366, 768), new(1600, 900), new(1920, 1080), new(2560, 1440)];

    /// <summary>Frame caps offered, in frames a second; 0 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 144, 0];

    private PreferenceStore Prefs => Engine.Prefs;

    public WindowMode WindowMode
    {
        get => (WindowMode)Math.Clamp(Prefs.GetInt(SettingKeys.WindowMode), 0, 2);
        set => Prefs.SetInt(SettingKeys.WindowMode, (int)value);
    }

    /// <summary>The windowed size; anything stored that is not offered reads as the first size.</summary>
    public WindowSize WindowSize
    {
        get
        {
            var stored = new WindowSize(Prefs.GetInt(SettingKeys.WindowWidth), Prefs.GetInt(SettingKeys.WindowHeight));
            return WindowSizes.Contains(stored) ? stored : WindowSizes[0];
        }
        set
        {
            Prefs.SetInt(SettingKeys.WindowWidth, value.Width);
            Prefs.SetInt(SettingKeys.WindowHeight, value.Height);
        }
    }

    public bool VSync
    {
        get => Flag(SettingKeys.VSync, true);
        set => SetFlag(SettingKeys.VSync, value);
    }

    /// <summary>Frames a second at most, 0 for none; anything stored that is not offered reads as 60.</summary>
    public int FrameCap
    {
        get => Prefs.GetInt(SettingKeys.FrameCap, DefaultFrameCap) is var cap && FrameCaps.Contains(cap) ? cap : DefaultFrameCap;
        set => Prefs.SetInt(SettingKeys.FrameCap, value);
    }

    /// <summary>The renderer's quality level: 0 low, 1 medium, 2 high.</summary>
    public int Quality
    {
        get => Math.Clamp(Prefs.GetInt(GameNames.Prefs.Quality, DefaultQuality), 0, 2);
        set => Prefs.SetInt(GameNames.Prefs.Quality, Math.Clamp(value, 0, 2));
    }

    /// <summary>The master volume ("sound"), the listener's; while the game is paused it waits for the resume.</summary>
    public float MasterVolume
    {
        get => Prefs.GetFloat(GameNames.Prefs.Sound, 1f);
        set
        {
            Prefs.SetFloat(GameNames.Prefs.Sound, value);
            if (Engine.Time.Scale > 0f)
            {
                Engine.System<AudioSystem>().ListenerVolume = MasterVolume;
            }
        }
    }

    /// <summary>The music volume ("music"): the menu's music and the level's own loop.</summary>
    public float MusicVolume
    {
        get => Prefs.GetFloat(GameNames.Prefs.Music, 1f);
        set
        {
            Prefs.SetFloat(GameNames.Prefs.Music, value);
            ApplyMusic(MusicVolume);
        }
    }

    /// <summary>The volume of everything that is not music.</summary>
    public float EffectsVolume
    {
        get => Prefs.GetFloat(SettingKeys.Effects, 1f);
        set
        {
            Prefs.SetFloat(SettingKeys.Effects, value);
            Engine.System<AudioSystem>().EffectsVolume = EffectsVolume;
        }
    }

    /// <summary>The look sensitivity ("Sensitivity"), given to the fighter's input at once.</summary>
    public float Sensitivity
    {
        get => Prefs.GetFloat(GameNames.Prefs.Sensitivity, 1f);
        set
        {
            Prefs.SetFloat(GameNames.Prefs.Sensitivity, value);
            if (Engine.Tags.First(GameNames.Tags.Player)?.GetBehaviour<PlayerCombatInput>() is { } input)
            {
                input.LookSensitivity = Sensitivity;
            }
        }
    }

    public bool InvertY
    {
        get => Flag(SettingKeys.InvertY, false);
        set
        {
            SetFlag(SettingKeys.InvertY, value);
            Engine.System<ControlBindings>().Apply();
        }
    }

    public bool CameraShake
    {
        get => Flag(SettingKeys.CameraShake, true);
        set
        {
            SetFlag(SettingKeys.CameraShake, value);
            ApplyShake(value);
        }
    }

    /// <summary>The short freeze of a landed blow, given to the fight's presentation.</summary>
    public bool HitStop
    {
        get => Flag(SettingKeys.HitStop, true);
        set
        {
            SetFlag(SettingKeys.HitStop, value);
            Engine.System<FightReadability>().HitStop = value;
        }
    }

    /// <summary>Words on screen for the fight's sounds (blows, blocks, falls).</summary>
    public bool Captions
    {
        get => Flag(SettingKeys.Captions, false);
        set => SetFlag(SettingKeys.Captions, value);
    }

    /// <summary>Who speaks and the line, under a cutscene's picture; on unless the player switches them off.</summary>
    public bool SpeechCaptions
    {
        get => Flag(SettingKeys.SpeechCaptions, true);
        set
        {
            SetFlag(SettingKeys.SpeechCaptions, value);
            Engine.System<CutsceneOptions>().CaptionsShown = value;
        }
    }

    public Difficulty Difficulty
    {
        get => (Difficulty)Math.Clamp(Prefs.GetInt(SettingKeys.Difficulty, (int)Difficulty.Normal), 0, 2);
        set => Prefs.SetInt(SettingKeys.Difficulty, (int)value);
    }

    /// <summary>What the difficulty changes; Normal changes nothing.</summary>
    public DifficultyScale DifficultyScale => DifficultyScale.Of(Difficulty);

    /// <summary>A fight pauses itself when the window loses the focus.</summary>
    public bool PauseOnFocusLoss
    {
        get => Flag(SettingKeys.PauseOnFocusLoss, true);
        set => SetFlag(SettingKeys.PauseOnFocusLoss, value);
    }

    public TouchControlsMode TouchControls
    {
        get => (TouchControlsMode)Math.Clamp(Prefs.GetInt(SettingKeys.TouchControls), 0, 2);
        set => Prefs.SetInt(SettingKeys.TouchControls, (int)value);
    }

    /// <summary>Whether the fight's on-screen controls show, for the device the player used last.</summary>
    public bool TouchControlsShown(InputDeviceKind lastDevice) => TouchControls switch
    {
        TouchControlsMode.On => true,
        TouchControlsMode.Off => false,
        _ => lastDevice == InputDeviceKind.Pointer,
    };

    protected override void OnAttached()
    {
        Prefs.LimitFloat(SettingKeys.Effects, 0f, 1f);
        Engine.System<AudioSystem>().EffectsVolume = EffectsVolume;
        ApplyShake(CameraShake);
        Engine.System<FightReadability>().HitStop = HitStop;
        Engine.System<CutsceneOptions>().CaptionsShown = SpeechCaptions;
    }

    // Every shake (the heavy blows', the finishing move's) scaled to nothing, and the heavy blows ask for none.
    private void ApplyShake(bool on)
    {
        Engine.System<CameraShakeSystem>().Amount = on ? 1f : 0f;
        Engine.System<FightReadability>().HeavyHitShake = on;
    }

    private void ApplyMusic(float volume)
    {
        if (SoundManager.Of(Engine)?.BackgroundMusic is { } menu)
        {
            menu.Volume = volume;
        }
        Engine.Level().Controller?.Music.SetVolume(volume);
    }

    private bool Flag(string key, bool absent) => Prefs.GetInt(key, absent ? 1 : 0) != 0;

    private void SetFlag(string key, bool on) => Prefs.SetInt(key, on ? 1 : 0);
}
