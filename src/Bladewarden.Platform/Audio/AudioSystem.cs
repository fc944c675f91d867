using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Audio;

/// <summary>
/// The sounds of an engine: playing voices, the global listener volume, and the backend the
/// mix goes to (silent unless the host gives it a sound device). Voices come from a pool made
/// when the system joins the engine: a one-shot takes a free one and gives it back when it ends.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Past this many sounds at once, a new one-shot takes the place of the oldest.</summary>
    public const int MaxVoices = 48;

    private readonly List<AudioVoice> _voices = new(MaxVoices);
    private readonly Stack<AudioVoice> _free = new(MaxVoices);
    private float[] _buffer = new float[4096];
    private IAudioBackend? _backend;
    private float _listenerVolume = 1f;

    public override int Order => 1000;

    public IAudioBackend Backend => _backend ??= new NullAudioBackend(Engine.Log);

    /// <summary>Volume of everything heard, 0..1 (the pause panel sets it to 0).</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Every sound holds where it is and the device gets silence (a full-screen ad is up);
    /// unlike the listener volume, nothing runs on unheard meanwhile.
    /// </summary>
    public bool Paused { get; set; }

    public int PlayingCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _voices.Count; i++)
            {
                n += _voices[i].IsPlaying ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>Hands the mix to a backend (the window's sound device); the old one is disposed.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        if (ReferenceEquals(_backend, backend))
        {
            return;
        }
        _backend?.Dispose();
        _backend = backend;
    }

    /// <summary>
    /// Plays a clip once on its own, from the voice pool: the voice goes back when the clip ends,
    /// or when the scene it belongs to is unloaded (as an object playing it would go with the scene).
    /// </summary>
    public AudioVoice PlayOneShot(AudioClip clip, float volume = 1f)
    {
        var voice = Play(clip, volume);
        voice.EndsWithScene = true;
        return voice;
    }

    /// <summary>Starts a clip; the voice can be changed or stopped while it plays.</summary>
    public AudioVoice Play(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        var voice = Rent();
        voice.EndsWithScene = false;
        voice.Clip = clip;
        voice.Position = 0;
        voice.Volume = volume;
        voice.Pitch = pitch;
        voice.Loop = loop;
        voice.IsPlaying = true;
        Backend.VoiceStarted(clip, volume, pitch, loop);
        return voice;
    }

    public void StopAll()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            _voices[i].IsPlaying = false;
        }
    }

    protected internal override void OnAttached()
    {
        for (var i = 0; i < MaxVoices; i++)
        {
            _free.Push(new AudioVoice());
        }
    }

    protected internal override void SceneUnloading()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].EndsWithScene)
            {
                _voices[i].Stop();
            }
        }
    }

    protected internal override void LateFrame(float dt)
    {
        var backend = Backend;
        if (!backend.HasDevice)
        {
            if (!Paused)
            {
                AudioMixer.Advance(_voices, (int)(Engine.Time.RealDelta * backend.SampleRate), backend.SampleRate);
            }
        }
        else
        {
            // The device drains two buffers; refill whatever it has finished, a few at most.
            for (var round = 0; round < 4; round++)
            {
                var wanted = backend.FramesWanted();
                if (wanted <= 0)
                {
                    break;
                }
                if (_buffer.Length < wanted)
                {
                    _buffer = new float[wanted];
                }
                var span = _buffer.AsSpan(0, wanted);
                if (Paused)
                {
                    span.Clear();
                }
                else
                {
                    AudioMixer.Mix(_voices, span, backend.SampleRate, _listenerVolume);
                }
                backend.Submit(span);
            }
        }
        Recycle();
    }

    private AudioVoice Rent()
    {
        if (_free.TryPop(out var voice))
        {
            _voices.Add(voice);
            return voice;
        }
        if (_voices.Count >= MaxVoices && OldestOneShot() is { } oldest)
        {
            _voices.Remove(oldest);
            _voices.Add(oldest);
            return oldest;
        }
        voice = new AudioVoice();
        _voices.Add(voice);
        return voice;
    }

    // Sources keep their voices; only a free-standing one-shot may be cut short.
    private AudioVoice? OldestOneShot()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (!_voices[i].Held && !_voices[i].Loop)
            {
                return _voices[i];
            }
        }
        return null;
    }

    // Finished voices go back to the pool, unless their source still holds them.
    private void Recycle()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.IsPlaying && !voice.Held)
            {
                _voices.RemoveAt(i);
                _free.Push(voice);
            }
        }
    }
}
