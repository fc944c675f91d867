using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Cameras;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Player;

/// <summary>
/// The armed finishing move: the fight stops, the player plays "SwordLastshot1" with the last enemy
/// set at his mark, the action camera frames it and shakes; at the cut the enemy falls into
/// "LastAttack_Death"; at the end its root motion comes back. The enemy keeps its health: the
/// action camera's closing takes it out of the level.
/// </summary>
public sealed class SwordFinisher
{
    public const string State = "SwordLastshot1";
    public const string EnemyDeathState = "LastAttack_Death";
    public const string CameraPointName = "CameraPosition";

    private const float Fade = 0.2f;
    private const float DeathFade = 0.1f;

    private readonly PlayerCombatInput _input;
    private SceneObject? _target;

    internal SwordFinisher(PlayerCombatInput input) => _input = input;

    /// <summary>The enemy being finished, from the move's start to the action camera's closing.</summary>
    public SceneObject? Target => _target;

    /// <summary>The move's start, on the target.</summary>
    public void Begin(SceneObject target)
    {
        _target = target;
        _input.Lock.Release();
        var engine = _input.Engine;
        var level = engine.Level();
        level.Locks.DontAttack = true;
        level.Locks.DontMove = true;
        _input.Machine?.CrossFade(State, Fade);
        var player = _input.Object;
        var registry = level.Assets;
        var female = player.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);
        FightSounds.PlayAt(engine, player.Position, female ? registry?.FemaleStartShout : registry?.MaleStartShout);
        var controller = level.Controller;
        if (controller?.Wiring.ActionCamera is { } camera && player.FindDescendant(CameraPointName) is { } point)
        {
            camera.SetPositionAndRotation(point.Position, point.Rotation);
            camera.SetActive(true);
            camera.GetBehaviour<CameraShake>()?.ShakeOnce(2f, 1f, 1f, 1f);
        }
        controller?.Wiring.Screens.Gameplay?.SetActive(false);
        if (target.GetBehaviour<NavigationAgent>() is { } agent)
        {
            agent.UpdatePosition = false;
            agent.UpdateRotation = false;
        }
        if (level.Hud is { } hud)
        {
            if (hud.EnemyHealthBar is { } bar)
            {
                bar.FillAmount = 0f;
            }
            hud.EnemyHealthPercent?.SetNumber(0, "%");
        }
        if (player.FindDescendant(KnockOutMove.FinishPointName) is { } mark)
        {
            target.GetBehaviour<NavigationAgent>()?.Warp(mark.Position);
            target.SetPositionAndRotation(mark.Position, mark.Rotation);
        }
        if (target.GetBehaviour<AnimationStateMachine>() is { } machine)
        {
            machine.ApplyRootMotion = false;
        }
    }

    /// <summary>The cut: sparks and the sword's sound where it bites, the enemy's death cry, a hard shake, the enemy's fall.</summary>
    public void Cut()
    {
        if (_target is not { IsDestroyed: false } target)
        {
            return;
        }
        var engine = _input.Engine;
        var registry = engine.Level().Assets;
        var at = _input.EffectPoint?.Position ?? (target.Position + Vector3.UnitY);
        if (registry?.SwordHitEffect is { } sparks)
        {
            engine.Spawn(sparks, at, Quaternion.Identity);
        }
        FightSounds.PlayAt(engine, at, FightSounds.Any(engine, registry?.SwordHitSounds));
        FightSounds.PlayAt(engine, target.Position, registry?.EnemyDeathSound);
        engine.Level().Controller?.Wiring.ActionCamera?.GetBehaviour<CameraShake>()?.ShakeOnce(4f, 3f, 1f, 1f);
        target.GetBehaviour<AnimationStateMachine>()?.CrossFade(EnemyDeathState, DeathFade);
        BlowFeedback.Landed(_input.Object, target, at, BlowWeight.Finishing, 0);
    }

    /// <summary>The release at the end: the finished enemy's root motion is on again.</summary>
    public void Release()
    {
        if (_target?.GetBehaviour<AnimationStateMachine>() is { } machine)
        {
            machine.ApplyRootMotion = true;
        }
    }

    /// <summary>The action camera has closed: the move is over.</summary>
    internal void End() => _target = null;
}
