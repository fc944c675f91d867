namespace Bladewarden.Platform.Services;

/// <summary>The one source of random draws, seeded so runs can be repeated.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A real number from 0 to 1, both ends included.</summary>
    float Value { get; }
}
