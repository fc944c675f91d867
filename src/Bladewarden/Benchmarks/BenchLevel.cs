using System.Numerics;
using Bladewarden.Cli;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Services;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The real game in a level, played by the bot headless up to a chosen moment and then held
/// still, so every renderer draws exactly the same frame. Its preferences live in a scratch
/// file that goes with it.
/// </summary>
public sealed class BenchLevel : IDisposable
{
    /// <summary>Level 1 is mid-fight this many 60 Hz frames after it starts.</summary>
    public const int FightFrames = 720;

    /// <summary>Frames the crowd gets to come alive (stand up, pose) before the picture is held.</summary>
    public const int CrowdSettleFrames = 60;

    private const float CrowdSpacing = 1.6f;
    private const int CrowdColumns = 10;

    private readonly string _prefs = Path.Combine(Path.GetTempPath(), $"bladewarden-bench-{Environment.ProcessId}-{Guid.NewGuid():N}.json");

    public BenchLevel(int level)
    {
        if (!CommandLine.TryParse(["--headless", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--close-intro", "--autoplay", "--prefs", _prefs], out var options, out var error))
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

    /// <summary>Rows of enemies in front of the player, all in view of the camera.</summary>
    public void AddCrowd(int count)
    {
        var player = Engine.Level().Controller?.player ?? throw new InvalidOperationException("the level has no player yet");
        var group = Engine.CreateObject("BenchCrowd");
        var forward = player.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var right = Vector3.Cross(forward, Vector3.UnitY);
        for (var i = 0; i < count; i++)
        {
            var row = i / CrowdColumns;
            var column = (i % CrowdColumns) - ((CrowdColumns - 1) * 0.5f);
            var at = player.Position + (forward * (3f + (row * CrowdSpacing))) + (right * (column * CrowdSpacing));
            var kind = i % 2 == 0 ? EnemySettings.EnemyType.Unarmed : EnemySettings.EnemyType.Sword;
            EnemyCast.Enemy(group, $"Crowd{i}", at, player.Position, new EnemyCast.Placement(kind, 10, 10), i);
        }
        Run(CrowdSettleFrames);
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
