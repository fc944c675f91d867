namespace Bladewarden.Benchmarks;

/// <summary>Whether the benchmarks that need a window can open one here.</summary>
public static class BenchDisplay
{
    public static bool IsAvailable(out string reason)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        reason = OperatingSystem.IsLinux() && string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland) ? "no display; run under xvfb-run" : "";
        return reason.Length == 0;
    }
}
