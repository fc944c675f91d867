using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>How each kind of enemy looks at a glance: build, outfit, colours, masks, and the gear each kind wears.</summary>
public static class EnemyLooks
{
    private static readonly Rgba Iron = Rgba.FromHex(0x4A5058);
    private static readonly Rgba Bone = Rgba.FromHex(0xE6DDC8);
    private static readonly Rgba Black = Rgba.FromHex(0x101012);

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

    /// <summary>Swordsmen: lean, in deep-blue jackets and white trousers, a red headband; two variants.</summary>
    private static readonly CharacterDescription[] Swordsmen =
    [
        new() { Build = BodyBuild.Average, Skin = Rgba.FromHex(0xC8946C), Outfit = Rgba.FromHex(0x1E3A6E), Trousers = Rgba.FromHex(0xD8D2C0), Shoes = Rgba.FromHex(0x1A1A1E), Hair = Rgba.FromHex(0x141010) },
        new() { Build = BodyBuild.Slim, Height = 1.04f, Skin = Rgba.FromHex(0xE0B490), Outfit = Rgba.FromHex(0x2A2A5A), Trousers = Rgba.FromHex(0xC8C0AA), Shoes = Rgba.FromHex(0x1A1A1E), Hair = Rgba.FromHex(0x5A3418) },
    ];

    /// <summary>Hammer men: big, in leather aprons over grey shirts, iron face plates.</summary>
    private static readonly CharacterDescription Hammer = new()
    {
        Build = BodyBuild.Heavy,
        Height = 1.1f,
        Skin = Rgba.FromHex(0xA87450),
        Outfit = Rgba.FromHex(0x5A5A5E),
        Trousers = Rgba.FromHex(0x3A2C20),
        Shoes = Rgba.FromHex(0x18140F),
        Hair = null,
    };

    /// <summary>Axe men: broad, in moss-green shirts, bone-white skull masks.</summary>
    private static readonly CharacterDescription Axe = new()
    {
        Build = BodyBuild.Heavy,
        Height = 1.05f,
        Skin = Rgba.FromHex(0xB88A62),
        Outfit = Rgba.FromHex(0x3A5A2A),
        Trousers = Rgba.FromHex(0x2E2A22),
        Shoes = Rgba.FromHex(0x18140F),
        Hair = Rgba.FromHex(0x2A1A10),
    };

    /// <summary>City guards: tall, in steel-grey with the castle's teal tabard (a red one read as the first fighter's shirt), a round helmet.</summary>
    private static readonly CharacterDescription CityGuard = new()
    {
        Build = BodyBuild.Average,
        Height = 1.08f,
        Skin = Rgba.FromHex(0xC89070),
        Outfit = Rgba.FromHex(0x1E5A66),
        Trousers = Rgba.FromHex(0x50565E),
        Shoes = Rgba.FromHex(0x222226),
        Hair = null,
    };

    /// <summary>The look of the <paramref name="index"/>-th enemy of a kind (brawlers and swordsmen vary).</summary>
    public static CharacterDescription For(EnemyKind kind, int index) => kind switch
    {
        EnemyKind.Staff => Staff,
        EnemyKind.Torch => Torch,
        EnemyKind.Sword => Swordsmen[index % Swordsmen.Length],
        EnemyKind.Hammer => Hammer,
        EnemyKind.Axe => Axe,
        EnemyKind.CityGuard => CityGuard,
        EnemyKind.Mutant => HeavyLooks.Mutant,
        EnemyKind.Boss => HeavyLooks.Boss,
        _ => Brawlers[index % Brawlers.Length],
    };

    /// <summary>The gear a kind wears on the built body: headband, face plate, skull mask, helmet.</summary>
    public static void Dress(HumanoidRig rig, EnemyKind kind)
    {
        var head = rig.Bone(BodyBone.Head);
        var chest = rig.Bone(BodyBone.Chest);
        var h = rig.Description.Height;
        switch (kind)
        {
            case EnemyKind.Sword:
                Gear(head, "Headband", MeshShape.Cylinder, new Vector3(0.23f, 0.04f, 0.25f), new Vector3(0f, 0.17f, 0.01f), Rgba.FromHex(0xC01818), h);
                Gear(head, "BandTail", MeshShape.Box, new Vector3(0.04f, 0.12f, 0.02f), new Vector3(0.03f, 0.12f, 0.13f), Rgba.FromHex(0xC01818), h);
                break;
            case EnemyKind.Hammer:
                Gear(head, "FacePlate", MeshShape.Box, new Vector3(0.19f, 0.19f, 0.05f), new Vector3(0f, 0.12f, -0.11f), Iron, h);
                Gear(head, "EyeSlit", MeshShape.Box, new Vector3(0.15f, 0.02f, 0.02f), new Vector3(0f, 0.15f, -0.14f), Black, h);
                Gear(chest, "Apron", MeshShape.Box, new Vector3(0.36f, 0.5f, 0.04f), new Vector3(0f, -0.05f, -0.13f), Rgba.FromHex(0x5A3A1E), h);
                break;
            case EnemyKind.Axe:
                Gear(head, "SkullMask", MeshShape.Sphere, new Vector3(0.2f, 0.22f, 0.1f), new Vector3(0f, 0.12f, -0.08f), Bone, h);
                for (var side = -1; side <= 1; side += 2)
                {
                    Gear(head, "EyeHole", MeshShape.Sphere, new Vector3(0.05f, 0.045f, 0.02f), new Vector3(side * 0.045f, 0.145f, -0.13f), Black, h);
                    Gear(chest, "Fur", MeshShape.Sphere, new Vector3(0.18f, 0.12f, 0.2f), new Vector3(side * 0.2f, 0.28f, 0f), Rgba.FromHex(0x5A4630), h);
                }
                break;
            case EnemyKind.CityGuard:
                Gear(head, "Helmet", MeshShape.Sphere, new Vector3(0.25f, 0.17f, 0.27f), new Vector3(0f, 0.19f, 0f), Rgba.FromHex(0xA8B0B8), h);
                Gear(head, "Brim", MeshShape.Cylinder, new Vector3(0.34f, 0.02f, 0.36f), new Vector3(0f, 0.16f, 0f), Rgba.FromHex(0x8A9098), h);
                break;
            case EnemyKind.Mutant:
                HeavyLooks.DressMutant(rig);
                break;
            case EnemyKind.Boss:
                HeavyLooks.DressBoss(rig);
                break;
            default:
                break;
        }
    }

    /// <summary>A piece of gear on a bone, sized and placed for a body of height <paramref name="h"/>.</summary>
    internal static SceneObject Gear(SceneObject bone, string name, MeshShape shape, Vector3 size, Vector3 at, Rgba color, float h)
    {
        var piece = bone.Engine.CreateObject(name, bone);
        piece.LocalPosition = at * h;
        MeshVisual.Add(piece, shape, size * h, Vector3.Zero, new Material(color));
        return piece;
    }
}
