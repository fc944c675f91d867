using Bladewarden.Platform.Rendering;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>Platform colours to the drawing library's.</summary>
public static class ColorConversion
{
    public static Color ToRaylib(this Rgba c) => new(c.R, c.G, c.B, c.A);
}
