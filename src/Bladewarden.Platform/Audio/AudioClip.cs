namespace Bladewarden.Platform.Audio;

/// <summary>
/// A sound as mono PCM samples in -1..1 at a sample rate. A clip may be made from a recipe
/// that is synthesised only when its samples are first needed (mixing for a speaker or a
/// file), or ahead of that on a worker thread; either way the samples are the same.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
        : this(name, samples.Length, sampleRate, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip whose <paramref name="length"/> samples <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, int length, int sampleRate, Func<float[]> render)
        : this(name, length, sampleRate, new Lazy<float[]>(Checked(name, length, render), LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int length, int sampleRate, Lazy<float[]> samples)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"clip '{name}' needs a sample rate above 0");
        }
        Name = name;
        Length = length;
        SampleRate = sampleRate;
        _samples = samples;
    }

    public string Name { get; }

    /// <summary>The samples, made now if they were not yet (waiting for a worker that is making them).</summary>
    public float[] Samples => _samples.Value;

    /// <summary>Number of samples, known without making them.</summary>
    public int Length { get; }

    public int SampleRate { get; }

    public float Duration => (float)Length / SampleRate;

    /// <summary>Whether the samples have been made.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Starts making the samples on a worker thread, if they are not made yet.</summary>
    public void PrepareInBackground()
    {
        if (!_samples.IsValueCreated)
        {
            ThreadPool.QueueUserWorkItem(static lazy => MakeQuietly(lazy), _samples, preferLocal: false);
        }
    }

    public override string ToString() => $"{Name} ({Duration:0.00} s)";

    // A worker must not bring the game down: a failure is kept and raised where the samples are asked for.
    private static void MakeQuietly(Lazy<float[]> samples)
    {
        try
        {
            _ = samples.Value;
        }
        catch (Exception)
        {
            // Kept by the lazy value; whoever reads the samples gets it.
        }
    }

    private static Func<float[]> Checked(string name, int length, Func<float[]> render) => () =>
    {
        var samples = render();
        return samples.Length == length
            ? samples
            : throw new InvalidOperationException($"clip '{name}' was to have {length} samples but got {samples.Length}");
    };
}
