/*
 * Plays a level with the bot in a real window, records it, and replays the recording headless in a
 * second process. The two runs meet only through the recording in the temporary folder.
 */
namespace Bladewarden.Tests.Hosting;

/// <summary>The player's own devices in the window, recorded: a headless replay runs what the window ran.</summary>
[Collection(WindowRuns.Name)]
public sealed class WindowRecordingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-window-record-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_level_played_by_the_bot_in_the_window_and_recorded_replays_headless_to_the_same_report()
    {
        var recording = Path.Combine(_folder, "bot.replay");
        var window = WindowRunner.Run("--level", "2", "--autoplay", "--frames", "600", "--report", "--record", recording, "--prefs", Path.Combine(_folder, "p.json"));
        // The replay gets no level, bot or frame count, so these must come from the recording.
        var replay = GameProcess.Run("--headless", "--replay", recording, "--report");

        Assert.True(window.ExitCode == 0, window.All);
        Assert.Contains("\"frames\":600,", window.Report);
        Assert.Equal(window.Report, replay.Report);
    }
}
