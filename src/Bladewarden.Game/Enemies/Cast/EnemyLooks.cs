using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>How each kind of enemy looks at a glance: build, outfit, colours, masks.</summary>
public static class EnemyLooks
{
    /// <summary>Street brawlers: heavy, shaved, in rust and brown work clothes, bare-faced.</summary>
    private static readonly CharacterDescription[] Brawlers =
    [
        new() { Build = BodyBuild.Heavy, Skin = Rgba.FromHex(0xB07850), Outfit = Rgba.FromHex(0x8A3A22), Trousers = Rgba.FromHex(0x4A3A2A), Shoes = Rgba.FromHex(0x2A2018), Hair = null },
        new() { Build = BodyBuild.Average, Skin = Rgba.FromHex(0xD0A080), Outfit = Rgba.FromHex(0x6A5030), Trousers = Rgba.FromHex(0x3A3A40), Shoes = Rgba.FromHex(0x201A16), Hair = Rgba.FromHex(0x3A2414), Height = 1.04f },
    ];

    /// <summary>Staff fighters: slim and tall, saffron robes, grey cloth masks.</summary>
    private static readonly CharacterDescription Staff = new()
    {
        Build = BodyBuild.Slim,
        Height = 1.06f,
        Skin = Rgba.FromHex(0xC89068),
        Outfit = Rgba.FromHex(0xE09020),
        Trousers = Rgba.FromHex(0xA85A18),
        Shoes = Rgba.FromHex(0x3A2A1A),
        Hair = null,
        Mask = Rgba.FromHex(0x5A5E66),
    };

    /// <summary>Torch bearers: heavy, black clothes, blood-red masks.</summary>
    private static readonly CharacterDescription Torch = new()
    {
        Build = BodyBuild.Heavy,
        Height = 1.08f,
        Skin = Rgba.FromHex(0x9A6A48),
        Outfit = Rgba.FromHex(0x1C1C22),
        Trousers = Rgba.FromHex(0x26262C),
        Shoes = Rgba.FromHex(0x101012),
        Hair = Rgba.FromHex(0x101010),
        Mask = Rgba.FromHex(0xA01818),
    };

    /// <summary>The look of the <paramref name="index"/>-th enemy of a kind (brawlers vary).</summary>
    public static CharacterDescription For(EnemyKind kind, int index) => kind switch
    {
        EnemyKind.Staff => Staff,
        EnemyKind.Torch => Torch,
        _ => Brawlers[index % Brawlers.Length],
    };
}
