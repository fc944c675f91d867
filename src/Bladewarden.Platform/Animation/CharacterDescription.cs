using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Animation;

/// <summary>How a humanoid looks: its size and build and the colours of skin, clothes, hair and mask.</summary>
public sealed record CharacterDescription
{
    /// <summary>Body height against the standard 1.8 units; 0.8 to 1.3 keeps the rig sensible.</summary>
    public float Height { get; init; } = 1f;

    public BodyBuild Build { get; init; } = BodyBuild.Average;

    public Rgba Skin { get; init; } = Rgba.FromHex(0xC89070);

    /// <summary>Shirt or jacket: torso and upper arms.</summary>
    public Rgba Outfit { get; init; } = Rgba.FromHex(0x3A5F8F);

    public Rgba Trousers { get; init; } = Rgba.FromHex(0x2B2B33);

    public Rgba Shoes { get; init; } = Rgba.FromHex(0x1E1A18);

    /// <summary>Hair colour; null for a shaved head.</summary>
    public Rgba? Hair { get; init; } = Rgba.FromHex(0x2A1C12);

    /// <summary>A cloth mask over the lower face; null for none.</summary>
    public Rgba? Mask { get; init; }

    /// <summary>Sideways thickness of torso and limbs for the build.</summary>
    public float Girth => Build switch
    {
        BodyBuild.Slim => 0.88f,
        BodyBuild.Heavy => 1.22f,
        _ => 1f,
    };
}
