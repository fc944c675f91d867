using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Benchmarks;

/// <summary>
/// Level 1 mid-fight with a crowd of enemies added ahead of the player, all walking up and
/// fighting, pressed around the player (kept standing) after half a minute: the simulation's
/// cost per frame as the crowd grows.
/// </summary>
public sealed class CrowdBench : IBenchScenario
{
    /// <summary>Frames the woken crowd gets to walk up and press around the player before the timing.</summary>
    public const int PackFrames = 30 * 60;

    private readonly int _count;
    private readonly StandingFighters _standing = new();
    private BenchLevel? _level;

    public CrowdBench(int count) => _count = count;

    public string Name => "crowd_" + Percentiles.Whole(_count);

    public bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    public void Setup()
    {
        _level = new BenchLevel(1);
        _level.RunToFight();
        _level.AddCrowd(_count);
        // Awake, as a wave's enemies are when it opens: they walk up and fight.
        _level.Engine.Level().Services?.WakeEnemyBrains();
        for (var i = 0; i < PackFrames; i++)
        {
            RunFrame();
        }
    }

    public void RunFrame()
    {
        _level!.Engine.RunFrame(1f / 60f);
        _standing.TopUp(_level.Engine);
    }

    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        yield return new("enemies", Percentiles.Whole(_count));
        yield return new("moving", Percentiles.Whole(Moving()));
        yield return new("colliders", Percentiles.Whole(_level!.Engine.System<PhysicsWorld>().ColliderCount));
    }

    public void Dispose() => _level?.Dispose();

    // Enemies that walked (or were pushed) more than a step in the next second: the crowd is alive.
    private int Moving()
    {
        var engine = _level!.Engine;
        var enemies = new List<SceneObject>();
        engine.Tags.Collect(GameNames.Tags.Enemy, enemies);
        var before = enemies.ConvertAll(e => e.Position);
        for (var i = 0; i < 60; i++)
        {
            RunFrame();
        }
        var moving = 0;
        for (var i = 0; i < enemies.Count; i++)
        {
            moving += Vector3.Distance(before[i], enemies[i].Position) > 0.3f ? 1 : 0;
        }
        return moving;
    }
}
