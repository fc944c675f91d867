using Bladewarden.Platform.Services;

namespace Bladewarden.Hosting;

/// <summary>The machine's local date and time, with its offset from UTC.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTimeOffset Now => DateTimeOffset.Now;
}
