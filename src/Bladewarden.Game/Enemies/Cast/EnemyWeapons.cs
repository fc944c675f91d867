using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>
/// The weapon models enemies hold, on a holder in the right hand with one child per weapon
/// ("BUNT", "TORCH"), and the pickups a dead enemy leaves, found by the model's name.
/// </summary>
public static class EnemyWeapons
{
    public const string StaffName = "Staff";
    public const string TorchName = "Torch";
    public const string HolderName = "RightHandWeapons";

    private static readonly Rgba Wood = Rgba.FromHex(0x6A4424);
    private static readonly Rgba Band = Rgba.FromHex(0xC8B070);
    private static readonly Rgba Glow = Rgba.FromHex(0xFFC040);

    /// <summary>Pickups, one per held model, named as the model.</summary>
    public static IReadOnlyList<Template> Pickups { get; } =
    [
        new Template(StaffName, engine => Pickup(engine, StaffName, Staff)),
        new Template(TorchName, engine => Pickup(engine, TorchName, Torch)),
    ];

    /// <summary>Adds the holder to the hand socket with both weapons, each under its named child.</summary>
    public static SceneObject Holder(SceneObject hand)
    {
        var holder = hand.Engine.CreateObject(HolderName, hand);
        holder.AddBehaviour<RightHandWeaponHolder>();
        Held(holder, GameNames.Weapons.Staff, StaffName, Staff);
        Held(holder, GameNames.Weapons.Torch, TorchName, Torch);
        return holder;
    }

    private static void Held(SceneObject holder, string slot, string model, Action<SceneObject> build)
    {
        var named = holder.Engine.CreateObject(slot, holder);
        var weapon = holder.Engine.CreateObject(model, named);
        build(weapon);
        weapon.AddBehaviour<MeleeWeapon>();
        weapon.AddBehaviour<ContactDamage>();
        weapon.SetActive(false);
    }

    // A long pole held across the fist, bound with bands; the far end is where its effects show.
    private static void Staff(SceneObject staff)
    {
        Part(staff, MeshShape.Cylinder, new Vector3(0.05f, 1.7f, 0.05f), new Vector3(0f, 0f, -0.2f), Wood);
        Part(staff, MeshShape.Cylinder, new Vector3(0.065f, 0.08f, 0.065f), new Vector3(0f, 0f, -1.0f), Band);
        Part(staff, MeshShape.Cylinder, new Vector3(0.065f, 0.08f, 0.065f), new Vector3(0f, 0f, 0.6f), Band);
        Marker(staff, EnemySettings.EffectPointName, new Vector3(0f, 0f, -1.05f));
    }

    // A short club with a burning head.
    private static void Torch(SceneObject torch)
    {
        Part(torch, MeshShape.Cylinder, new Vector3(0.06f, 0.6f, 0.06f), new Vector3(0f, 0f, -0.2f), Wood);
        Part(torch, MeshShape.Cylinder, new Vector3(0.1f, 0.14f, 0.1f), new Vector3(0f, 0f, -0.5f), Rgba.FromHex(0x2A2018));
        var flame = Marker(torch, EnemySettings.EffectPointName, new Vector3(0f, 0f, -0.58f));
        flame.AddBehaviour<ParticleEmitter>(p =>
        {
            p.Rate = 40f;
            p.Lifetime = 0.45f;
            p.Speed = 0.8f;
            p.ConeAngle = 20f;
            p.Gravity = new Vector3(0f, 1.5f, 0f);
            p.StartSize = 0.16f;
            p.EndSize = 0.02f;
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

    // Falling to the ground and lying there, with a glow that marks it as something to pick up.
    private static SceneObject Pickup(Engine engine, string name, Action<SceneObject> build)
    {
        var pickup = engine.CreateObject(name);
        var model = engine.CreateObject(name + "Model", pickup);
        model.LocalPosition = new Vector3(0f, 0.05f, 0f);
        build(model);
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
            p.StartColor = Glow.WithAlpha(0.9f);
            p.EndColor = Glow.WithAlpha(0f);
            p.Additive = true;
        });
        glow.SetActive(false);
        pickup.AddBehaviour<DroppedWeapon>();
        return pickup;
    }

    private static void Part(SceneObject parent, MeshShape shape, Vector3 size, Vector3 at, Rgba color)
    {
        var piece = parent.Engine.CreateObject("Part", parent);
        piece.LocalPosition = at;
        piece.LocalRotation = Orientation.FromEulerDegrees(90f, 0f, 0f);
        piece.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = shape;
            v.Size = size;
            v.Material = new Material(color);
        });
    }

    private static SceneObject Marker(SceneObject parent, string name, Vector3 at)
    {
        var marker = parent.Engine.CreateObject(name, parent);
        marker.LocalPosition = at;
        return marker;
    }
}
