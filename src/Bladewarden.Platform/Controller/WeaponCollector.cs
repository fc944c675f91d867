using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// Takes collectable weapons into the hand sockets of the character's rig and gives them
/// to its <see cref="MeleeManager"/>; listeners hear of each weapon equipped.
/// </summary>
public sealed class WeaponCollector : Behaviour
{
    public MeleeManager? Manager { get; set; }

    /// <summary>Where a right-hand weapon goes; the rig's right-hand socket when not set.</summary>
    public SceneObject? RightSocket { get; set; }

    public SceneObject? LeftSocket { get; set; }

    /// <summary>Heard when a weapon is taken up.</summary>
    public AudioClip? PickupSound { get; set; }

    /// <summary>A weapon was equipped: the collectable, its melee weapon and the hand.</summary>
    public event Action<CollectableWeapon, MeleeWeapon, WeaponHand>? Equipped;

    protected internal override void OnCreated()
    {
        Manager ??= GetBehaviour<MeleeManager>();
        RightSocket ??= Object.FindDescendant(HumanoidRig.RightHandSocket);
        LeftSocket ??= Object.FindDescendant(HumanoidRig.LeftHandSocket);
    }

    /// <summary>Equips a collectable; false (with a warning) when it has no weapon or no socket fits.</summary>
    public bool Collect(CollectableWeapon item)
    {
        var hand = item.Hand == WeaponHand.Left ? WeaponHand.Left : WeaponHand.Right;
        var socket = hand == WeaponHand.Left ? LeftSocket : RightSocket;
        var weapon = item.Weapon;
        if (weapon is null || socket is null || Manager is null)
        {
            Engine.Log.Warn($"{Object.Name}: cannot collect '{item.Object.Name}' (weapon, {hand} socket or melee manager missing)");
            return false;
        }
        var weaponObject = weapon.Object;
        weaponObject.SetParent(socket, keepWorldPose: false);
        weaponObject.LocalPosition = Vector3.Zero;
        weaponObject.LocalRotation = Quaternion.Identity;
        weaponObject.SetActive(true);
        Manager.SetWeapon(hand, weapon);
        item.Holder = this;
        if (PickupSound is not null)
        {
            Engine.System<AudioSystem>().Play(PickupSound);
        }
        Equipped?.Invoke(item, weapon, hand);
        return true;
    }
}
