/*
 * Carries the player's weapon and combo settings as plain fields, which the combat input reads to
 * choose between fist and weapon damage. On start it puts its own sword animation set, if given,
 * on the state machine and switches on the combo object matching PlayerCombo.
 */
#pragma warning disable IDE1006 // field names are the content's contract names
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>The player's description: weapon kind and model, own sword animation set and combo style.</summary>
public sealed class Player : Behaviour
{
    public PlayerType playerType;
    public int weaponIndex;
    public AnimationController? swordAnimator;
    public bool isWeaponActive;
    public SceneObject? defultWeapon;
    public Combos PlayerCombo;

    protected override void OnStarted()
    {
        if (swordAnimator is not null && GetBehaviour<AnimationStateMachine>() is { } machine)
        {
            machine.Controller = swordAnimator;
        }
        var combos = Engine.Level().Controller?.playerCombos;
        var i = (int)PlayerCombo;
        // A style past the list's end switches nothing on: value 2 needs three entries.
        if (combos is not null && i < combos.Count)
        {
            combos[i].SetActive(true);
        }
    }
}
