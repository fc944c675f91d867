using System.Diagnostics;

namespace Bladewarden.Tests.Hosting;

/// <summary>A test that needs a display: run under one (or under xvfb-run), skipped with the reason otherwise.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowRunner.CanRun(out var reason))
        {
            Skip = reason;
        }
    }
}
