/*
 * Hands the player's weapon kind back to the level controller, and draws the weapon for an attack
 * when it is not yet active.
 */
#pragma warning disable IDE1006 // operation names are the content's contract names
using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Player;

// Weapon choice from the combat input: the current kind again, and the draw before an attack.
public sealed partial class PlayerCombatInput
{
    public void WeaponSelection()
    {
        var controller = Engine.Level().Controller;
        // Without a Player behaviour the value is null, no case matches and nothing is switched.
        switch (GetBehaviour<Player>()?.playerType)
        {
            case PlayerType.Sword:
                controller?.Use_Sword();
                break;
            case PlayerType.Bunt:
                controller?.UseBunt();
                break;
            case PlayerType.Torch:
                controller?.UseTorch();
                break;
            case PlayerType.Hammer:
                controller?.UseHammar();
                break;
            case PlayerType.Axe:
                controller?.UseAxe();
                break;
        }
    }

    public void ActivateWeaponOnAttack()
    {
        // The equip controller is kept once found; a failed lookup is tried again at the next
        // call.
        if ((equipController ??= GetBehaviour<EquipController>()) is { isWeaponActive: false } equip)
        {
            equip.EquipOnAttack();
        }
    }
}
