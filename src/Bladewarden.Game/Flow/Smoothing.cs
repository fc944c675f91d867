namespace Bladewarden.Game.Flow;

/// <summary>Per-frame smoothing made independent of the frame rate.</summary>
public static class Smoothing
{
    /// <summary>
    /// The share of the remaining way to cover in a frame of <paramref name="deltaTime"/> seconds,
    /// for smoothing that covers <paramref name="shareAt60Hz"/> of it in each 60 Hz frame: the same
    /// at 60 Hz, and the same in the end however the time is cut into frames.
    /// </summary>
    public static float Share(float shareAt60Hz, float deltaTime) =>
        1f - MathF.Pow(1f - Math.Clamp(shareAt60Hz, 0f, 1f), deltaTime * 60f);
}
