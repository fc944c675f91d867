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
    private float _effectsVolume = 1f;
    private double _tapOwed;

    public override int Order => 1000;

    public IAudioBackend Backend => _backend ??= new NullAudioBackend(Engine.Log);

    /// <summary>Volume of everything heard, 0..1 (the pause panel sets it to 0).</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volume of every sound that is not music, 0..1 (the player's effects setting).</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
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

    /// <summary>Told of every clip that starts (the fight's captions listen).</summary>
    public event Action<AudioClip>? ClipStarted;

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
        voice.Bus = AudioBus.Effects;
        voice.IsPlaying = true;
        Backend.VoiceStarted(clip, volume, pitch, loop);
        ClipStarted?.Invoke(clip);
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

    /// <summary>
    /// Hears everything mixed. Without a sound device the mix is then made anyway, one frame of
    /// real time at a time, so a run without a speaker (headless too) still yields its sound.
    /// </summary>
    public IAudioTap? Tap { get; set; }

    protected internal override void LateFrame(float dt)
    {
        var backend = Backend;
        if (backend.HasDevice)
        {
            FeedDevice(backend);
        }
        else if (Tap is { } tap)
        {
            FeedTap(tap);
        }
        else if (!Paused)
        {
            AudioMixer.Advance(_voices, (int)(Engine.Time.RealDelta * backend.SampleRate), backend.SampleRate);
        }
        Recycle();
    }

    // The device drains two buffers; refill whatever it has finished, a few at most.
    private void FeedDevice(IAudioBackend backend)
    {
        for (var round = 0; round < 4; round++)
        {
            var wanted = backend.FramesWanted();
            if (wanted <= 0)
            {
                break;
            }
            var span = Mix(wanted, backend.SampleRate);
            backend.Submit(span);
            Tap?.Write(span);
        }
    }

    // As many frames as this frame's real time holds; the fraction left over carries on.
    private void FeedTap(IAudioTap tap)
    {
        _tapOwed += Engine.Time.RealDelta * tap.SampleRate;
        var frames = (int)_tapOwed;
        _tapOwed -= frames;
        if (frames > 0)
        {
            tap.Write(Mix(frames, tap.SampleRate));
        }
    }

    private Span<float> Mix(int frames, int sampleRate)
    {
        if (_buffer.Length < frames)
        {
            _buffer = new float[frames];
        }
        var span = _buffer.AsSpan(0, frames);
        if (Paused)
        {
            span.Clear();
        }
        else
        {
            AudioMixer.Mix(_voices, span, sampleRate, _listenerVolume, _effectsVolume);
        }
        return span;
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
