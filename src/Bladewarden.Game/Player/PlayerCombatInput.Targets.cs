/*
 * Picks the enemy the player strikes and turns him toward it. Rotate collects the tagged objects,
 * keeps those with an enabled brain or archer, sorts them by the distance each one reports and
 * takes the first if it is nearer than TargetRange. Only once a target is taken does it face it
 * and allow weapon damage on the tagged enemies. Both lists are scratch space, refilled by later
 * calls.
 */
#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

// The target of the player's strikes: the nearest enemy brain within reach, faced at once.
public sealed partial class PlayerCombatInput
{
    public const float TargetRange = 5f;

    private readonly List<SceneObject> _tagged = [];
    private readonly List<(SceneObject enemy, float distance)> _enemyNames = [];

    /// <summary>The current target; written only by <see cref="Rotate"/>.</summary>
    public SceneObject? enemy;

    public void Rotate()
    {
        Engine.Tags.Collect(GameNames.Tags.Enemy, _tagged);
        if (_tagged.Count == 0)
        {
            enemy = null;
            return;
        }
        _enemyNames.Clear();
        foreach (var tagged in _tagged)
        {
            if (tagged.GetBehaviour<EnemyAI_2>() is { Enabled: true } brain)
            {
                _enemyNames.Add((tagged, brain.distance));
            }
            else if (tagged.GetBehaviour<IArcherTarget>() is { Enabled: true } archer)
            {
                _enemyNames.Add((tagged, archer.distance));
            }
        }
        // With enemies tagged but none enabled, the earlier target stays as it was.
        if (_enemyNames.Count == 0)
        {
            return;
        }
        _enemyNames.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        // The range is exclusive: of 6 and 4.9 the 4.9 is taken, while a nearest of exactly 5
        // gives null.
        enemy = _enemyNames[0].distance >= TargetRange ? null : _enemyNames[0].enemy;
        if (enemy is null)
        {
            return;
        }
        FaceTarget(enemy);
        foreach (var tagged in _tagged)
        {
            AllowWeaponDamage(tagged);
        }
    }

    private void FaceTarget(SceneObject target)
    {
        var toward = Orientation.Flat(target.Position - Object.Position);
        // Standing on the target leaves no direction to normalize, so the rotation stays.
        if (toward.LengthSquared() > 1e-8f)
        {
            Object.Rotation = Orientation.Look(Vector3.Normalize(toward));
        }
    }

    private static void AllowWeaponDamage(SceneObject tagged)
    {
        if (tagged.GetBehaviour<EnemyAI_2>() is { } brain)
        {
            brain.applyControllerDemage = true;
        }
        else if (tagged.GetBehaviour<IArcherTarget>() is { } archer)
        {
            archer.applyControllerDemage = true;
        }
    }
}
