using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Enemies.Cast.EnemyLooks;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>
/// The heavy fighters, each a head or more above the others and unlike them at a glance: the green,
/// hunched mutant with its growths and spines, Zorandar Highmore in purple and gold with crown and
/// cape, and the fire demon, red-black with horns, wings and a glowing mouth.
/// </summary>
public static class HeavyLooks
{
    /// <summary>The name of the demon's mouth, where its flames come from.</summary>
    public const string MouthName = "Mouth";

    private static readonly Rgba Gold = Rgba.FromHex(0xD8A830);
    private static readonly Rgba Horn = Rgba.FromHex(0x2A2020);
    private static readonly Rgba Ember = Rgba.FromHex(0xFF7A18);

    /// <summary>The mutant: huge and bare-chested, sickly green, barefoot in torn trousers.</summary>
    public static readonly CharacterDescription Mutant = new()
    {
        Build = BodyBuild.Heavy,
        Height = 1.35f,
        Skin = Rgba.FromHex(0x7A9A52),
        Outfit = Rgba.FromHex(0x6A8A46),
        Trousers = Rgba.FromHex(0x3E3428),
        Shoes = Rgba.FromHex(0x5E7A40),
        Hair = null,
    };

    /// <summary>Zorandar Highmore: tall, in a deep-purple coat with gold, white-haired.</summary>
    public static readonly CharacterDescription Boss = new()
    {
        Build = BodyBuild.Heavy,
        Height = 1.25f,
        Skin = Rgba.FromHex(0xC89A78),
        Outfit = Rgba.FromHex(0x3A1A52),
        Trousers = Rgba.FromHex(0x1C1424),
        Shoes = Rgba.FromHex(0x141014),
        Hair = Rgba.FromHex(0xDADAD4),
    };

    /// <summary>The fire demon: the tallest of all, blood-red skin over black, hooves.</summary>
    public static readonly CharacterDescription Demon = new()
    {
        Build = BodyBuild.Heavy,
        Height = 1.5f,
        Skin = Rgba.FromHex(0x9A1C12),
        Outfit = Rgba.FromHex(0x7A140E),
        Trousers = Rgba.FromHex(0x241010),
        Shoes = Rgba.FromHex(0x140A08),
        Hair = null,
    };

    /// <summary>Purple growths on the shoulders, bone spines down the back, yellow eyes, an iron collar.</summary>
    public static void DressMutant(HumanoidRig rig)
    {
        var (head, chest, h) = Parts(rig);
        for (var side = -1; side <= 1; side += 2)
        {
            Gear(chest, "Growth", MeshShape.Sphere, new Vector3(0.2f, 0.17f, 0.2f), new Vector3(side * 0.2f, 0.3f, 0.02f), Rgba.FromHex(0x8A4A7A), h);
            Glowing(Gear(head, "Eye", MeshShape.Sphere, new Vector3(0.045f, 0.03f, 0.02f), new Vector3(side * 0.045f, 0.14f, -0.115f), Rgba.FromHex(0xFFE040), h));
        }
        for (var i = 0; i < 3; i++)
        {
            var spine = Gear(chest, "Spine", MeshShape.Cone, new Vector3(0.07f, 0.16f, 0.07f), new Vector3(0f, 0.3f - (i * 0.11f), 0.14f), Rgba.FromHex(0xE6DDC8), h);
            spine.LocalRotation = Orientation.FromEulerDegrees(70f, 0f, 0f);
        }
        Gear(chest, "Collar", MeshShape.Cylinder, new Vector3(0.26f, 0.06f, 0.26f), new Vector3(0f, 0.37f, 0f), Rgba.FromHex(0x4A5058), h);
    }

    /// <summary>A gold crown, steel-and-gold shoulder plates, a crimson cape, a gold belt and a white beard.</summary>
    public static void DressBoss(HumanoidRig rig)
    {
        var (head, chest, h) = Parts(rig);
        Gear(head, "Crown", MeshShape.Cylinder, new Vector3(0.22f, 0.07f, 0.22f), new Vector3(0f, 0.24f, 0f), Gold, h);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            Gear(head, "CrownPoint", MeshShape.Cone, new Vector3(0.04f, 0.08f, 0.04f), new Vector3(MathF.Sin(angle) * 0.1f, 0.3f, MathF.Cos(angle) * 0.1f), Gold, h);
        }
        Gear(head, "Beard", MeshShape.Sphere, new Vector3(0.16f, 0.14f, 0.1f), new Vector3(0f, 0.05f, -0.09f), Rgba.FromHex(0xDADAD4), h);
        for (var side = -1; side <= 1; side += 2)
        {
            Gear(chest, "Pauldron", MeshShape.Sphere, new Vector3(0.2f, 0.13f, 0.22f), new Vector3(side * 0.23f, 0.3f, 0f), Rgba.FromHex(0x8A8E96), h);
            Gear(chest, "PauldronTrim", MeshShape.Cylinder, new Vector3(0.19f, 0.03f, 0.21f), new Vector3(side * 0.23f, 0.26f, 0f), Gold, h);
        }
        var cape = Gear(chest, "Cape", MeshShape.Box, new Vector3(0.46f, 0.9f, 0.03f), new Vector3(0f, -0.12f, 0.17f), Rgba.FromHex(0x8A1020), h);
        cape.LocalRotation = Orientation.FromEulerDegrees(-8f, 0f, 0f);
        Gear(chest, "Emblem", MeshShape.Sphere, new Vector3(0.1f, 0.1f, 0.03f), new Vector3(0f, 0.18f, -0.13f), Gold, h);
        Gear(rig.Bone(BodyBone.Hips), "Belt", MeshShape.Cylinder, new Vector3(0.4f, 0.06f, 0.28f), new Vector3(0f, 0.05f, 0f), Gold, h);
    }

    /// <summary>Curved horns, burning eyes and mouth, ember cracks on the chest, bat wings and a tail.</summary>
    public static void DressDemon(HumanoidRig rig)
    {
        var (head, chest, h) = Parts(rig);
        for (var side = -1; side <= 1; side += 2)
        {
            var horn = Gear(head, "Horn", MeshShape.Cone, new Vector3(0.06f, 0.2f, 0.06f), new Vector3(side * 0.08f, 0.26f, -0.02f), Horn, h);
            horn.LocalRotation = Orientation.FromEulerDegrees(-20f, 0f, side * -35f);
            Glowing(Gear(head, "Eye", MeshShape.Sphere, new Vector3(0.05f, 0.03f, 0.02f), new Vector3(side * 0.045f, 0.15f, -0.115f), Rgba.FromHex(0xFFC020), h));
            Wing(chest, side, h);
            Gear(chest, "Spike", MeshShape.Cone, new Vector3(0.06f, 0.14f, 0.06f), new Vector3(side * 0.22f, 0.36f, 0f), Horn, h);
        }
        for (var i = 0; i < 3; i++)
        {
            var crack = Gear(chest, "Ember", MeshShape.Box, new Vector3(0.025f, 0.14f, 0.01f), new Vector3(-0.08f + (i * 0.08f), 0.12f + ((i % 2) * 0.05f), -0.125f), Ember, h);
            crack.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, (i - 1) * 25f);
            Glowing(crack);
        }
        var mouth = Gear(head, MouthName, MeshShape.Box, new Vector3(0.09f, 0.025f, 0.02f), new Vector3(0f, 0.08f, -0.12f), Ember, h);
        Glowing(mouth);
        var tail = Gear(rig.Bone(BodyBone.Hips), "Tail", MeshShape.Cone, new Vector3(0.07f, 0.6f, 0.07f), new Vector3(0f, -0.05f, 0.3f), Rgba.FromHex(0x7A140E), h);
        tail.LocalRotation = Orientation.FromEulerDegrees(-110f, 0f, 0f);
    }

    // A bat wing from the shoulder blade: a bony arm reaching up and out, three fingers and the
    // leathery membrane between them, swept back.
    private static void Wing(SceneObject chest, int side, float h)
    {
        var root = Gear(chest, "Wing", MeshShape.Sphere, new Vector3(0.08f), new Vector3(side * 0.12f, 0.28f, 0.14f), Horn, h);
        root.LocalRotation = Orientation.FromEulerDegrees(-40f, side * 40f, 0f);
        var arm = Gear(root, "WingArm", MeshShape.Cylinder, new Vector3(0.04f, 0.5f, 0.04f), new Vector3(side * 0.17f, 0.17f, 0f), Horn, h);
        arm.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, side * -45f);
        for (var i = 0; i < 3; i++)
        {
            var angle = side * (-80f - (i * 30f));
            var finger = Gear(root, "WingFinger", MeshShape.Cylinder, new Vector3(0.02f, 0.45f - (i * 0.07f), 0.02f), new Vector3(side * (0.32f + (i * 0.03f)), 0.24f - (i * 0.12f), 0f), Horn, h);
            finger.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, angle);
        }
        var membrane = Gear(root, "WingSkin", MeshShape.Cone, new Vector3(0.45f, 0.55f, 0.015f), new Vector3(side * 0.36f, 0.06f, 0f), Rgba.FromHex(0x4A120E), h);
        membrane.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, side * 150f);
    }

    private static (SceneObject Head, SceneObject Chest, float H) Parts(HumanoidRig rig) =>
        (rig.Bone(BodyBone.Head), rig.Bone(BodyBone.Chest), rig.Description.Height);

    private static void Glowing(SceneObject piece)
    {
        var material = piece.GetBehaviour<MeshVisual>()!.Material;
        material.Emissive = material.Color;
        piece.GetBehaviour<MeshVisual>()!.CastsShadow = false;
    }
}
