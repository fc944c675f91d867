using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The target of the player's strikes: the locked enemy while it is in range, else the nearest
/// enemy whose brain is on, chosen as an attack starts and faced, at once or, with soft aim, by
/// turning to it and keeping to it through the strike. Between attacks it keeps the last choice.
/// </summary>
public sealed class StrikeTarget
{
    /// <summary>An enemy this far away or more is no target.</summary>
    public const float Range = 5f;

    private readonly ThirdPersonInput _input;
    private readonly TargetLock _lock;
    private readonly List<SceneObject> _tagged = new(16);
    private readonly List<(SceneObject Enemy, float Distance)> _candidates = new(16);

    internal StrikeTarget(ThirdPersonInput input, TargetLock targetLock)
    {
        _input = input;
        _lock = targetLock;
    }

    /// <summary>The current target, if any.</summary>
    public SceneObject? Current { get; private set; }

    /// <summary>
    /// Chooses the nearest enemy within range, by the distance its own brain measures, turns the
    /// player to face it and from then on lets the player's weapons hurt every enemy. With no enemy
    /// left the target is emptied; when every brain is off the last choice stays.
    /// </summary>
    public void ChooseAndFace()
    {
        _input.Engine.Tags.Collect(GameNames.Tags.Enemy, _tagged);
        if (_tagged.Count == 0)
        {
            Current = null;
            return;
        }
        _candidates.Clear();
        foreach (var tagged in _tagged)
        {
            if (tagged.GetBehaviour<EnemyBrain>() is { Enabled: true } brain)
            {
                _candidates.Add((tagged, brain.Distance));
            }
            else if (tagged.GetBehaviour<IArcherTarget>() is { Enabled: true } archer)
            {
                _candidates.Add((tagged, archer.Distance));
            }
        }
        if (_candidates.Count == 0)
        {
            return;
        }
        _candidates.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        Current = _candidates[0].Distance >= Range ? null : _candidates[0].Enemy;
        Current = LockedInRange() ?? Current;
        if (Current is null)
        {
            return;
        }
        Face(Current);
        foreach (var tagged in _tagged)
        {
            AllowWeaponDamage(tagged);
        }
    }

    // The locked enemy, when its brain is on and it is in range: the strikes stay on it.
    private SceneObject? LockedInRange()
    {
        foreach (var (enemy, distance) in _candidates)
        {
            if (enemy == _lock.Target && distance < Range)
            {
                return enemy;
            }
        }
        return null;
    }

    private void Face(SceneObject target)
    {
        if (_input.Engine.System<FightReadability>().SoftAim)
        {
            _input.Mover.AimTarget = target;
            return;
        }
        var player = _input.Object;
        var toward = Orientation.Flat(target.Position - player.Position);
        if (toward.LengthSquared() > 1e-8f)
        {
            player.Rotation = Orientation.Look(Vector3.Normalize(toward));
        }
    }

    /// <summary>Lets the player's weapon hit boxes hurt an enemy or archer; only ever switched on.</summary>
    internal static void AllowWeaponDamage(SceneObject tagged)
    {
        if (tagged.GetBehaviour<EnemyBrain>() is { } brain)
        {
            brain.Reactions.TakesWeaponDamage = true;
        }
        else if (tagged.GetBehaviour<IArcherTarget>() is { } archer)
        {
            archer.WeaponDamageAllowed = true;
        }
    }
}
