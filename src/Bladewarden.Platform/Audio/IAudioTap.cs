namespace Bladewarden.Platform.Audio;

/// <summary>Hears the mixed sound as it is made, frame by frame (a file it is written to).</summary>
public interface IAudioTap
{
    /// <summary>Sample rate the mix reaches the tap at.</summary>
    int SampleRate { get; }

    /// <summary>Takes mixed mono frames, in order.</summary>
    void Write(ReadOnlySpan<float> frames);
}
