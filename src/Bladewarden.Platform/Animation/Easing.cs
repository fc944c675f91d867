/*
 * Clamps progress to 0..1, then bends it by the chosen curve; an unlisted Ease value is treated as
 * linear.
 */
namespace Bladewarden.Platform.Animation;

/// <summary>The easing curves, mapping 0..1 to 0..1 (out-back passes 1 on the way).</summary>
public static class Easing
{
    /// <summary>
    /// With this value out-back peaks at about 1.1 near t = 0.58, then falls back to 1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.In => t * t * t,
            Ease.Out => 1f - ((1f - t) * (1f - t) * (1f - t)),
            Ease.InOut => t * t * (3f - (2f * t)),
            Ease.OutBack => 1f + ((Overshoot + 1f) * Cube(t - 1f)) + (Overshoot * (t - 1f) * (t - 1f)),
            Ease.Step => t >= 1f ? 1f : 0f,
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;
}
