using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Player;

/// <summary>The combat input's side of the weapon: the fists' contact damage, the current kind applied again, the draw before an attack.</summary>
public sealed class HeldWeapon
{
    private readonly PlayerCombatInput _input;
    private EquipController? _equip;

    internal HeldWeapon(PlayerCombatInput input) => _input = input;

    /// <summary>The player's equip behaviour, once found.</summary>
    public EquipController? Equip => _equip ??= _input.GetBehaviour<EquipController>();

    /// <summary>When the player starts: the weapon in hand from the start (the fists) deals contact damage.</summary>
    public void Ready()
    {
        if (_input.Manager.RightWeapon?.GetBehaviour<ContactDamage>() is { } damage)
        {
            damage.Enabled = true;
        }
    }

    /// <summary>Switches to the current kind again; unarmed does nothing.</summary>
    public void ApplyKindAgain()
    {
        var controller = _input.Engine.Level().Controller;
        switch (_input.GetBehaviour<PlayerLoadout>()?.Kind)
        {
            case WeaponKind.Sword:
                controller?.Use_Sword();
                break;
            case WeaponKind.Staff:
                controller?.UseBunt();
                break;
            case WeaponKind.Torch:
                controller?.UseTorch();
                break;
            case WeaponKind.Hammer:
                controller?.UseHammar();
                break;
            case WeaponKind.Axe:
                controller?.UseAxe();
                break;
        }
    }

    /// <summary>Draws the carried weapon if it is sheathed.</summary>
    public void DrawForAttack()
    {
        if (Equip is { IsDrawn: false } equip)
        {
            equip.DrawForAttack();
        }
    }
}
