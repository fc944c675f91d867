using Bladewarden.Cli;
using Bladewarden.Hosting;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;

namespace Bladewarden.Tests.Hosting;

/// <summary>A whole headless run in this process, as the command line starts one.</summary>
public static class HeadlessRun
{
    /// <summary>Runs the options to their end; returns the engine to look at and what the session's end returned.</summary>
    public static Engine Of(LaunchOptions options, out int exit, ReplayPlan? replay = null)
    {
        using var session = GameSession.Start(options with { Headless = true }, replay, new MemoryLog());
        HeadlessHost.Run(session);
        exit = session.End();
        return session.Engine;
    }

    public static Engine Of(LaunchOptions options) => Of(options, out _);
}
