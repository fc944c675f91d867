using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>What a designer sets on one archer; the scene builder hands it to <see cref="ArcherBrain.Wire"/>.</summary>
public sealed record ArcherDesign
{
    public static ArcherDesign Default { get; } = new();

    /// <summary>Shooting range in units: farther off, the archer runs closer.</summary>
    public float Range { get; init; } = 14f;

    /// <summary>Seconds of standing before each bow routine.</summary>
    public float IdleWait { get; init; } = 2f;

    /// <summary>Navigation speed while running closer.</summary>
    public float RunSpeed { get; init; } = 3.2f;

    /// <summary>The arrow shown on the bow while drawing; a shot arrow starts where it is.</summary>
    public SceneObject? DummyArrow { get; init; }

    /// <summary>The shot arrow's template.</summary>
    public Template? Arrow { get; init; }
}
