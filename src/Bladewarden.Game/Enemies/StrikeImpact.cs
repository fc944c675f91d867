using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Game.Enemies;

/// <summary>An enemy's strike reaching the player: block or hit, its effects, the shove, the damage and his knockdown.</summary>
public sealed class StrikeImpact
{
    private const float PlayerFade = 0.01f;
    private const float RecoilFade = 0.2f;
    internal const float PlayerDownTime = 1f;

    private const int KnockdownFloor = 5;

    private readonly EnemyBrain _brain;
    private readonly RoutineBodies<PlayerFloor> _floors;

    internal StrikeImpact(EnemyBrain brain)
    {
        _brain = brain;
        _floors = new(() => new PlayerFloor(this));
    }

    /// <summary>Where the striking limb is: its first marker on the enemy or below it; the origin for anything else.</summary>
    public Vector3 ImpactPoint(StrikeLimb limb)
    {
        SceneObject? marker = limb switch
        {
            StrikeLimb.LeftHand => _brain.GetBehaviourInChildren<LeftHandMarker>()?.Object,
            StrikeLimb.RightHand => _brain.GetBehaviourInChildren<RightHandMarker>()?.Object,
            StrikeLimb.LeftFoot => _brain.GetBehaviourInChildren<LeftFootMarker>()?.Object,
            StrikeLimb.RightFoot => _brain.GetBehaviourInChildren<RightFootMarker>()?.Object,
            _ => null,
        };
        return marker?.Position ?? Vector3.Zero;
    }

    /// <summary>A landed series-ending strike floors a player who has more than 5 points (unless the enemy's design says it never floors him); at 0 he dies (a routine).</summary>
    public IEnumerator FloorPlayer() => _floors.Free();

    internal WaitPool Waits => _brain.Engine.Routines.Waits;

    /// <summary>
    /// The floor's first moment: a series end floors a player with more than 5 points (unless the
    /// enemy's design says it never floors him) and says who lies (true); a player at 0 dies (false).
    /// </summary>
    internal bool Floor(out PlayerHealth? health, out AnimationStateMachine? player)
    {
        var level = _brain.Engine.Level();
        health = level.Controller?.Player?.GetBehaviour<PlayerHealth>();
        player = level.PlayerInput?.Machine;
        if (health is null || player is null)
        {
            return false;
        }
        var strikes = _brain.Strikes;
        var knocksDown = _brain.Settings?.Design.KnocksDown ?? true;
        if (knocksDown && strikes.StrikesSinceKnockdown > 3 && strikes.SeriesEnding && health.Health > KnockdownFloor)
        {
            player.CrossFade("KnockDown", 0f);
            strikes.PlayerFloored();
            return true;
        }
        if (health.Health == 0)
        {
            player.CrossFade("Death", 0f);
        }
        return false;
    }

    /// <summary>The strike's moment of impact; a player out of reach by then, or floored, is missed.</summary>
    internal void Check(EnemyHit hit)
    {
        var input = _brain.Engine.Level().PlayerInput;
        if (_brain.Settings is not { } settings || input is null || input.IsInSpecialPose() || _brain.Distance > settings.Reach)
        {
            return;
        }
        var at = ImpactPoint(hit.Limb);
        if (!hit.CanBlock || !input.IsBlocking)
        {
            input.Machine?.CrossFade(ReactionStates.Of(hit.PlayerReaction), PlayerFade);
            EnemyStrokes.SpawnAt(_brain.Engine, hit.HitEffect, at);
            FightSounds.PlayAt(_brain.Engine, at, hit.HitSound);
            FightSounds.PlayAt(_brain.Engine, at, EnemyStrokes.IsFemale(input.Object) ? hit.FemaleHurtSound : hit.HurtSound);
            _brain.StartRoutine(FloorPlayer());
            ShovePlayer(hit.Damage);
            return;
        }
        EnemyStrokes.SpawnAt(_brain.Engine, hit.BlockEffect, at);
        FightSounds.PlayAt(_brain.Engine, at, hit.BlockSound);
        _brain.Machine?.CrossFade(ReactionStates.Of(hit.BlockReaction), RecoilFade);
    }

    // Away and up, then the strike's damage.
    private void ShovePlayer(int damage)
    {
        var player = _brain.Engine.Level().Controller?.Player;
        if (player is null)
        {
            return;
        }
        var away = player.Position - _brain.Object.Position;
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
        direction.Y = 0f;
        Shove.Impulse(player, direction * Shove.Strength);
        Shove.Impulse(player, player.Up * Shove.Strength);
        player.GetBehaviour<PlayerHealth>()?.ApplyDamage(damage);
    }
}
