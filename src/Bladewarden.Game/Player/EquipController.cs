using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Player;

/// <summary>
/// Moves the carried weapon between the hand and the back, at the hand's mark in the draw move; the
/// first draw of a collected weapon equips it through the collect step. Without a collected weapon the
/// models of the weapon holders are the carried weapon: they show in the hand or on the back.
/// </summary>
public sealed class EquipController : Behaviour
{
    public const string EffectPointName = "ParticalPosition";

    private EquipSetup _setup = new(null, null);

    /// <summary>The carried weapon is in the hand.</summary>
    public bool IsDrawn { get; private set; }

    /// <summary>The carried weapon: the one wired at start, then the last one collected.</summary>
    public SceneObject? Weapon { get; private set; }

    /// <summary>The weapon has been equipped through the collect step once.</summary>
    public bool CollectedOnce { get; private set; }

    public SceneObject? HandSocket => _setup.HandSocket;

    public SceneObject? BackSocket => _setup.BackSocket;

    /// <summary>The left-hand weapon, when the character carries one.</summary>
    public SceneObject? LeftHandWeapon => _setup.LeftHandWeapon;

    public void Wire(EquipSetup setup)
    {
        _setup = setup;
        Weapon = setup.Weapon;
    }

    protected override void OnCreated()
    {
        if (GetBehaviour<WeaponCollector>() is { } collector)
        {
            collector.Equipped += (_, melee, _) => TakeWeapon(melee.Object);
        }
    }

    /// <summary>Puts the drawn weapon on the back, or draws the sheathed one (the first time through the collect step).</summary>
    [CalledAs("EquipDummy")]
    public void DrawOrSheathe()
    {
        // In the saddle the weapon stays in the hand: the mounted strikes need it.
        if (IsDrawn && Engine.Level().Controller is { IsRiding: true })
        {
            return;
        }
        if (IsDrawn)
        {
            PutAt(Weapon, _setup.BackSocket);
            Strafe(false);
            IsDrawn = false;
            PutAt(_setup.LeftHandWeapon, _setup.LeftBackSocket);
            ShowHolderModels();
            return;
        }
        if (CollectedOnce)
        {
            PutAt(Weapon, _setup.HandSocket);
        }
        else
        {
            CollectedOnce = true;
            var item = Weapon?.GetBehaviour<CollectableWeapon>() ?? Weapon?.GetBehaviourInChildren<CollectableWeapon>(includeInactive: true);
            if (item is not null)
            {
                GetBehaviour<WeaponCollector>()?.Collect(item);
            }
            EnableContactDamage();
        }
        PutAt(_setup.LeftHandWeapon, _setup.LeftHandSocket);
        if (Engine.Level().Controller is { IsRunning: true })
        {
            Strafe(true);
        }
        IsDrawn = true;
        ShowHolderModels();
    }

    [CalledAs("EquipOnAttack")]
    public void DrawForAttack()
    {
        PutAt(Weapon, _setup.HandSocket);
        IsDrawn = true;
        Strafe(true);
        Engine.Level().Weapons?.ClearScheduledDraw();
        PutAt(_setup.LeftHandWeapon, _setup.LeftHandSocket);
        ShowHolderModels();
    }

    [CalledAs("EquipOnMounting")]
    public void DrawForMounting()
    {
        if (!IsDrawn)
        {
            DrawForAttack();
        }
    }

    /// <summary>A collected weapon in the right hand becomes the carried one, drawn, with its effect point and contact damage.</summary>
    [CalledAs("KeepRefernceToWeapon")]
    public void TakeWeapon(SceneObject taken)
    {
        Weapon = taken;
        IsDrawn = true;
        Strafe(true);
        if (Engine.Level().PlayerInput is { } input)
        {
            input.EffectPoint = taken.FindDescendant(EffectPointName);
        }
        EnableContactDamage();
    }

    /// <summary>Switches on the carried weapon's contact damage.</summary>
    [CalledAs("SetDemage")]
    public void EnableContactDamage()
    {
        if (Weapon?.GetBehaviourInChildren<ContactDamage>(includeInactive: true) is { } damage)
        {
            damage.Enabled = true;
        }
    }

    // Without a collected weapon, the holders' models show where the weapon now is.
    private void ShowHolderModels()
    {
        if (Weapon is null)
        {
            GetBehaviour<CarriedWeapons>()?.ShowModels();
        }
    }

    private void Strafe(bool on) => GetBehaviour<PlayerMover>()?.SetStrafing(on);

    // Into the socket, at its origin and turned as it is; nothing without either.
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
