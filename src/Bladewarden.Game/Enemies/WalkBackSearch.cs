using System.Numerics;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// Where an enemy steps back to: 3 units back, then further back, to the left, to the right,
/// and last its own position. Bounded, so an enemy off the walkable map never stalls a frame.
/// </summary>
public static class WalkBackSearch
{
    /// <summary>Trials at most: nine candidates around the enemy, then its own position.</summary>
    public const int MaxTrials = 10;

    private const float FirstStep = 3f;

    /// <summary>
    /// The first reachable candidate, trying them in order; false when not even the own
    /// position can be reached, and the walk-back is given up.
    /// </summary>
    public static bool TryFind(Vector3 position, Vector3 forward, Vector3 right, IRandomSource random, Predicate<Vector3> reachable, out Vector3 found)
    {
        var candidate = position - (FirstStep * forward);
        for (var trial = 1; trial <= MaxTrials; trial++)
        {
            if (reachable(candidate))
            {
                found = candidate;
                return true;
            }
            candidate = After(trial, position, forward, right, random);
        }
        found = position;
        return false;
    }

    // The candidate that follows failed trial number `failed` (from 1).
    private static Vector3 After(int failed, Vector3 position, Vector3 forward, Vector3 right, IRandomSource random)
    {
        if (failed >= MaxTrials - 1)
        {
            return position;
        }
        float r = random.Range(2, 5);
        return failed switch
        {
            <= 2 => position - (r * forward),
            <= 5 => position - (r * right),
            _ => position + (r * right),
        };
    }
}
