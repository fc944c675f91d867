namespace Bladewarden.Game.Flow;

/// <summary>
/// The level's combat locks, read across the fight: while set, the enemies do not move, the
/// enemies do not attack, and no damage reaches the enemies or the player. Every level starts
/// with all three clear; the finishing move, mounting and the action camera set and clear them.
/// </summary>
public sealed class CombatLocks
{
    public bool DontMove { get; set; }

    public bool DontAttack { get; set; }

    public bool DontApplyDamage { get; set; }

    internal void Clear()
    {
        DontMove = false;
        DontAttack = false;
        DontApplyDamage = false;
    }
}
