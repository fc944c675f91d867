using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// Enemies take turns: one in reach attacks only while the others are free and the player is
/// neither striking nor reeling; one that waits too long for its turn steps back.
/// </summary>
public sealed class TurnRule
{
    /// <summary>Seconds an enemy waits in reach without its turn before it steps back.</summary>
    public const float Patience = 3f;

    private static readonly string[] PlayerStrikes =
    [
        "A", "kick_ko", "B", "C", "Superpunch", "Hit1", "Hit2", "Sword_Hit_L_1", "Sword_Hit_L_2", "Sword_Hit_R_2", "Sword_Hit_C_1",
    ];

    private static readonly string[] ReelStates = ["Hit1", "Hit2"];

    private readonly EnemyBrain _brain;
    private TurnRoll? _roll;
    private float _waited;

    internal TurnRule(EnemyBrain brain) => _brain = brain;

    /// <summary>Takes the level's roll of enemies as the enemy is made, so no turn in the fight makes it.</summary>
    internal void Join() => _roll = _brain.Engine.System<TurnRoll>();

    /// <summary>
    /// True when every enemy of the list but the last is free and the player is neither
    /// striking nor reeling. The last one is never examined; one without a brain counts as busy.
    /// The player's strikes are his listed strike states and every other strike of his, whatever its
    /// name: a state that opens his hit boxes is playing.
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
        var input = _brain.Engine.Level().PlayerInput;
        if (input?.Machine is { } player
            && (player.IsInTransition(PlayerStrikeLayer.Index) || StateNames.IsAny(input.Poses.StrikeLayer, PlayerStrikes) || input.IsAttacking))
        {
            return false;
        }
        return true;
    }

    /// <summary>In reach of the player: attack when he can be attacked and it is this enemy's turn.</summary>
    internal void AttackOnPlayer()
    {
        _brain.Approach.StandStill();
        var input = _brain.Engine.Level().PlayerInput;
        var player = input?.Machine;
        if (input is null || player is null || input.IsInSpecialPose()
            || player.IsInTransition(PlayerStrikeLayer.Index) || player.IsInTransition(0)
            || Reeling() || !_brain.IsOnFeet)
        {
            return;
        }
        if (!_brain.Engine.Level().Locks.DontAttack)
        {
            TakeTurn();
        }
    }

    /// <summary>In reach of the horse: attack while it lives and it is this enemy's turn.</summary>
    internal void AttackOnHorse()
    {
        _brain.Approach.StandStill();
        if (_brain.Horse is { IsDead: true } || Reeling() || !_brain.IsOnFeet
            || _brain.Engine.Level().Locks.DontAttack)
        {
            return;
        }
        TakeTurn();
    }

    private bool Reeling() => StateNames.IsAny(_brain.State, ReelStates);

    // The boss and the mutant keep their own rule; the others strike by kind, or wait.
    private void TakeTurn()
    {
        var enemies = (_roll ??= _brain.Engine.System<TurnRoll>()).Enemies;
        _brain.Engine.Tags.Collect(GameNames.Tags.Enemy, enemies);
        if (_brain.Kind is EnemyKind.Mutant or EnemyKind.Boss)
        {
            if (_brain.BossAttack is { } boss && boss.MayStrike(enemies))
            {
                boss.Attack();
            }
            return;
        }
        if (MayStrike(enemies))
        {
            StrikeByKind();
            return;
        }
        Wait();
    }

    private void StrikeByKind()
    {
        switch (_brain.Kind)
        {
            case EnemyKind.Unarmed:
            case EnemyKind.Staff:
            case EnemyKind.Torch:
                _brain.Strikes.Attack();
                break;
            case EnemyKind.Sword:
            case EnemyKind.Hammer:
            case EnemyKind.Axe:
            case EnemyKind.CityGuard:
                _brain.SwordAttack?.Attack();
                break;
            default:
                break;
        }
    }

    // Only the time spent waiting in reach counts; taking a turn does not reset it.
    private void Wait()
    {
        if (_brain.WalkBack.Active)
        {
            return;
        }
        _waited += _brain.Time.Delta;
        if (_waited >= Patience)
        {
            _waited = 0f;
            _brain.WalkBack.Order();
        }
    }
}
