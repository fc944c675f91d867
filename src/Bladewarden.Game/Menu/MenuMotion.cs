namespace Bladewarden.Game.Menu;

/// <summary>The menu's gliding motions: a rate times the frame time of the way to the target each frame.</summary>
public static class MenuMotion
{
    /// <summary>The clamped linear interpolation a + (b - a) × t, t limited to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
