using Bladewarden.Benchmarks;

namespace Bladewarden.Hosting;

/// <summary>Runs the game without a window or sound: the simulation's steps as fast as the CPU allows.</summary>
public static class HeadlessHost
{
    public static void Run(GameSession session)
    {
        var simulation = session.Begin(live: null);
        var probe = StartupProbe.FromEnvironment();
        while (!simulation.Finished)
        {
            simulation.Step();
            probe?.FrameDone();
        }
    }
}
