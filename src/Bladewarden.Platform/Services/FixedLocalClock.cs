namespace Bladewarden.Platform.Services;

/// <summary>A local clock that only moves when told to; for tests.</summary>
public sealed class FixedLocalClock : ILocalClock
{
    public FixedLocalClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
