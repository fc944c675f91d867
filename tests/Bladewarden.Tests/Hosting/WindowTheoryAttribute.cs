namespace Bladewarden.Tests.Hosting;

/// <summary>A table of cases that need a display: run under one (or under xvfb-run), skipped with the reason otherwise.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowRunner.CanRun(out var reason))
        {
            Skip = reason;
        }
    }
}
