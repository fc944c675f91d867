using System.Diagnostics;
using Bladewarden.Hosting;

namespace Bladewarden.Tests.Hosting;

/// <summary>Starts the built game in a window: on the display there is, else under a virtual one.</summary>
public static class WindowRunner
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || OperatingSystem.IsWindows()
        || OperatingSystem.IsMacOS();

    private static string? VirtualDisplay =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, "xvfb-run"))
            .FirstOrDefault(File.Exists);

    public static bool CanRun(out string reason)
    {
        reason = HasDisplay || VirtualDisplay is not null ? "" : "no display and no xvfb-run (install xvfb to run the windowed smoke test)";
        return reason.Length == 0;
    }

    /// <summary>Runs the game with the arguments; returns its exit code and what it wrote.</summary>
    public static (int ExitCode, string Output) Run(params string[] arguments)
    {
        var game = typeof(WindowHost).Assembly.Location;
        var start = HasDisplay ? new ProcessStartInfo("dotnet") : new ProcessStartInfo(VirtualDisplay!);
        if (!HasDisplay)
        {
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet"])
            {
                start.ArgumentList.Add(a);
            }
        }
        start.ArgumentList.Add(game);
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not quit within " + Limit);
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
