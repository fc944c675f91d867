using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player.Cast;

/// <summary>
/// Every weapon model the player can hold, built twice: drawn under the right-hand holder and
/// sheathed under the back holder, one group per kind ("SWORD", "BUNT", ...) with one child per model.
/// </summary>
public static class PlayerWeaponModels
{
    public const string RightHolderName = "RightHandWeapons";

    public const string BackHolderName = "DummyWeapons";

    /// <summary>How many models the player's group of a kind holds.</summary>
    public static int ModelCount(string kind) => WeaponModels.Of(kind).Count;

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
        foreach (var kind in WeaponModels.PlayerGroups)
        {
            var group = engine.CreateObject(kind, holder);
            foreach (var made in WeaponModels.Of(kind))
            {
                var model = engine.CreateObject($"{kind}{made.Index}", group);
                made.Build(model);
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
        model.AddBehaviour<MeleeWeapon>(w => w.AttackId = PlayerAttackStates.WeaponAttackId);
        model.AddBehaviour<ContactDamage>();
        AddHitBox(model);
    }

    /// <summary>A hit box along a model's blade, for the weapon on it.</summary>
    public static void AddHitBox(SceneObject model)
    {
        var box = model.Engine.CreateObject("HitBox", model);
        box.LocalPosition = new Vector3(0f, 0f, -0.6f);
        box.AddBehaviour<Platform.Physics.SphereCollider>(s => s.Radius = 0.35f);
        box.AddBehaviour<HitBox>();
    }
}
