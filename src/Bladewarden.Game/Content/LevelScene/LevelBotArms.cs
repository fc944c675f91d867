using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level bot's eye for weapons: which enemy strikes are worth guarding against (the brawlers'
/// blows and the sword fighters' cuts, not the staff strokes no guard stops), and a weapon lying near
/// that is worth taking up, once a level, while no enemy stands close.
/// </summary>
internal sealed class LevelBotArms
{
    /// <summary>How far from the player a lying weapon is worth the walk.</summary>
    public const float PickupReach = 12f;

    /// <summary>An enemy on its feet this near keeps the bot fighting rather than bending down.</summary>
    public const float SafeDistance = 5f;

    private static readonly string[] Guarded = ["Punch", "Kick", "SwordAttack"];

    private readonly Engine _engine;
    private readonly List<SceneObject> _enemies = [];
    private readonly List<SceneObject> _passedBy = [];

    internal LevelBotArms(Engine engine) => _engine = engine;

    /// <summary>A cut or a stroke takes longer than a punch: with a weapon in hand the bot strikes this much less often.</summary>
    public const float ArmedPace = 1.8f;

    /// <summary>Seconds between the bot's strikes: the fists' pace, slower with a weapon in hand, so the enemies get their turns.</summary>
    public static float StrikeEvery(SceneObject player, float fists) =>
        player.GetBehaviour<PlayerLoadout>() is { Kind: not WeaponKind.Unarmed } ? fists * ArmedPace : fists;

    /// <summary>The enemy has begun a strike that the player's guard stops.</summary>
    public static bool IsGuardable(SceneObject enemy)
    {
        if (enemy.GetBehaviour<StaffFighter>() is not null || enemy.GetBehaviour<AnimationStateMachine>() is not { } machine)
        {
            return false;
        }
        var state = machine.GetCurrentStateInfo(0);
        foreach (var strike in Guarded)
        {
            if (state.Name.StartsWith(strike, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// A weapon lying within reach of the player to take up, swords first, while no enemy on its feet
    /// stands near; none once one has been taken in the level.
    /// </summary>
    public SceneObject? PickupToTake(SceneObject player)
    {
        if (_engine.Level().Pickups is not { Taken: 0 } || EnemyNear(player))
        {
            return null;
        }
        SceneObject? best = null;
        var bestScore = float.MaxValue;
        var roots = _engine.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetBehaviour<WeaponPickup>() is not { } pickup)
            {
                continue;
            }
            var distance = Vector3.Distance(pickup.Object.Position, player.Position);
            if (pickup.Gives is not { } kind || !pickup.Object.ActiveInHierarchy || distance > PickupReach || _passedBy.Contains(pickup.Object))
            {
                continue;
            }
            var score = distance + (kind == WeaponKind.Sword ? 0f : PickupReach);
            if (score < bestScore)
            {
                best = pickup.Object;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>A weapon the bot tried and failed to take: it is left where it lies.</summary>
    public void PassBy(SceneObject pickup) => _passedBy.Add(pickup);

    private bool EnemyNear(SceneObject player)
    {
        _engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            if (enemy.GetBehaviour<EnemyBrain>() is { Enabled: true, IsOnFeet: true } && Vector3.Distance(enemy.Position, player.Position) < SafeDistance)
            {
                return true;
            }
        }
        return false;
    }
}
