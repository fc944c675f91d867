using Bladewarden.Platform.Timing;

namespace Bladewarden.Platform.Services;

/// <summary>
/// A local clock that starts at a given instant (with its offset) and moves on with the
/// engine's unscaled frame time, so a run that names its start plays the same every time.
/// </summary>
public sealed class SteppedLocalClock(DateTimeOffset start) : ILocalClock
{
    private FrameTime? _time;

    public DateTimeOffset Start { get; } = start;

    public DateTimeOffset Now => _time is null ? Start : Start + TimeSpan.FromTicks((long)(_time.RealElapsed * TimeSpan.TicksPerSecond));

    /// <summary>Moves with this frame time from now on (the engine's, once it is built).</summary>
    public void Follow(FrameTime time) => _time = time;
}
