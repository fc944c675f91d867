using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Audio;

/// <summary>No sound device: silent, says so once, and records what was played so tests can check sounds.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<PlayedSound> _played = [];

    public NullAudioBackend(ILog log, string reason = "running without a sound device")
    {
        log.Info($"audio is silent: {reason}");
    }

    public bool HasDevice => false;

    public int SampleRate => AudioClip.DefaultSampleRate;

    /// <summary>Every sound started so far, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    public int CountOf(string clip)
    {
        var n = 0;
        foreach (var p in _played)
        {
            if (p.Clip == clip)
            {
                n++;
            }
        }
        return n;
    }

    public void Clear() => _played.Clear();

    public int FramesWanted() => 0;

    public void Submit(ReadOnlySpan<float> frames)
    {
    }

    public void VoiceStarted(AudioClip clip, float volume, float pitch, bool loop) =>
        _played.Add(new PlayedSound(clip.Name, volume, pitch, loop));

    public void Dispose()
    {
    }
}
