using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>What the player's blows take from an enemy: the fists' rule, and a weapon's the enemy's own on-foot value.</summary>
public static class StrikeDamage
{
    /// <summary>The build index of the scene where the first level's fists hit twice as hard.</summary>
    public const int TrainingBuildIndex = 2;

    /// <summary>The fists' damage: doubled on the first level of the training scene, lighter for the heavy rigs.</summary>
    public static int Fists(SceneObject player)
    {
        var heavy = GameNames.Objects.IsHeavyRig(player.Name);
        var engine = player.Engine;
        var training = engine.Prefs.GetInt(GameNames.Prefs.Level) == 1 && engine.Scenes.ActiveIndex == TrainingBuildIndex;
        return training ? (heavy ? 5 : 10) : (heavy ? 3 : 5);
    }

    /// <summary>The next blow's damage: the enemy's on-foot weapon damage while the player is armed, else the fists'.</summary>
    public static int Blow(SceneObject player, EnemyHealth target) =>
        player.GetBehaviour<PlayerLoadout>() is { Kind: not WeaponKind.Unarmed } ? target.OnFootContactDamage : Fists(player);
}
