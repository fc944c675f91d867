using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Audio;

/// <summary>
/// No sound device: silent, says so once, and records what was played so tests can check sounds:
/// how often each clip started, and the latest <see cref="RecentCapacity"/> sounds in order, so
/// a long run keeps no growing list.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>The most recent sounds <see cref="Played"/> keeps.</summary>
    public const int RecentCapacity = 256;

    private readonly PlayedSound[] _recent = new PlayedSound[RecentCapacity];
    private readonly Dictionary<string, int> _counts = new(64, StringComparer.Ordinal);
    private long _started;

    public NullAudioBackend(ILog log, string reason = "running without a sound device")
    {
        log.Info($"audio is silent: {reason}");
    }

    public bool HasDevice => false;

    public int SampleRate => AudioClip.DefaultSampleRate;

    /// <summary>The latest sounds started (up to <see cref="RecentCapacity"/>), oldest first.</summary>
    public IReadOnlyList<PlayedSound> Played
    {
        get
        {
            var kept = (int)Math.Min(_started, RecentCapacity);
            var sounds = new PlayedSound[kept];
            for (var i = 0; i < kept; i++)
            {
                sounds[i] = _recent[(_started - kept + i) % RecentCapacity];
            }
            return sounds;
        }
    }

    /// <summary>How many times the clip started since the last <see cref="Clear"/>.</summary>
    public int CountOf(string clip) => _counts.TryGetValue(clip, out var n) ? n : 0;

    public void Clear()
    {
        _counts.Clear();
        _started = 0;
    }

    public int FramesWanted() => 0;

    public void Submit(ReadOnlySpan<float> frames)
    {
    }

    public void VoiceStarted(AudioClip clip, float volume, float pitch, bool loop)
    {
        _recent[_started++ % RecentCapacity] = new PlayedSound(clip.Name, volume, pitch, loop);
        _counts[clip.Name] = CountOf(clip.Name) + 1;
    }

    public void Dispose()
    {
    }
}
