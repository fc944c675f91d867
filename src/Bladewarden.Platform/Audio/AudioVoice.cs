namespace Bladewarden.Platform.Audio;

/// <summary>A clip being played: where it is, how loud and how fast.</summary>
public sealed class AudioVoice
{
    internal AudioClip Clip { get; set; } = null!;

    /// <summary>Position in the clip's samples.</summary>
    internal double Position { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public AudioBus Bus { get; set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Kept by an audio source, so the pool does not hand it to another sound.</summary>
    internal bool Held { get; set; }

    /// <summary>A one-shot of the loaded scene: stopped when the scene is unloaded.</summary>
    internal bool EndsWithScene { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => Clip is null ? 0f : (float)(Position / Clip.SampleRate);

    public string ClipName => Clip?.Name ?? "";

    /// <summary>Ends the voice at once.</summary>
    public void Stop() => IsPlaying = false;
}
