using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Audio;

/// <summary>
/// Plays a clip for its object: play, stop, loop, volume and pitch (changes apply while it
/// plays). Switching the object off or destroying it stops the sound; a source on an
/// object kept across scenes plays on through scene loads.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice is not null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.05f, 4f);
            if (_voice is not null)
            {
                _voice.Pitch = _pitch;
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
            {
                _voice.Loop = value;
            }
        }
    }

    /// <summary>The volume it answers to besides its own: effects unless it plays music.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>Plays the clip as soon as the behaviour starts.</summary>
    public bool PlayOnStart { get; set; }

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Seconds into the clip that is playing.</summary>
    public float PlaybackTime => _voice?.Time ?? 0f;

    /// <summary>Plays the clip from its start, replacing what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        _voice = Engine.System<AudioSystem>().Play(Clip, _volume, _pitch, _loop);
        _voice.Bus = Bus;
        _voice.Held = true;
    }

    /// <summary>Plays a clip once on top of whatever this source plays, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsActiveAndEnabled)
        {
            Engine.System<AudioSystem>().Play(clip, _volume * Math.Clamp(volumeScale, 0f, 1f), _pitch).Bus = Bus;
        }
    }

    public void Stop()
    {
        if (_voice is null)
        {
            return;
        }
        _voice.Stop();
        _voice.Held = false;
        _voice = null;
    }

    protected internal override void OnStarted()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Stop();
}
