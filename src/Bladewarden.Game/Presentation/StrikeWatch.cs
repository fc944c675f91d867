using Bladewarden.Game.Enemies;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// Notices each enemy strike as it begins (the enemy's strike cool-down starting), remembers who
/// struck last and when, and tells the fight's tally whether the striker was in the picture.
/// </summary>
public sealed class StrikeWatch
{
    /// <summary>An enemy counts as striking this long after its strike began.</summary>
    public const float StrikingFor = 1.2f;

    private readonly Dictionary<EnemyBrain, Watched> _watched = new(32);
    private readonly List<EnemyBrain> _gone = new(32);

    /// <summary>Seconds since the enemy last began a strike; infinity when it never did.</summary>
    public double SinceStrike(SceneObject enemy, double now) =>
        enemy.GetBehaviour<EnemyBrain>() is { } brain && _watched.TryGetValue(brain, out var w) && w.BegunAt is { } at ? now - at : double.PositiveInfinity;

    public bool IsStriking(SceneObject enemy, double now) => SinceStrike(enemy, now) < StrikingFor;

    /// <summary>Looks at one enemy this frame; returns true when its strike began since the last look.</summary>
    public bool Look(EnemyBrain brain, double now)
    {
        var cooling = brain.Strikes.CoolingDown;
        _watched.TryGetValue(brain, out var before);
        var begun = cooling && !before.Cooling;
        _watched[brain] = new Watched(cooling, begun ? now : before.BegunAt);
        return begun;
    }

    /// <summary>Forgets the enemies that have gone from the scene.</summary>
    public void ForgetGone()
    {
        _gone.Clear();
        foreach (var brain in _watched.Keys)
        {
            if (brain.Object.IsDestroyed)
            {
                _gone.Add(brain);
            }
        }
        foreach (var brain in _gone)
        {
            _watched.Remove(brain);
        }
    }

    private readonly record struct Watched(bool Cooling, double? BegunAt);
}
