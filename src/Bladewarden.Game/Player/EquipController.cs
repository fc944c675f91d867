#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>Moves the carried weapon between the hand and the back; the first draw equips it through the collect step.</summary>
public sealed class EquipController : Behaviour
{
    public bool isWeaponActive;
    public SceneObject? orignalWeaponPoint;
    public SceneObject? dummyWeaponPoint;
    public SceneObject? weapon;
    public bool hasLefthandweapon;
    public SceneObject? leftHandOrignalWeaponPoint;
    public SceneObject? leftHandDummyWeaponPoint;
    public SceneObject? leftHandWeapon;

    private bool _firstTime;

    /// <summary>The weapon has been equipped through the collect step once.</summary>
    public bool firstTime => _firstTime;

    protected override void OnCreated()
    {
        if (GetBehaviour<WeaponCollector>() is { } collector)
        {
            collector.Equipped += (_, melee, _) => KeepRefernceToWeapon(melee.Object);
        }
    }

    public void EquipDummy()
    {
        if (isWeaponActive)
        {
            PutAt(weapon, dummyWeaponPoint);
            Strafe(false);
            isWeaponActive = false;
            if (hasLefthandweapon)
            {
                PutAt(leftHandWeapon, leftHandDummyWeaponPoint);
            }
            return;
        }
        if (_firstTime)
        {
            PutAt(weapon, orignalWeaponPoint);
        }
        else
        {
            _firstTime = true;
            var item = weapon?.GetBehaviour<CollectableWeapon>() ?? GetCollectableBelow();
            if (item is not null)
            {
                GetBehaviour<WeaponCollector>()?.Collect(item);
            }
            SetDemage();
        }
        if (hasLefthandweapon)
        {
            PutAt(leftHandWeapon, leftHandOrignalWeaponPoint);
        }
        if (Engine.Level().Controller is { isGame: true })
        {
            Strafe(true);
        }
        isWeaponActive = true;
    }

    public void EquipOnAttack()
    {
        PutAt(weapon, orignalWeaponPoint);
        isWeaponActive = true;
        Strafe(true);
        if (Engine.Level().Controller is { } controller)
        {
            controller.executeOnceEquipWeapon = false;
        }
        if (hasLefthandweapon)
        {
            PutAt(leftHandWeapon, leftHandOrignalWeaponPoint);
        }
    }

    public void EquipOnMounting()
    {
        if (!isWeaponActive)
        {
            EquipOnAttack();
        }
    }

    public void KeepRefernceToWeapon(SceneObject taken)
    {
        weapon = taken;
        isWeaponActive = true;
        Strafe(true);
        if (Engine.Level().PlayerInput is { } input)
        {
            input.ParticalPostion = taken.FindDescendant("ParticalPosition");
        }
        SetDemage();
    }

    public void SetDemage()
    {
        if (weapon?.GetBehaviourInChildren<SetDamege>(includeInactive: true) is { } damage)
        {
            damage.Enabled = true;
        }
    }

    /// <summary>Scene wiring only; nothing to do.</summary>
    public void DeactiveOnTimeOrDistance()
    {
    }

    private CollectableWeapon? GetCollectableBelow() => weapon?.GetBehaviourInChildren<CollectableWeapon>(includeInactive: true);

    private void Strafe(bool on) => GetBehaviour<PlayerMover>()?.SetStrafing(on);

    private static void PutAt(SceneObject? item, SceneObject? socket)
    {
        if (item is null || socket is null)
        {
            return;
        }
        item.SetParent(socket, keepWorldPose: false);
        item.LocalPosition = Vector3.Zero;
        item.LocalRotation = Quaternion.Identity;
    }
}
