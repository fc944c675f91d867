using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Riding;

/// <summary>
/// Which side a mounted strike goes to: toward the nearest awake enemy when it is nearer than
/// <see cref="Reach"/> (and its brain has measured a distance at all), else the side asked for.
/// </summary>
public sealed class MountedAttackSide
{
    /// <summary>An enemy at this distance or more leaves the side as asked.</summary>
    public const float Reach = 5f;

    private readonly List<SceneObject> _enemies = [];

    /// <summary>The side for a strike of the weapon's rider (true: right), given the side asked for.</summary>
    public bool Choose(RiderWeapon weapon, bool right) => Choose(weapon.Object, right);

    /// <summary>The side for a strike of a rider, given the side asked for.</summary>
    public bool Choose(SceneObject rider, bool right)
    {
        rider.Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        var nearest = float.MaxValue;
        var nearestRight = right;
        for (var i = 0; i < _enemies.Count; i++)
        {
            if (!Measure(_enemies[i], out var distance) || distance >= nearest)
            {
                continue;
            }
            nearest = distance;
            nearestRight = rider.InverseTransformPoint(_enemies[i].Position).X > 0f;
        }
        return nearest > 0f && nearest < Reach ? nearestRight : right;
    }

    // The enemy's own measure of its distance, from its brain or else its archer's brain, when switched on.
    private static bool Measure(SceneObject enemy, out float distance)
    {
        if (enemy.GetBehaviour<EnemyBrain>() is { Enabled: true } brain)
        {
            distance = brain.Distance;
            return true;
        }
        if (enemy.GetBehaviour<IArcherTarget>() is { Enabled: true } archer)
        {
            distance = archer.Distance;
            return true;
        }
        distance = 0f;
        return false;
    }
}
