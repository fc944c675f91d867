using System.Diagnostics;
using Bladewarden.Hosting;

namespace Bladewarden.Tests.Hosting;

/// <summary>Runs the built game as its own process, as a player's shell would.</summary>
public static class GameProcess
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static string Game => typeof(WindowHost).Assembly.Location;

    /// <summary>Runs the game with the arguments in this process's environment.</summary>
    public static GameRun Run(params string[] arguments) => Run(new Dictionary<string, string?>(), arguments);

    /// <summary>Runs the game with the arguments; <paramref name="environment"/> sets (or, with null, removes) variables.</summary>
    public static GameRun Run(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Game);
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        return Run(start);
    }

    public static GameRun Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            return new GameRun(-1, "", "the game did not quit within " + Limit);
        }
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }
}
