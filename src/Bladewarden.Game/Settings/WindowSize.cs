using System.Globalization;

namespace Bladewarden.Game.Settings;

/// <summary>A window size in pixels, as the settings offer it ("1920 × 1080").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public string Label => Width.ToString(CultureInfo.InvariantCulture) + " × " + Height.ToString(CultureInfo.InvariantCulture);
}
