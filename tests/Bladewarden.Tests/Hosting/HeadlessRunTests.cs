/*
 * Plays whole runs inside the test process and checks what they report at the end. Each test
 * builds LaunchOptions directly, without the parser, and gives them to HeadlessRun.Of, which
 * starts a session, runs it, ends it and returns the engine. RunSummary.Of collects the results
 * from that engine, and RunReport.ToJson gives them the form that scripts read. Each run has a
 * preference file of its own, so no saved progress passes between tests.
 */
using System.Text.Json;
using Bladewarden.Cli;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;

namespace Bladewarden.Tests.Hosting;

public class HeadlessRunTests
{
    [Fact]
    public void A_headless_run_stops_at_its_frame_count_and_reports_it()
    {
        var prefs = Path.Combine(Path.GetTempPath(), "bw-run-" + Guid.NewGuid().ToString("N") + ".json");
        // No scene is named, so the run begins in the MainMenu scene that is checked below.
        var options = new LaunchOptions { Headless = true, Frames = 600, PrefsPath = prefs };
        var engine = HeadlessRun.Of(options);

        using var report = JsonDocument.Parse(RunReport.ToJson(RunSummary.Of(engine)));
        var root = report.RootElement;
        Assert.Equal(600, root.GetProperty("frames").GetInt64());
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
        Assert.Equal("MainMenu", root.GetProperty("scene").GetString());
        // Only the presence of these keys is checked: a reader of the report can count on them
        // even after a run that stayed in the menu and played no level.
        foreach (var key in new[] { "level", "story", "outcome", "stars", "health", "wave", "cash", "gold" })
        {
            Assert.True(root.TryGetProperty(key, out _), key);
        }
        File.Delete(prefs);
    }

    [Fact]
    public void The_arena_with_the_bot_runs_1200_frames_without_exceptions()
    {
        var prefs = Path.Combine(Path.GetTempPath(), "bw-arena-" + Guid.NewGuid().ToString("N") + ".json");
        var options = new LaunchOptions { Headless = true, Frames = 1200, Scene = "Arena", Autoplay = true, PrefsPath = prefs };
        var engine = HeadlessRun.Of(options);

        var summary = RunSummary.Of(engine);
        // One tuple comparison shows all three values when it fails. The exception count belongs
        // here because reaching frame 1200 does not by itself show that nothing was thrown on the
        // way.
        Assert.Equal(("Arena", 1200L, 0), (summary.Scene, summary.Frames, summary.Exceptions));
        File.Delete(prefs);
    }

    [Fact]
    public void A_level_won_by_the_bot_reports_how_its_last_enemy_fell_and_the_enemies_strikes()
    {
        var prefs = Path.Combine(Path.GetTempPath(), "bw-finish-" + Guid.NewGuid().ToString("N") + ".json");
        // The fixed seed makes the fight repeatable, which the exact finishing move below depends
        // on. The frame limit is about 333 seconds at 60 frames a second, so a change that slows
        // the bot's win beyond that fails the test.
        var options = new LaunchOptions { Headless = true, Frames = 20_000, Scene = LevelChoice.SceneName, Level = 1, CloseIntro = true, Autoplay = true, Seed = 3, PrefsPath = prefs };
        var engine = HeadlessRun.Of(options);

        using var report = JsonDocument.Parse(RunReport.ToJson(RunSummary.Of(engine)));
        var root = report.RootElement;
        Assert.Equal("won", root.GetProperty("outcome").GetString());
        // The first fighter carries a sword, so the last enemy falls to the armed finishing move.
        Assert.Equal("SwordLastshot1", root.GetProperty("finish").GetString());
        var strikes = root.GetProperty("strikes").GetInt32();
        var offscreen = root.GetProperty("offscreen_strikes").GetInt32();
        // Without this check the range below would also accept a fight with no strikes at all, as
        // 0 out of 0.
        Assert.True(strikes > 0, "the enemies struck");
        // Offscreen strikes are a part of all strikes, so their count can never be the larger one.
        Assert.InRange(offscreen, 0, strikes);
        // Saving can leave a backup beside the preference file; deleting a file that is not there
        // does nothing.
        foreach (var path in (ReadOnlySpan<string>)[prefs, prefs + ".bak"])
        {
            File.Delete(path);
        }
    }
}
