using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The heavy fighters' turn and attack (the mutant, the boss and the fire demon): they strike out of
/// any state once the cool-down allows, wait only while another enemy before them in the list is busy
/// or the player is in a knock-out finisher, and tell their own freedom when their animations say so.
/// </summary>
public sealed class Boss : Behaviour, IBossAttack
{
    /// <summary>Clip event that refreshes whether this fighter leaves the others their turn.</summary>
    public const string FreedomEvent = "ThisEnemyState";

    private static readonly string[] StrikeStates = ["Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3"];
    private static readonly string[] PlayerFinishers = ["kick_ko", "Superpunch"];

    private EnemyBrain? _brain;

    private EnemyBrain? Brain => _brain ??= GetBehaviour<EnemyBrain>();

    /// <summary>
    /// True when every enemy of the list but the last is free (one without a brain counts as busy) and
    /// the player is not in "kick_ko" or "Superpunch"; his other strikes and reels do not hold it back.
    /// </summary>
    public bool MayStrike(List<SceneObject> enemies)
    {
        for (var i = 0; i < enemies.Count - 1; i++)
        {
            if (enemies[i].GetBehaviour<EnemyBrain>() is not { IsFree: true })
            {
                return false;
            }
        }
        return Engine.Level().PlayerInput is not { } input || !StateNames.IsAny(input.Poses.StrikeLayer, PlayerFinishers);
    }

    /// <summary>A punch or a kick with its series cool-down, with no wait for "Idle" or a transition's end.</summary>
    public void Attack() => Brain?.Strikes.AttackFromAnyState(StrikeChoice.PunchesAndKicks, this);

    /// <summary>Busy while a strike plays; free otherwise, reactions and transitions included.</summary>
    [CalledAs(FreedomEvent)]
    public void TellFreedom()
    {
        if (Brain is { } brain)
        {
            brain.IsFree = !StateNames.IsAny(brain.State, StrikeStates);
        }
    }

    protected override void OnStarted() => _brain = GetBehaviour<EnemyBrain>();
}
