using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Riding;

/// <summary>How a horse looks: its size and the colours of coat, mane, hooves and tack.</summary>
public sealed record HorseLook
{
    /// <summary>Scale against the standard horse (1.6 units at the withers); 0.7 to 1.4 keeps it sensible.</summary>
    public float Size { get; init; } = 1f;

    public Rgba Coat { get; init; } = Rgba.FromHex(0x7A4626);

    /// <summary>Mane, tail and lower legs.</summary>
    public Rgba Mane { get; init; } = Rgba.FromHex(0x1C1410);

    public Rgba Hooves { get; init; } = Rgba.FromHex(0x2A2420);

    public Rgba Muzzle { get; init; } = Rgba.FromHex(0x3A2820);

    /// <summary>A white stripe down the face; null for none.</summary>
    public Rgba? Blaze { get; init; } = Rgba.FromHex(0xF2EEE6);

    public Rgba Saddle { get; init; } = Rgba.FromHex(0x4A2C18);

    public Rgba Blanket { get; init; } = Rgba.FromHex(0x8E2A2A);
}
