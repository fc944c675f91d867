using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Sprites;

/// <summary>What the painted icons share: each is drawn on a 100-unit square, outlined in one ink.</summary>
internal static class IconArt
{
    /// <summary>The centre of the square an icon is drawn on.</summary>
    public static readonly Vector2 Mid = new(50f, 50f);

    public static readonly Rgba Ink = Rgba.FromHex(0x141A2B);
}
