using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Enemies.Ranged;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level bot's eye for shots: an archer at the end of its draw or a thrower winding up a star,
/// facing the player from not too far, is dodged with a quick sidestep across its line, once a shot.
/// No guard stops a shot; only being elsewhere does.
/// </summary>
internal sealed class BotDodge
{
    /// <summary>How long a sidestep lasts.</summary>
    public const float StepSeconds = 0.45f;

    /// <summary>Shooters farther off than this are not watched.</summary>
    public const float Watched = 18f;

    // The last part of the draw, and a throw's wind-up before the star leaves the hand.
    private const float DrawNearlyFull = 0.7f;
    private const float FacingCos = 0.9f;
    private const float SameShot = 1.2f;

    private readonly Engine _engine;
    private readonly List<SceneObject> _enemies = [];
    private float _left;
    private Vector3 _away;
    private SceneObject? _lastShooter;
    private double _lastShotAt = double.NegativeInfinity;

    internal BotDodge(Engine engine) => _engine = engine;

    /// <summary>The way to step this frame along the ground, or null when no shot is coming.</summary>
    public Vector3? Away(SceneObject player)
    {
        if (_left > 0f)
        {
            _left -= _engine.Time.Delta;
            return _away;
        }
        var shooter = Shooter(player);
        if (shooter is null)
        {
            return null;
        }
        _lastShooter = shooter;
        _lastShotAt = _engine.Time.Elapsed;
        var line = Orientation.Flat(player.Position - shooter.Position);
        var across = Vector3.Normalize(new Vector3(-line.Z, 0f, line.X));
        _away = _engine.Random.Range(0, 2) == 0 ? across : -across;
        _left = StepSeconds;
        return _away;
    }

    private SceneObject? Shooter(SceneObject player)
    {
        _engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            var line = Orientation.Flat(player.Position - enemy.Position);
            var distance = line.Length();
            if (distance > Watched || distance < 2f || Vector3.Dot(Orientation.Flat(enemy.Forward), line / distance) < FacingCos)
            {
                continue;
            }
            if (AboutToShoot(enemy) && (enemy != _lastShooter || _engine.Time.Elapsed - _lastShotAt > SameShot))
            {
                return enemy;
            }
        }
        return null;
    }

    private static bool AboutToShoot(SceneObject enemy)
    {
        if (enemy.GetBehaviour<AnimationStateMachine>() is not { } machine)
        {
            return false;
        }
        var state = machine.GetCurrentStateInfo(0);
        if (enemy.GetBehaviour<ArcherBrain>() is { } archer)
        {
            return archer.Phase == ArcherPhase.Charging && state.NormalizedTime > DrawNearlyFull;
        }
        return state.IsName(RangedClips.Throw) && state.NormalizedTime < RangedClips.ThrowRelease;
    }
}
