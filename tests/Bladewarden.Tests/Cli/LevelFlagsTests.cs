/*
 * Covers the flags that start the game in a chosen level, first as parsed options and then in a
 * real run. The two parsing tests use CommandLine.TryParse alone. The run test passes the parsed
 * options to HeadlessRun.Of, which plays the session to its end and returns the engine. RunSummary
 * and RunReport then turn that engine into JSON, which the test reads field by field.
 */
using System.Text.Json;
using Bladewarden.Cli;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;
using Bladewarden.Tests.Hosting;

namespace Bladewarden.Tests.Cli;

public class LevelFlagsTests
{
    [Theory]
    [InlineData(new[] { "--level", "3" }, 3, false, false)]
    [InlineData(new[] { "--story", "--level", "6", "--close-intro" }, 6, true, true)]
    [InlineData(new[] { "--level", "15", "--close-intro" }, 15, false, true)]
    public void The_level_flags_start_in_the_level_scene(string[] args, int level, bool story, bool closeIntro)
    {
        Assert.True(CommandLine.TryParse(args, out var o, out var error), error);
        // No row names a scene, so "Level" here must come from the --level flag itself.
        Assert.Equal(("Level", level, story, closeIntro), (o.Scene, o.Level!.Value, o.Story, o.CloseIntro));
    }

    /// <summary>
    /// The upper limit depends on the mode: 15 without --story and 6 with it, so 7 is refused only
    /// for the story. Zero is below the first level in either mode.
    /// </summary>
    [Theory]
    [InlineData("--level 16", "1 to 15")]
    [InlineData("--story --level 7", "1 to 6")]
    [InlineData("--story", "--story needs --level")]
    [InlineData("--level 0", "--level")]
    [InlineData("--level", "--level needs a value")]
    public void Level_numbers_outside_the_tables_give_one_clear_error(string line, string message)
    {
        // Splitting at spaces gives the argument array a shell would pass, so "--level" alone
        // becomes one word with its value missing.
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out var error));
        Assert.Contains(message, error);
        Assert.DoesNotContain('\n', error);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_headless_level_run_reports_its_scene_level_mode_and_wave(bool story, int level)
    {
        // A fresh name for each run keeps saved progress from another run out of this one.
        var prefs = Path.Combine(Path.GetTempPath(), "bw-level-" + Guid.NewGuid().ToString("N") + ".json");
        var args = story ? new[] { "--story" } : [];
        // A story level runs once its opening has been watched.
        var frames = story ? "2400" : "600";
        Assert.True(CommandLine.TryParse([.. args, "--headless", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", frames, "--close-intro", "--prefs", prefs], out var options, out var error), error);
        var engine = HeadlessRun.Of(options);

        using var report = JsonDocument.Parse(RunReport.ToJson(RunSummary.Of(engine)));
        var root = report.RootElement;
        Assert.Equal("Level", root.GetProperty("scene").GetString());
        Assert.Equal(level, root.GetProperty("level").GetInt32());
        Assert.Equal(story, root.GetProperty("story").GetBoolean());
        // The run is stopped by its frame count and not by a win or a loss, so no outcome may be
        // set yet.
        Assert.Equal("none", root.GetProperty("outcome").GetString());
        Assert.Equal(0, root.GetProperty("wave").GetInt32());
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
        // The flag is also the expected answer: the story row must count some cutscene frames, the
        // plain row none.
        Assert.Equal(story, root.GetProperty("cutscene_frames").GetInt64() > 0);
        // A report without errors could also come from a level that never got going, so the
        // controller is asked directly.
        Assert.True(engine.Level().Controller!.IsRunning);
        File.Delete(prefs);
    }
}
