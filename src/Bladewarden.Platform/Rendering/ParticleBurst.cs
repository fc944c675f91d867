using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>
/// Templates of one-off particle bursts (hit flashes, sparks, dust): an object with one emitter
/// that throws its burst and goes a while later. They are pooled, so a fight spawns them again
/// and again without building anything.
/// </summary>
public static class ParticleBurst
{
    /// <summary>Copies kept of each burst: more at once than a fight shows of one kind.</summary>
    public const int DefaultPoolSize = 8;

    /// <summary>A burst named <paramref name="name"/>, its emitter set up by <paramref name="configure"/>, gone after <paramref name="seconds"/>.</summary>
    public static Template Template(string name, float seconds, Action<ParticleEmitter> configure, int poolSize = DefaultPoolSize) =>
        new(name, engine =>
        {
            var burst = engine.CreateObject(name);
            burst.AddBehaviour(configure);
            burst.Destroy(seconds);
            return burst;
        })
        {
            PoolSize = poolSize,
        };
}
