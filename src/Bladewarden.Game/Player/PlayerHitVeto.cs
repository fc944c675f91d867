using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's hit boxes spare enemies whose weapon damage is not allowed yet (archers and
/// brawlers before the player first picks a target); every other contact follows the package's rules.
/// </summary>
public sealed class PlayerHitVeto : Behaviour
{
    protected override void OnStarted()
    {
        if (GetBehaviour<MeleeManager>() is { } manager)
        {
            manager.Veto = Vetoes;
        }
    }

    public static bool Vetoes(MeleeHit hit)
    {
        var touched = hit.Target.Object;
        if (!hit.Attacker.Root.CompareTag(GameNames.Tags.Player) || !touched.CompareTag(GameNames.Tags.Enemy))
        {
            return false;
        }
        if (touched.GetBehaviour<EnemyBrain>() is { } brain)
        {
            return !brain.Reactions.TakesWeaponDamage;
        }
        return touched.GetBehaviour<IArcherTarget>() is { WeaponDamageAllowed: false };
    }
}
