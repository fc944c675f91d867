/*
 * Runs the same seeded monkey session three ways: in a window while recording, as a headless
 * replay of that recording, and headless from the seed alone. The three reports must be the same
 * text, so one differing field fails the test.
 */
namespace Bladewarden.Tests.Hosting;

/// <summary>One simulation everywhere: what a window ran, a headless replay of its recording runs the same.</summary>
[Collection(WindowRuns.Name)]
public sealed class WindowReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-window-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_monkey_run_recorded_in_the_window_replays_headless_to_the_same_report_as_the_monkey_run_headless()
    {
        var recording = Path.Combine(_folder, "monkey.replay");
        var window = WindowRunner.Run("--monkey", "--level", "2", "--seed", "4", "--frames", "480", "--report", "--record", recording);
        var replay = GameProcess.Run("--headless", "--replay", recording, "--report");
        // This run never sees the recording; only the level, seed and frame count tie it to the
        // window's run.
        var headless = GameProcess.Run("--headless", "--monkey", "--level", "2", "--seed", "4", "--frames", "480", "--report");

        Assert.True(window.ExitCode == 0, window.All);
        Assert.Contains("\"level\":2,", window.Report);
        Assert.Equal(window.Report, replay.Report);
        Assert.Equal(window.Report, headless.Report);
    }
}
