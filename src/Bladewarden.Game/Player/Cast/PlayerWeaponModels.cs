using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Player.Cast;

/// <summary>
/// Every weapon model the player can hold, built twice: drawn under the right-hand holder and
/// sheathed under the back holder, one group per kind ("SWORD", "BUNT", ...) with one child per model.
/// </summary>
public static class PlayerWeaponModels
{
    public const string RightHolderName = "RightHandWeapons";

    /// <summary>"AttackID" of a drawn weapon's own attacks: above the fists' and outside the combo numbers 6 to 25.</summary>
    public const int DrawnAttackId = 30;
    public const string BackHolderName = "DummyWeapons";

    private static readonly Rgba Steel = Rgba.FromHex(0xC8D0DA);
    private static readonly Rgba DarkSteel = Rgba.FromHex(0x6A7480);
    private static readonly Rgba Gold = Rgba.FromHex(0xD8A838);
    private static readonly Rgba Wood = Rgba.FromHex(0x6A4424);
    private static readonly Rgba Grip = Rgba.FromHex(0x2A1C14);

    /// <summary>The models of each kind, in weapon-index order.</summary>
    private static readonly (string Kind, Action<SceneObject>[] Models)[] Kinds =
    [
        (GameNames.Weapons.Sword, [s => Sword(s, 0.9f, Steel, Gold), s => Sword(s, 1.15f, Steel, DarkSteel), s => Sword(s, 0.75f, DarkSteel, Gold)]),
        (GameNames.Weapons.Staff, [Staff]),
        (GameNames.Weapons.Torch, [Torch]),
        (GameNames.Weapons.Hammer, [h => Hammer(h, 0.22f), h => Hammer(h, 0.3f), h => Hammer(h, 0.26f)]),
        (GameNames.Weapons.Axe, [Axe]),
    ];

    public static int ModelCount(string kind) => Array.Find(Kinds, k => k.Kind == kind).Models?.Length ?? 0;

    /// <summary>Both holders on the body: in the right hand's socket and on the back's socket.</summary>
    public static void Build(SceneObject hand, SceneObject back)
    {
        Holder(hand, RightHolderName, drawn: true).AddBehaviour<RightHandWeaponHolder>();
        Holder(back, BackHolderName, drawn: false).AddBehaviour<BackWeaponHolder>();
    }

    private static SceneObject Holder(SceneObject socket, string name, bool drawn)
    {
        var engine = socket.Engine;
        var holder = engine.CreateObject(name, socket);
        if (!drawn)
        {
            // Across the back, hilt over the right shoulder.
            holder.LocalRotation = Orientation.FromEulerDegrees(-150f, 0f, 20f);
        }
        foreach (var (kind, models) in Kinds)
        {
            var group = engine.CreateObject(kind, holder);
            for (var i = 0; i < models.Length; i++)
            {
                var model = engine.CreateObject($"{kind}{i}", group);
                models[i](model);
                if (drawn)
                {
                    Contact(model);
                }
                model.SetActive(false);
            }
        }
        return holder;
    }

    // A drawn model deals contact damage through a hit box along its blade.
    private static void Contact(SceneObject model)
    {
        model.AddBehaviour<MeleeWeapon>(w => w.AttackId = DrawnAttackId);
        model.AddBehaviour<ContactDamage>();
        var box = model.Engine.CreateObject("HitBox", model);
        box.LocalPosition = new Vector3(0f, 0f, -0.6f);
        box.AddBehaviour<Platform.Physics.SphereCollider>(s => s.Radius = 0.35f);
        box.AddBehaviour<HitBox>();
    }

    private static void Sword(SceneObject sword, float length, Rgba blade, Rgba guard)
    {
        Part(sword, MeshShape.Cylinder, new Vector3(0.035f, 0.2f, 0.035f), new Vector3(0f, 0f, 0.06f), Grip);
        Part(sword, MeshShape.Box, new Vector3(0.24f, 0.04f, 0.05f), new Vector3(0f, 0f, -0.05f), guard, flat: true);
        Part(sword, MeshShape.Box, new Vector3(0.06f, length, 0.015f), new Vector3(0f, 0f, -0.07f - length / 2f), blade);
        Marker(sword, EquipController.EffectPointName, new Vector3(0f, 0f, -0.07f - length * 0.8f));
    }

    // The tip comes first: the staff's first child is where its hit effects show.
    private static void Staff(SceneObject staff)
    {
        Marker(staff, EquipController.EffectPointName, new Vector3(0f, 0f, -1.12f));
        Part(staff, MeshShape.Cylinder, new Vector3(0.05f, 1.8f, 0.05f), new Vector3(0f, 0f, -0.25f), Wood);
        Part(staff, MeshShape.Cylinder, new Vector3(0.065f, 0.08f, 0.065f), new Vector3(0f, 0f, -1.1f), Gold);
    }

    private static void Torch(SceneObject torch)
    {
        Part(torch, MeshShape.Cylinder, new Vector3(0.06f, 0.65f, 0.06f), new Vector3(0f, 0f, -0.22f), Wood);
        Part(torch, MeshShape.Cylinder, new Vector3(0.1f, 0.14f, 0.1f), new Vector3(0f, 0f, -0.55f), Grip);
        Marker(torch, EquipController.EffectPointName, new Vector3(0f, 0f, -0.62f));
    }

    private static void Hammer(SceneObject hammer, float head)
    {
        Part(hammer, MeshShape.Cylinder, new Vector3(0.045f, 0.8f, 0.045f), new Vector3(0f, 0f, -0.3f), Wood);
        Part(hammer, MeshShape.Box, new Vector3(head * 1.6f, head, head), new Vector3(0f, 0f, -0.7f), DarkSteel, flat: true);
        Marker(hammer, EquipController.EffectPointName, new Vector3(0f, 0f, -0.7f));
    }

    private static void Axe(SceneObject axe)
    {
        Part(axe, MeshShape.Cylinder, new Vector3(0.045f, 0.85f, 0.045f), new Vector3(0f, 0f, -0.32f), Wood);
        Part(axe, MeshShape.Box, new Vector3(0.3f, 0.22f, 0.03f), new Vector3(0.14f, 0f, -0.7f), Steel, flat: true);
        Marker(axe, EquipController.EffectPointName, new Vector3(0.25f, 0f, -0.7f));
    }

    private static void Part(SceneObject parent, MeshShape shape, Vector3 size, Vector3 at, Rgba color, bool flat = false)
    {
        var piece = parent.Engine.CreateObject("Part", parent);
        piece.LocalPosition = at;
        piece.LocalRotation = flat ? Quaternion.Identity : Orientation.FromEulerDegrees(90f, 0f, 0f);
        piece.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = shape;
            v.Size = size;
            v.Material = new Material(color);
        });
    }

    private static void Marker(SceneObject parent, string name, Vector3 at)
    {
        var marker = parent.Engine.CreateObject(name, parent);
        marker.LocalPosition = at;
    }
}
