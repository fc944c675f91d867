/*
 * Builds the command that starts the game with a window and hands it to GameProcess. A display
 * that is present is used directly; otherwise the command is wrapped in xvfb-run, found on the
 * PATH. CanRun is to be asked first, as the test attributes do, because Run relies on one of the
 * two being there.
 */
using System.Diagnostics;

namespace Bladewarden.Tests.Hosting;

/// <summary>Starts the built game in a window: on the display there is, else under a virtual one.</summary>
public static class WindowRunner
{
    private static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        || OperatingSystem.IsWindows()
        || OperatingSystem.IsMacOS();

    private static string? VirtualDisplay =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, "xvfb-run"))
            .FirstOrDefault(File.Exists);

    /// <summary>
    /// The reason is empty exactly when the answer is true.
    /// </summary>
    public static bool CanRun(out string reason)
    {
        reason = HasDisplay || VirtualDisplay is not null ? "" : "no display and no xvfb-run (install xvfb to run the windowed smoke test)";
        return reason.Length == 0;
    }

    /// <summary>Runs the game in a window with the arguments.</summary>
    public static GameRun Run(params string[] arguments)
    {
        var start = HasDisplay ? new ProcessStartInfo("dotnet") : new ProcessStartInfo(VirtualDisplay!);
        if (!HasDisplay)
        {
            // The order matters: xvfb-run's own options come first, then the command it starts, so
            // that the game's path follows "dotnet".
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet"])
            {
                start.ArgumentList.Add(a);
            }
        }
        start.ArgumentList.Add(GameProcess.Game);
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }
        return GameProcess.Run(start);
    }
}
