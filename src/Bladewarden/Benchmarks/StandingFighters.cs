using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;

namespace Bladewarden.Benchmarks;

/// <summary>
/// Keeps a benchmark's fight going: every fighter whose health runs low is topped up again, so
/// no one falls for good, the level never ends and the work measured stays a fight.
/// </summary>
public sealed class StandingFighters
{
    /// <summary>Health below which a fighter is topped up again.</summary>
    public const int Floor = 30;

    private readonly List<SceneObject> _enemies = [];

    /// <summary>Health the enemies had lost when they were topped up.</summary>
    public long Dealt { get; private set; }

    /// <summary>Health the player had lost when he was topped up.</summary>
    public long Taken { get; private set; }

    /// <summary>The lowest health the player fell to.</summary>
    public int PlayerLowest { get; private set; } = HealthManager.MaxHealth;

    public void TopUp(Engine engine)
    {
        engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            Dealt += TopUp(enemy.GetBehaviour<EnemyHealth>());
        }
        var player = engine.Level().Controller?.Player?.GetBehaviour<PlayerHealth>();
        PlayerLowest = Math.Min(PlayerLowest, player?.Health ?? PlayerLowest);
        Taken += TopUp(player);
    }

    private static int TopUp(HealthManager? health)
    {
        if (health is null || health.Health >= Floor)
        {
            return 0;
        }
        var lost = HealthManager.MaxHealth - health.Health;
        health.Health = HealthManager.MaxHealth;
        return lost;
    }
}
