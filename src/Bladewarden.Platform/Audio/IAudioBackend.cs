namespace Bladewarden.Platform.Audio;

/// <summary>Where the mixed sound goes: a sound device, or nowhere.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for a silent backend; sounds then run their course in frame time.</summary>
    bool HasDevice { get; }

    /// <summary>Output sample rate of the mixed sound.</summary>
    int SampleRate { get; }

    /// <summary>Frames of mono sound the device can take now; 0 when its buffers are full.</summary>
    int FramesWanted();

    /// <summary>Takes mixed mono frames.</summary>
    void Submit(ReadOnlySpan<float> frames);

    /// <summary>Told of every sound that starts, for logs and tests.</summary>
    void VoiceStarted(AudioClip clip, float volume, float pitch, bool loop);
}
