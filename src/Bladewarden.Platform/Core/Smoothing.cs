namespace Bladewarden.Platform.Core;

/// <summary>
/// Smoothing that closes a share of the remaining gap each frame, kept independent of the frame
/// rate: a share tuned per frame at 60 Hz closes the same share of the gap in the same time at
/// any frame time, and exactly that share in a frame of 1/60 s.
/// </summary>
public static class Smoothing
{
    /// <summary>The frame a per-frame share is tuned for.</summary>
    public const float ReferenceFrame = 1f / 60f;

    /// <summary>
    /// The share of the remaining gap to close in a frame of <paramref name="deltaTime"/> seconds:
    /// 1 − (1 − <paramref name="sharePerFrame"/>)^(<paramref name="deltaTime"/> · 60). Nothing in a
    /// frame that takes no time (time stopped).
    /// </summary>
    public static float Factor(float sharePerFrame, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return 0f;
        }
        // In doubles, so a reference frame gives back the share itself to the last bit.
        return (float)(1.0 - Math.Pow(1.0 - sharePerFrame, deltaTime / ReferenceFrame));
    }
}
