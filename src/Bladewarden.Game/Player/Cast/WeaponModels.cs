using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Player.Cast;

/// <summary>
/// Every weapon model of the game, built from primitives, for the fighters' hands, the player's back
/// and the ground. A model lies along its forward (-Z) from the grip at its origin; its
/// "ParticalPosition" child is where its strike effects show (for the staff and the spear, the first
/// child). Each kind group ("SWORD", "BUNT", ...) holds its models in weapon-index order.
/// </summary>
public static class WeaponModels
{
    /// <summary>Where a model's strike effects show.</summary>
    public const string EffectPointName = "ParticalPosition";

    private static readonly Rgba Steel = Rgba.FromHex(0xD4DCE6);
    private static readonly Rgba DarkSteel = Rgba.FromHex(0x5E6874);
    private static readonly Rgba Brass = Rgba.FromHex(0xD8A838);
    private static readonly Rgba Wood = Rgba.FromHex(0x6A4424);
    private static readonly Rgba PaleWood = Rgba.FromHex(0xA07848);
    private static readonly Rgba Leather = Rgba.FromHex(0x2A1C14);
    private static readonly Rgba Wrap = Rgba.FromHex(0xE8E0D0);
    private static readonly Rgba Lacquer = Rgba.FromHex(0x141418);
    private static readonly Rgba Crimson = Rgba.FromHex(0xA01820);

    /// <summary>Every model, kind by kind, each kind's in index order.</summary>
    public static IReadOnlyList<WeaponModel> All { get; } =
    [
        new(GameNames.Weapons.Sword, 0, "Sword", "Sword", ArmingSword),
        new(GameNames.Weapons.Sword, 1, "LongSword", "Long sword", LongSword),
        new(GameNames.Weapons.Sword, 2, "Katana", "Katana", Katana),
        new(GameNames.Weapons.Sword, 3, "ShortBlade", "Short blade", ShortBlade),
        new(GameNames.Weapons.Sword, 4, "Sabre", "Sabre", Sabre),
        new(GameNames.Weapons.Staff, 0, "Staff", "Staff", Staff),
        new(GameNames.Weapons.Staff, 1, "Spear", "Spear", Spear),
        new(GameNames.Weapons.Torch, 0, "Torch", "Torch", Torch),
        new(GameNames.Weapons.Hammer, 0, "Hammer", "Hammer", m => Hammer(m, 0.16f, 0.8f)),
        new(GameNames.Weapons.Hammer, 1, "Sledge", "Sledge", m => Hammer(m, 0.21f, 1f)),
        new(GameNames.Weapons.Hammer, 2, "Maul", "Maul", m => Hammer(m, 0.19f, 0.9f)),
        new(GameNames.Weapons.Axe, 0, "Axe", "Axe", HandAxe),
        new(GameNames.Weapons.Axe, 1, "GreatAxe", "Great axe", GreatAxe),
        new(GameNames.Weapons.CityGuard, 0, "Halberd", "Halberd", Halberd),
    ];

    /// <summary>The kind groups the player's holders carry, in the holders' order.</summary>
    public static IReadOnlyList<string> PlayerGroups { get; } =
        [GameNames.Weapons.Sword, GameNames.Weapons.Staff, GameNames.Weapons.Torch, GameNames.Weapons.Hammer, GameNames.Weapons.Axe];

    /// <summary>The models of a kind group, in index order.</summary>
    public static IReadOnlyList<WeaponModel> Of(string group)
    {
        var models = new List<WeaponModel>();
        foreach (var model in All)
        {
            if (model.Group == group)
            {
                models.Add(model);
            }
        }
        return models;
    }

    /// <summary>Model <paramref name="index"/> of a kind group, or null when the group has no such model.</summary>
    public static WeaponModel? Find(string group, int index)
    {
        foreach (var model in All)
        {
            if (model.Group == group && model.Index == index)
            {
                return model;
            }
        }
        return null;
    }

    /// <summary>The kind group of a player weapon kind; null for the fists.</summary>
    public static string? GroupOf(WeaponKind kind) => kind switch
    {
        WeaponKind.Sword => GameNames.Weapons.Sword,
        WeaponKind.Staff => GameNames.Weapons.Staff,
        WeaponKind.Torch => GameNames.Weapons.Torch,
        WeaponKind.Hammer => GameNames.Weapons.Hammer,
        WeaponKind.Axe => GameNames.Weapons.Axe,
        _ => null,
    };

    // A straight double-edged blade with a gilt cross and pommel.
    private static void ArmingSword(SceneObject m)
    {
        Hilt(m, 0.2f, Leather, Brass, 0.26f);
        Blade(m, 0.9f, 0.06f, Steel);
    }

    // A longer, narrower blade with a two-hand grip and a wide dark cross.
    private static void LongSword(SceneObject m)
    {
        Hilt(m, 0.34f, Leather, DarkSteel, 0.36f);
        Blade(m, 1.2f, 0.055f, Steel);
    }

    // A slim blade rising in a slight curve, a round black guard and a white-bound grip.
    private static void Katana(SceneObject m)
    {
        Rod(m, 0.032f, 0.3f, new Vector3(0f, 0f, 0.14f), Wrap);
        Rod(m, 0.13f, 0.02f, new Vector3(0f, 0f, -0.02f), Lacquer);
        Flat(m, new Vector3(0.036f, 0.014f, 0.5f), new Vector3(0f, 0f, -0.28f), Steel, pitch: 0f);
        Flat(m, new Vector3(0.034f, 0.014f, 0.46f), new Vector3(0f, 0.02f, -0.74f), Steel, pitch: 5f);
        Tip(m, new Vector3(0.034f, 0.1f, 0.014f), new Vector3(0f, 0.04f, -1.01f), Steel);
        Marker(m, new Vector3(0f, 0.02f, -0.8f));
    }

    // A short broad-based blade, a small guard, a red grip.
    private static void ShortBlade(SceneObject m)
    {
        Hilt(m, 0.14f, Crimson, DarkSteel, 0.14f);
        Blade(m, 0.5f, 0.075f, Steel);
    }

    // A broad single-edged blade with a brass knuckle-bow.
    private static void Sabre(SceneObject m)
    {
        Hilt(m, 0.18f, Crimson, Brass, 0.2f);
        Flat(m, new Vector3(0.03f, 0.18f, 0.03f), new Vector3(0.1f, 0f, 0.06f), Brass, pitch: 0f);
        Blade(m, 0.85f, 0.1f, Rgba.FromHex(0xB8C0C8));
    }

    // The tip comes first: the staff's first child is where its hit effects show.
    private static void Staff(SceneObject m)
    {
        Marker(m, new Vector3(0f, 0f, -1.12f));
        Rod(m, 0.05f, 1.8f, new Vector3(0f, 0f, -0.25f), Wood);
        Rod(m, 0.066f, 0.08f, new Vector3(0f, 0f, -1.1f), Brass);
        Rod(m, 0.066f, 0.08f, new Vector3(0f, 0f, 0.6f), Brass);
    }

    // A long pale shaft with a steel leaf head and a red tassel under it; the tip first, as the staff's.
    private static void Spear(SceneObject m)
    {
        Marker(m, new Vector3(0f, 0f, -1.45f));
        Rod(m, 0.045f, 1.9f, new Vector3(0f, 0f, -0.25f), PaleWood);
        Tip(m, new Vector3(0.1f, 0.34f, 0.025f), new Vector3(0f, 0f, -1.36f), Steel);
        Rod(m, 0.09f, 0.1f, new Vector3(0f, 0f, -1.15f), Crimson);
    }

    // A short club with a burning head.
    private static void Torch(SceneObject m)
    {
        Rod(m, 0.06f, 0.62f, new Vector3(0f, 0f, -0.2f), Wood);
        Rod(m, 0.11f, 0.16f, new Vector3(0f, 0f, -0.52f), Leather);
        var flame = Marker(m, new Vector3(0f, 0f, -0.6f));
        flame.AddBehaviour<ParticleEmitter>(p =>
        {
            p.Rate = 40f;
            p.Lifetime = 0.45f;
            p.Speed = 0.8f;
            p.ConeAngle = 20f;
            p.Gravity = new Vector3(0f, 1.5f, 0f);
            p.StartSize = 0.16f;
            p.EndSize = 0.02f;
            p.MaxParticles = 32;
            p.StartColor = Rgba.FromHex(0xFFD060, 230);
            p.EndColor = Rgba.FromHex(0xE03010, 0);
            p.Additive = true;
        });
        flame.AddBehaviour<LightSource>(l =>
        {
            l.Color = Rgba.FromHex(0xFF9040);
            l.Range = 4f;
            l.Intensity = 1.2f;
        });
    }

    // A wooden haft with a square iron head and a spike behind it.
    private static void Hammer(SceneObject m, float head, float haft)
    {
        Rod(m, 0.045f, haft, new Vector3(0f, 0f, -(haft * 0.36f)), Wood);
        var at = -(haft * 0.82f);
        Flat(m, new Vector3(head * 1.5f, head, head), new Vector3(0f, 0f, at), DarkSteel, pitch: 0f);
        Flat(m, new Vector3(head * 0.6f, head * 0.5f, head * 0.5f), new Vector3(-head * 1.1f, 0f, at), DarkSteel, pitch: 0f);
        Marker(m, new Vector3(head * 0.9f, 0f, at));
    }

    // A one-hand axe: a short haft, a dark cheek and a round steel edge.
    private static void HandAxe(SceneObject m)
    {
        Rod(m, 0.045f, 0.85f, new Vector3(0f, 0f, -0.3f), Wood);
        AxeBlade(m, 1f, -0.66f, 0.18f);
        Marker(m, new Vector3(0.3f, 0f, -0.66f));
    }

    // A two-hand axe with a blade on each side.
    private static void GreatAxe(SceneObject m)
    {
        Rod(m, 0.05f, 1.2f, new Vector3(0f, 0f, -0.42f), Wood);
        AxeBlade(m, 1f, -0.92f, 0.22f);
        AxeBlade(m, -1f, -0.92f, 0.22f);
        Marker(m, new Vector3(0.32f, 0f, -0.92f));
    }

    // A blade on one side of the haft: a narrow cheek by the haft, widening to a rounded edge.
    private static void AxeBlade(SceneObject m, float side, float z, float size)
    {
        Flat(m, new Vector3(size * 0.7f, 0.035f, size * 0.45f), new Vector3(side * size * 0.4f, 0f, z), DarkSteel, pitch: 0f);
        Part(m, MeshShape.Cylinder, new Vector3(size * 1.3f, 0.025f, size * 1.6f), new Vector3(side * size * 0.95f, 0f, z), Steel, pitch: 0f);
    }

    // The city guard's pole arm: a long black shaft with brass rings, an axe blade and a spear point.
    private static void Halberd(SceneObject m)
    {
        Rod(m, 0.045f, 2.1f, new Vector3(0f, 0f, -0.45f), Lacquer);
        Rod(m, 0.06f, 0.06f, new Vector3(0f, 0f, -1.2f), Brass);
        Rod(m, 0.06f, 0.06f, new Vector3(0f, 0f, 0.4f), Brass);
        Flat(m, new Vector3(0.26f, 0.03f, 0.3f), new Vector3(0.14f, 0f, -1.38f), Steel, pitch: 0f);
        Tip(m, new Vector3(0.07f, 0.36f, 0.03f), new Vector3(0f, 0f, -1.68f), Steel);
        Marker(m, new Vector3(0.25f, 0f, -1.38f));
    }

    // A grip, a cross guard and a pommel.
    private static void Hilt(SceneObject m, float grip, Rgba gripColor, Rgba guard, float guardWidth)
    {
        Rod(m, 0.035f, grip, new Vector3(0f, 0f, (grip * 0.5f) - 0.04f), gripColor);
        Flat(m, new Vector3(guardWidth, 0.04f, 0.05f), new Vector3(0f, 0f, -0.05f), guard, pitch: 0f);
        var pommel = Part(m, MeshShape.Sphere, new Vector3(0.065f), new Vector3(0f, 0f, grip - 0.02f), guard, pitch: 0f);
        pommel.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.6f;
    }

    // A flat blade from the guard with a pointed end; its effects show near the tip.
    private static void Blade(SceneObject m, float length, float width, Rgba color)
    {
        var tip = width * 1.6f;
        Flat(m, new Vector3(width, 0.015f, length - tip), new Vector3(0f, 0f, -0.07f - ((length - tip) * 0.5f)), color, pitch: 0f);
        Tip(m, new Vector3(width, tip, 0.015f), new Vector3(0f, 0f, -0.07f - length + (tip * 0.5f)), color);
        Marker(m, new Vector3(0f, 0f, -0.07f - (length * 0.8f)));
    }

    // A cylinder along the weapon.
    private static void Rod(SceneObject m, float width, float length, Vector3 at, Rgba color) =>
        Part(m, MeshShape.Cylinder, new Vector3(width, length, width), at, color, pitch: 90f);

    // A box laid along the weapon, tipped up by a pitch.
    private static void Flat(SceneObject m, Vector3 size, Vector3 at, Rgba color, float pitch) =>
        Part(m, MeshShape.Box, size, at, color, pitch);

    // A flattened cone pointing forward.
    private static void Tip(SceneObject m, Vector3 size, Vector3 at, Rgba color) =>
        Part(m, MeshShape.Cone, size, at, color, pitch: -90f);

    private static SceneObject Part(SceneObject parent, MeshShape shape, Vector3 size, Vector3 at, Rgba color, float pitch)
    {
        var piece = parent.Engine.CreateObject("Part", parent);
        piece.LocalPosition = at;
        piece.LocalRotation = Orientation.FromEulerDegrees(pitch, 0f, 0f);
        var visual = MeshVisual.Add(piece, shape, size, Vector3.Zero, new Material(color));
        if (color == Steel || color == DarkSteel)
        {
            visual.Material.Gloss = 0.8f;
        }
        return piece;
    }

    private static SceneObject Marker(SceneObject parent, Vector3 at)
    {
        var marker = parent.Engine.CreateObject(EffectPointName, parent);
        marker.LocalPosition = at;
        return marker;
    }
}
