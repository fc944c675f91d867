using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>
/// The weapons enemies hold, on a holder in the right hand with the group of their kind ("SWORD",
/// "BUNT", ...) and its models, and the pickups a dead enemy leaves, found by the model's name.
/// </summary>
public static class EnemyWeapons
{
    public const string StaffName = "Staff";
    public const string TorchName = "Torch";
    public const string HolderName = "RightHandWeapons";

    /// <summary>How far from a lying weapon the player stands at it.</summary>
    public const float PickupRadius = 1.1f;

    private static readonly Rgba Glow = Rgba.FromHex(0xFFC040);

    /// <summary>Pickups, one per model, named as the model.</summary>
    public static IReadOnlyList<Template> Pickups { get; } = BuildPickups();

    /// <summary>
    /// The pickups of the weapons a player can hold, which a dead enemy leaves on the ground; the
    /// city guard's halberd is none of them, so it goes down with him rather than lie there offering nothing.
    /// </summary>
    public static IReadOnlyList<Template> LyingPickups { get; } =
        [.. WeaponModels.All.Where(m => WeaponModels.PlayerGroups.Contains(m.Group)).Select(m => Find(m.Name)!)];

    /// <summary>The pickup of model <paramref name="index"/> of a kind group, or null when there is none.</summary>
    public static Template? PickupOf(string group, int index) =>
        WeaponModels.Find(group, index) is { } model ? Find(model.Name) : null;

    /// <summary>Adds the holder to the hand socket with the models of one kind group under it (none for a fighter without a weapon).</summary>
    public static SceneObject Holder(SceneObject hand, string? group)
    {
        var holder = hand.Engine.CreateObject(HolderName, hand);
        holder.AddBehaviour<RightHandWeaponHolder>();
        if (group is null)
        {
            return holder;
        }
        var named = holder.Engine.CreateObject(group, holder);
        foreach (var made in WeaponModels.Of(group))
        {
            var weapon = holder.Engine.CreateObject(made.Name, named);
            made.Build(weapon);
            weapon.AddBehaviour<MeleeWeapon>();
            weapon.AddBehaviour<ContactDamage>();
            PlayerWeaponModels.AddHitBox(weapon);
            weapon.SetActive(false);
        }
        return holder;
    }

    /// <summary>The kind a pickup of a model of this group gives; the city guard's pole arm is no weapon the player can hold.</summary>
    public static EnemyKind KindOf(string group) => group switch
    {
        GameNames.Weapons.Sword => EnemyKind.Sword,
        GameNames.Weapons.Staff => EnemyKind.Staff,
        GameNames.Weapons.Torch => EnemyKind.Torch,
        GameNames.Weapons.Hammer => EnemyKind.Hammer,
        GameNames.Weapons.Axe => EnemyKind.Axe,
        _ => EnemyKind.CityGuard,
    };

    private static Template? Find(string name)
    {
        foreach (var template in Pickups)
        {
            if (template.Name == name)
            {
                return template;
            }
        }
        return null;
    }

    private static List<Template> BuildPickups()
    {
        var list = new List<Template>(WeaponModels.All.Count);
        foreach (var model in WeaponModels.All)
        {
            list.Add(new Template(model.Name, engine => Pickup(engine, model)));
        }
        return list;
    }

    // Falling to the ground and lying there, with a trigger to stand in and a glow that marks it as something to pick up.
    private static SceneObject Pickup(Engine engine, WeaponModel made)
    {
        var pickup = engine.CreateObject(made.Name);
        var model = engine.CreateObject(made.Name + "Model", pickup);
        model.LocalPosition = new Vector3(0f, 0.05f, 0f);
        made.Build(model);
        var glow = engine.CreateObject(EnemyHealth.PickupHighlightName, pickup);
        glow.AddBehaviour<ParticleEmitter>(p =>
        {
            p.Rate = 12f;
            p.Lifetime = 1.2f;
            p.Speed = 0.5f;
            p.ConeAngle = 15f;
            p.StartRadius = 0.4f;
            p.Gravity = new Vector3(0f, 0.4f, 0f);
            p.StartSize = 0.12f;
            p.EndSize = 0.02f;
            p.MaxParticles = 24;
            p.StartColor = Glow.WithAlpha(0.9f);
            p.EndColor = Glow.WithAlpha(0f);
            p.Additive = true;
        });
        // A ring of light on the ground around it, so it is seen lying in the dust or under a body.
        var ring = engine.CreateObject("Ring", glow);
        ring.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var visual = MeshVisual.Add(ring, MeshShape.Cylinder, new Vector3(PickupRadius * 1.4f, 0.02f, PickupRadius * 1.4f), Vector3.Zero, new Material(Glow.WithAlpha(0.4f)) { Unlit = true, Transparent = true });
        visual.CastsShadow = false;
        glow.SetActive(false);
        pickup.AddBehaviour<SphereCollider>(s =>
        {
            s.Radius = PickupRadius;
            s.IsTrigger = true;
        });
        pickup.AddBehaviour<WeaponPickup>(p => p.Wire(KindOf(made.Group), made.Index, made.Title));
        pickup.AddBehaviour<DroppedWeapon>();
        return pickup;
    }
}
