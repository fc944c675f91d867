using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's target lock: the Lock button picks the nearest living enemy in front of the view and
/// keeps the player facing it while he strafes; a flick of the look input moves it to the next enemy
/// on that side; the button again, or the target's death, lets it go.
/// </summary>
public sealed class TargetLock
{
    /// <summary>An enemy this near may be picked.</summary>
    public const float PickRange = 12f;

    /// <summary>A locked enemy further than this is let go.</summary>
    public const float KeepRange = 16f;

    /// <summary>Half the angle of the view's front in which the button picks, degrees.</summary>
    public const float FrontHalfAngle = 70f;

    /// <summary>How much look input in one swipe makes a flick.</summary>
    public const float FlickAmount = 3f;

    private const float Rest = 0.05f;

    private readonly ThirdPersonInput _input;
    private readonly List<SceneObject> _enemies = new(32);
    private float _swipe;
    private bool _flicked;
    private bool _strafedBefore;

    internal TargetLock(ThirdPersonInput input) => _input = input;

    /// <summary>The locked enemy, if any.</summary>
    public SceneObject? Target { get; private set; }

    public bool IsLocked => Target is not null;

    /// <summary>Locks onto the nearest living enemy within reach in front of <paramref name="forward"/>; false when there is none.</summary>
    public bool Pick(Vector3 forward)
    {
        var from = _input.Object.Position;
        var look = Flat(forward);
        SceneObject? best = null;
        var bestDistance = float.MaxValue;
        Collect();
        foreach (var enemy in _enemies)
        {
            var to = Orientation.Flat(enemy.Position - from);
            var distance = to.Length();
            if (distance > PickRange || distance < 1e-4f || !Alive(enemy))
            {
                continue;
            }
            var cos = Vector3.Dot(to / distance, look);
            if (cos >= MathF.Cos(FrontHalfAngle * Orientation.Deg2Rad) && distance < bestDistance)
            {
                best = enemy;
                bestDistance = distance;
            }
        }
        if (best is not null)
        {
            Lock(best);
        }
        return best is not null;
    }

    /// <summary>Moves the lock to the next living enemy within reach to the right (+1) or the left (-1) of the current one, as seen by the player; stays when there is none.</summary>
    public void Cycle(int direction)
    {
        if (Target is null)
        {
            return;
        }
        var from = _input.Object.Position;
        var line = Flat(Target.Position - from);
        var right = new Vector3(-line.Z, 0f, line.X);
        SceneObject? best = null;
        var bestTurn = float.MaxValue;
        Collect();
        foreach (var enemy in _enemies)
        {
            var to = Orientation.Flat(enemy.Position - from);
            if (enemy == Target || to.Length() > PickRange || !Alive(enemy))
            {
                continue;
            }
            var turn = MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, line)) * direction;
            if (turn > 0f && turn < bestTurn)
            {
                best = enemy;
                bestTurn = turn;
            }
        }
        if (best is not null)
        {
            Lock(best);
        }
    }

    /// <summary>Lets the lock go; the player strafes again only if he did before it.</summary>
    public void Release()
    {
        if (Target is null)
        {
            return;
        }
        Target = null;
        _input.Mover.StrafeTarget = null;
        _input.Mover.SetStrafing(_strafedBefore);
    }

    /// <summary>
    /// The Lock button was pressed this frame (the controller has just flipped strafing): lock onto
    /// the enemy in front, or let the lock go; with nothing in front the button only strafes, as before.
    /// </summary>
    public void Toggle(Vector3 forward)
    {
        var strafedBefore = !_input.Mover.IsStrafing;
        if (Target is not null)
        {
            Release();
            return;
        }
        if (Pick(forward))
        {
            _strafedBefore = strafedBefore;
            _input.Mover.SetStrafing(true);
        }
    }

    /// <summary>Each frame: the lock goes when its enemy dies or leaves; a flick of look input cycles it.</summary>
    public void Refresh(float lookX)
    {
        if (Target is null)
        {
            _swipe = 0f;
            return;
        }
        if (!Alive(Target) || Vector3.Distance(Target.Position, _input.Object.Position) > KeepRange)
        {
            Release();
            return;
        }
        if (MathF.Abs(lookX) <= Rest)
        {
            _swipe = 0f;
            _flicked = false;
            return;
        }
        _swipe += lookX;
        if (!_flicked && MathF.Abs(_swipe) >= FlickAmount)
        {
            _flicked = true;
            Cycle(_swipe > 0f ? 1 : -1);
        }
    }

    /// <summary>A tagged enemy with health left.</summary>
    public static bool Alive(SceneObject enemy) =>
        !enemy.IsDestroyed && enemy.CompareTag(GameNames.Tags.Enemy) && enemy.GetBehaviour<EnemyHealth>() is not { Health: <= 0 };

    private void Lock(SceneObject enemy)
    {
        Target = enemy;
        _input.Mover.StrafeTarget = enemy;
    }

    private void Collect() => _input.Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);

    private static Vector3 Flat(Vector3 v)
    {
        var flat = Orientation.Flat(v);
        return flat.LengthSquared() < 1e-8f ? -Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
