using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Benchmarks;

/// <summary>
/// A plain fighter for a benchmark's fight, through the same on-screen controls a thumb uses:
/// it walks at the nearest enemy on its feet, turns the camera to it, strikes in reach three
/// times 0.45 s apart (every fourth strike a strong one), then leaves the enemies their turns for
/// a breath, guarding now and then while one near it is mid-strike. Unlike the level bot it is no
/// routine and allocates nothing, so what a benchmark measures is the game's.
/// </summary>
public sealed class BenchFighter
{
    private const float Reach = 1.1f;
    private const float StrikeEvery = 0.45f;
    private const float GuardReach = 2f;
    private const float Breath = 1.5f;
    private const int StrikesPerRound = 3;

    private readonly List<SceneObject> _enemies = [];
    private float _nextStrike;
    private int _strikes;

    /// <summary>One frame of the fight's input, given before the frame runs.</summary>
    public void Step(Engine engine)
    {
        var touch = engine.System<TouchScript>();
        if (engine.Level().Controller is not { IsRunning: true, Player: { } player } || Nearest(engine, player) is not { } enemy)
        {
            Steer(touch, Vector2.Zero);
            return;
        }
        var to = Orientation.Flat(enemy.Position - player.Position);
        var distance = to.Length();
        if (distance > Reach + 0.4f && player.GetBehaviour<PlayerMover>() is { } mover)
        {
            var (forward, right) = mover.ViewAxes();
            var direction = to / distance;
            touch.Hold(ControllerInputs.Block, false);
            Steer(touch, new Vector2(Vector3.Dot(direction, right), Vector3.Dot(direction, forward)));
            return;
        }
        Steer(touch, Vector2.Zero);
        TurnCameraToward(touch, player, to);
        // Every other strike coming is guarded, the rest land.
        var guarding = StrikeComing(player) && _strikes % 2 == 0;
        touch.Hold(ControllerInputs.Block, guarding);
        _nextStrike -= engine.Time.Delta;
        if (!guarding && _nextStrike <= 0f)
        {
            touch.Press(++_strikes % 4 == 0 ? ControllerInputs.StrongAttack : ControllerInputs.WeakAttack);
            _nextStrike = _strikes % StrikesPerRound == 0 ? Breath : StrikeEvery;
        }
    }

    private SceneObject? Nearest(Engine engine, SceneObject player)
    {
        engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in _enemies)
        {
            var standing = enemy.GetBehaviour<EnemyBrain>() is not { } brain || brain.IsOnFeet;
            var distance = Vector3.DistanceSquared(enemy.Position, player.Position) + (standing ? 0f : 1000f);
            if (distance < bestDistance)
            {
                best = enemy;
                bestDistance = distance;
            }
        }
        return best;
    }

    private bool StrikeComing(SceneObject player)
    {
        foreach (var enemy in _enemies)
        {
            if (Vector3.Distance(enemy.Position, player.Position) < GuardReach
                && enemy.GetBehaviour<AnimationStateMachine>()?.GetCurrentStateInfo(0) is { } state
                && (state.Name.StartsWith("Punch", StringComparison.Ordinal) || state.Name.StartsWith("Kick", StringComparison.Ordinal)))
            {
                return true;
            }
        }
        return false;
    }

    private static void TurnCameraToward(TouchScript touch, SceneObject player, Vector3 line)
    {
        if (player.GetBehaviour<ThirdPersonInput>()?.Camera is not { } camera || line.LengthSquared() < 1e-6f)
        {
            return;
        }
        var error = Orientation.ToEulerDegrees(Orientation.Look(Vector3.Normalize(line))).Y - camera.Yaw;
        error -= 360f * MathF.Floor((error + 180f) / 360f);
        touch.SetAxis(ControllerInputs.LookX, Math.Clamp(-error * 0.05f, -1f, 1f));
    }

    private static void Steer(TouchScript touch, Vector2 move)
    {
        touch.SetAxis(ControllerInputs.Horizontal, move.X);
        touch.SetAxis(ControllerInputs.Vertical, move.Y);
    }
}
