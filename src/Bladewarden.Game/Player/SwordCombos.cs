using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;

namespace Bladewarden.Game.Player;

/// <summary>
/// The six combo buttons and the attack start they lead to: the first button pressed this frame
/// gives an attack number by the character's combo style, and the attack picks and faces its
/// target, then either finishes the last enemy or draws the weapon and plays that combo.
/// </summary>
public sealed class SwordCombos
{
    private readonly PlayerCombatInput _input;
    private readonly KnockOutMove _finishing;
    private readonly bool[] _pressed = new bool[SwordComboTable.ButtonCount];

    internal SwordCombos(PlayerCombatInput input, KnockOutMove finishing)
    {
        _input = input;
        _finishing = finishing;
    }

    /// <summary>The input names of the six buttons, in table order; the number keys 2 to 7 unless the scene sets others.</summary>
    public string[] Inputs { get; } = [.. SwordComboInputs.Names];

    /// <summary>Reads the buttons; an armed player starts the combo of the first one pressed.</summary>
    public void ReadButtons()
    {
        if (_input.GetBehaviour<PlayerLoadout>() is not { Kind: not WeaponKind.Unarmed } loadout)
        {
            return;
        }
        var any = false;
        for (var i = 0; i < _pressed.Length; i++)
        {
            _pressed[i] = _input.Input.GetButtonDown(Inputs[i]);
            any |= _pressed[i];
        }
        if (!any)
        {
            return;
        }
        var attack = SwordComboTable.Pick(loadout.Style, _pressed);
        if (attack > 0)
        {
            Trigger(attack);
        }
    }

    /// <summary>The attack start: no attack while the fight is held; the finishing move when the blow would end the last enemy.</summary>
    public void Trigger(int attackId)
    {
        if (_input.Engine.Level().Locks.DontAttack)
        {
            return;
        }
        _input.FaceNearestEnemy();
        if (_finishing.IsFinishingBlow())
        {
            _finishing.Begin();
            _input.Machine?.ResetTrigger(ControllerParameters.WeakAttack);
            return;
        }
        _input.ActivateWeaponOnAttack();
        _input.Machine?.SetInt(ControllerParameters.AttackId, attackId);
        _input.Machine?.SetTrigger(ControllerParameters.WeakAttack);
    }
}
