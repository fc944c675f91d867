namespace Bladewarden.Platform.Services;

/// <summary>A local clock that only moves when told to; for tests.</summary>
public sealed class FixedLocalClock : ILocalClock
{
    public FixedLocalClock(DateTimeOffset now) => Now = now;

    public DateTimeOffset Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
