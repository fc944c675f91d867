using System.Collections;
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level bot in the saddle: it rides along the arrows to the open wave's trigger, and against
/// the enemies it walks the horse past the nearest one so he comes alongside, then holds and
/// strikes (the side goes to him by itself). Off the horse the level bot fights on foot as ever,
/// walking to the trigger when a wave waits for it.
/// </summary>
internal sealed class MountedBot(Engine engine, TouchScript touch)
{
    /// <summary>How near an enemy must be to the rider for a strike to reach him.</summary>
    public const float StrikeReach = 2.4f;

    private const float Engage = 14f;
    private const float PassBy = 1.6f;
    private const float StrikeEvery = 0.5f;
    private const float FightFor = 1.5f;

    private readonly List<SceneObject> _enemies = [];

    /// <summary>With the horse, from the start of mounting to the end of dismounting.</summary>
    public static bool InSaddle(SceneObject player) => player.GetBehaviour<Rider>() is { IsRiding: true };

    /// <summary>The open wave's trigger, while the wave waits for the player to reach it; null otherwise.</summary>
    public Vector3? WaveTrigger()
    {
        var level = engine.Level();
        if (level.Waves is not { AwaitingArrival: true } waves || level.ActiveLevel?.Enemies is not { } groups || waves.Wave >= groups.ChildCount)
        {
            return null;
        }
        return groups.GetChild(waves.Wave).Find(MountedRoots.TriggerName) is { ActiveInHierarchy: true } trigger ? trigger.Position : null;
    }

    /// <summary>One stretch of riding: at the nearest awake enemy, else to the wave's trigger along the arrows, else at a stand.</summary>
    public IEnumerator Ride(SceneObject player, Func<SceneObject, Vector3, float, IEnumerator> rideTo)
    {
        if (player.GetBehaviour<Rider>() is not { IsMounted: true })
        {
            Steer(player, Vector3.Zero, false);
            yield return null;
        }
        else if (NearestAwake(player) is { } enemy)
        {
            yield return Fight(player, enemy);
        }
        else if (WaveTrigger() is { } trigger)
        {
            yield return rideTo(player, trigger, 1f);
        }
        else
        {
            Steer(player, Vector3.Zero, false);
            yield return null;
        }
    }

    private IEnumerator Fight(SceneObject player, SceneObject enemy)
    {
        var left = FightFor;
        var nextStrike = 0f;
        while (left > 0f && enemy.CompareTag(GameNames.Tags.Enemy) && player.GetBehaviour<Rider>() is { IsMounted: true })
        {
            var to = Orientation.Flat(enemy.Position - player.Position);
            var distance = to.Length();
            if (distance > StrikeReach)
            {
                // Aim beside him, on the side he already is, so the horse brings him alongside.
                var across = new Vector3(-to.Z, 0f, to.X) / MathF.Max(distance, 1e-3f);
                var side = Vector3.Dot(across, player.Right) >= 0f ? -1f : 1f;
                Steer(player, to + (across * (side * PassBy)), distance > Engage * 0.5f);
            }
            else
            {
                Steer(player, Vector3.Zero, false);
                nextStrike -= engine.Time.Delta;
                if (nextStrike <= 0f)
                {
                    touch.Press(engine.Random.Range(0, 2) == 0 ? ControllerInputs.WeakAttack : ControllerInputs.StrongAttack);
                    nextStrike = StrikeEvery;
                }
            }
            left -= engine.Time.Delta;
            yield return null;
        }
        Steer(player, Vector3.Zero, false);
    }

    // The nearest enemy whose brain is awake and who stands, within reach of a ride.
    private SceneObject? NearestAwake(SceneObject player)
    {
        engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        SceneObject? best = null;
        var bestDistance = Engage;
        foreach (var enemy in _enemies)
        {
            if (enemy.GetBehaviour<EnemyBrain>() is not { Enabled: true, IsOnFeet: true })
            {
                continue;
            }
            var distance = Vector3.Distance(enemy.Position, player.Position);
            if (distance < bestDistance)
            {
                best = enemy;
                bestDistance = distance;
            }
        }
        return best;
    }

    // The stick held toward a world direction, in the camera's frame, as a thumb would.
    private void Steer(SceneObject player, Vector3 toward, bool hurry)
    {
        var view = player.GetBehaviour<PlayerMover>()?.View;
        var forward = view is null ? -Vector3.UnitZ : Orientation.Flat(view.Forward);
        forward = forward.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(forward);
        var right = new Vector3(-forward.Z, 0f, forward.X);
        var length = toward.Length();
        var direction = length > 1e-3f ? toward / length : Vector3.Zero;
        touch.SetAxis(ControllerInputs.Horizontal, Vector3.Dot(direction, right));
        touch.SetAxis(ControllerInputs.Vertical, Vector3.Dot(direction, forward));
        touch.Hold(ControllerInputs.Sprint, hurry);
    }
}
