using System.Numerics;
using Bladewarden.Cli;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Bladewarden.Rendering;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The real game in a level, played by the bot headless up to a chosen moment and then held
/// still, so every renderer draws exactly the same frame. Its preferences live in a scratch
/// file that goes with it.
/// </summary>
public sealed class BenchLevel : IDisposable
{
    /// <summary>60 Hz frames after which the bot is well into the level's first fights.</summary>
    public const int FightFrames = 600;

    /// <summary>How long to look on from there for a moment of the fight with plenty in view.</summary>
    public const int SearchFrames = 1800;

    /// <summary>An enemy this near the player means they are fighting.</summary>
    public const float FightReach = 3f;

    /// <summary>Shapes in the camera's view that make the moment a full picture, not a look at a wall.</summary>
    public const int FullView = 150;

    /// <summary>Frames the crowd gets to come alive (stand up, pose) before the picture is held.</summary>
    public const int CrowdSettleFrames = 60;

    private const float CrowdSpacing = 1.6f;
    private const int CrowdColumns = 10;

    private readonly List<SceneObject> _enemies = [];
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), $"bladewarden-bench-{Environment.ProcessId}-{Guid.NewGuid():N}.json");

    /// <summary>
    /// Level <paramref name="level"/> (of the story with <paramref name="story"/>) built and loaded,
    /// played by the level bot unless <paramref name="bot"/> is false (the mission panel closes either way).
    /// </summary>
    public BenchLevel(int level, bool story = false, bool bot = true)
    {
        List<string> args = ["--headless", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--close-intro", "--prefs", _prefs];
        args.AddRange(story ? ["--story"] : []);
        args.AddRange(bot ? ["--autoplay"] : []);
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            throw new InvalidOperationException(error);
        }
        Engine = HostFactory.CreateEngine(options, new MemoryLog());
        Engine.Input.AddDevice(new ScriptedInput());
        Engine.Scenes.LoadNow(options.Scene);
    }

    public Engine Engine { get; }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.RunFrame(1f / 60f);
        }
    }

    /// <summary>
    /// Plays on from <see cref="FightFrames"/> until the player fights an enemy with at least
    /// <see cref="FullView"/> shapes in view (or <see cref="SearchFrames"/> have gone by), so
    /// the held frame stays a full mid-fight picture however the bot's play changes.
    /// </summary>
    public void RunToFight()
    {
        Run(FightFrames);
        for (var i = 0; i < SearchFrames && !(Fighting() && InView() >= FullView); i++)
        {
            Engine.RunFrame(1f / 60f);
        }
    }

    /// <summary>Rows of enemies on the ground ahead of the camera, facing the player.</summary>
    public void AddCrowd(int count)
    {
        var player = Engine.Level().Controller?.Player ?? throw new InvalidOperationException("the level has no player yet");
        var camera = Engine.System<RenderRegistry>().MainCamera?.Object ?? throw new InvalidOperationException("the level has no camera");
        var group = Engine.CreateObject("BenchCrowd");
        var forward = camera.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var right = Vector3.Cross(forward, Vector3.UnitY);
        var front = camera.Position with { Y = player.Position.Y };
        for (var i = 0; i < count; i++)
        {
            var row = i / CrowdColumns;
            var column = (i % CrowdColumns) - ((CrowdColumns - 1) * 0.5f);
            var at = front + (forward * (5f + (row * CrowdSpacing))) + (right * (column * CrowdSpacing));
            var kind = i % 2 == 0 ? EnemyKind.Unarmed : EnemyKind.Sword;
            EnemyCast.Enemy(group, $"Crowd{i}", at, player.Position, new EnemyCast.Placement(kind, 10, 10), i);
        }
        Run(CrowdSettleFrames);
    }

    private bool Fighting()
    {
        var player = Engine.Level().Controller?.Player;
        if (player is null)
        {
            return false;
        }
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        var near = false;
        foreach (var enemy in _enemies)
        {
            near |= Vector3.Distance(enemy.Position, player.Position) < FightReach;
        }
        _enemies.Clear();
        return near;
    }

    private int InView()
    {
        var registry = Engine.System<RenderRegistry>();
        if (registry.MainCamera is not { } camera)
        {
            return 0;
        }
        var view = FrameView.Of(camera, RenderBench.Width, RenderBench.Height, RenderQuality.High.CoarseBelowPixels);
        var seen = 0;
        for (var i = 0; i < registry.Meshes.Count; i++)
        {
            registry.Meshes[i].GetWorldBounds(out var centre, out var radius);
            seen += view.Frustum.Intersects(centre, radius) ? 1 : 0;
        }
        return seen;
    }

    public void Dispose()
    {
        Engine.Shutdown();
        foreach (var path in (ReadOnlySpan<string>)[_prefs, _prefs + ".bak", _prefs + ".tmp"])
        {
            File.Delete(path);
        }
    }
}
