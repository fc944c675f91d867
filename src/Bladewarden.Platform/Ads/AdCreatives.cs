/*
 * Holds a fixed stock of made-up products, each with a tagline, a background and an accent colour,
 * built once when the class is first used.
 */
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ads;

/// <summary>The simulated networks' stock of ads: invented products, made up for the simulation.</summary>
public static class AdCreatives
{
    /// <summary>
    /// Banner and full-screen ad write the product name in the accent over the background, and the
    /// round badge reverses the pair, so an entry needs two colours that stand well apart, such as
    /// 0xF6C35B on 0x3B2A4F for the first.
    /// </summary>
    public static IReadOnlyList<AdCreative> All { get; } =
    [
        new("Glimmerwick Candles", "Smells like a library after rain.", Rgba.FromHex(0x3B2A4F), Rgba.FromHex(0xF6C35B)),
        new("Thistlecrumb Oat Biscuits", "Crunchy enough to hear across the yard.", Rgba.FromHex(0x5A3A22), Rgba.FromHex(0xF2D49B)),
        new("Quillhaven Notebooks", "Paper that forgives your handwriting.", Rgba.FromHex(0x1F3F5B), Rgba.FromHex(0x9FD3F0)),
        new("Snailpost Letter Club", "One slow, lovely letter a month.", Rgba.FromHex(0x2F4A2A), Rgba.FromHex(0xB8E07A)),
        new("Brambleloft Hammocks", "Hang anywhere two trees agree.", Rgba.FromHex(0x4A2E2E), Rgba.FromHex(0xF29C8B)),
        new("Copperfen Kettles", "Whistles in three polite tones.", Rgba.FromHex(0x2B3540), Rgba.FromHex(0xE59A55)),
        new("Dewgrass Sun Hats", "Brims wide enough for two thoughts.", Rgba.FromHex(0x23443F), Rgba.FromHex(0xF3E27A)),
        new("Pebblewhistle Kites", "Flies in winds you can barely feel.", Rgba.FromHex(0x2A2F5C), Rgba.FromHex(0xF58FC0)),
    ];
}
