/*
 * Starts the built game in a window and checks what can be seen from outside: the saved picture,
 * the exit code and the two output streams. The picture tests share AssertLitPicture, which
 * samples a screenshot for its number of colours and its contrast. The others provoke a bad
 * argument and an unwritable screenshot path.
 */
using Bladewarden.Hosting;
using Raylib_cs;

namespace Bladewarden.Tests.Hosting;

[Collection(WindowRuns.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_showcase_draws_a_lit_picture_and_saves_it_before_quitting() =>
        AssertLitPicture(Path.Combine(_folder, "prefs.json"));

    // The lowest quality level draws without smoothing, shadows or lamps, by another path.
    [WindowFact]
    public void At_the_lowest_quality_the_showcase_still_draws_a_lit_picture()
    {
        var prefs = Path.Combine(_folder, "low.json");
        File.WriteAllText(prefs, """{"int": {"defaultvalues": 1, "quality": 0}}""");
        AssertLitPicture(prefs);
    }

    /// <summary>
    /// The preference file need not exist: the first caller passes a path it has not written, the
    /// second one it filled.
    /// </summary>
    private void AssertLitPicture(string prefs)
    {
        var shot = Path.Combine(_folder, "showcase.png");
        var run = WindowRunner.Run("--scene", "Showcase", "--frames", "120", "--screenshot", shot, "--prefs", prefs);

        Assert.True(run.ExitCode == 0, run.All);
        Assert.True(File.Exists(shot), run.All);
        var image = Raylib.LoadImage(shot);
        // The image is native memory, so it is released even when an assertion throws.
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var colours = new HashSet<uint>();
            // The two start at the opposite ends of the range 0 to 765, so the first sample
            // replaces both or equals the limit.
            var brightest = 0;
            var darkest = 255 * 3;
            // Samples sit at the centres of 16-pixel squares, 80 across and 45 down, 3600 in all.
            for (var y = 8; y < image.Height; y += 16)
            {
                for (var x = 8; x < image.Width; x += 16)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // The three channels are packed into one number, so that equal colours fall
                    // together: (1, 2, 3) becomes 66051.
                    colours.Add((uint)((c.R << 16) | (c.G << 8) | c.B));
                    brightest = Math.Max(brightest, c.R + c.G + c.B);
                    darkest = Math.Min(darkest, c.R + c.G + c.B);
                }
            }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours: the picture looks blank");
            Assert.True(brightest - darkest > 300, $"contrast {brightest - darkest}: the picture looks flat");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void A_bad_flag_in_a_windowed_run_is_one_clear_line_and_exit_code_2()
    {
        // The scene name is refused with code 2, which sets it apart from the code 1 of a run that
        // fails to save its picture.
        var run = WindowRunner.Run("--scene", "Nowhere", "--frames", "1");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unknown scene 'Nowhere'", run.Errors);
    }

    [WindowFact]
    public void The_drawing_librarys_own_warnings_go_to_standard_error_and_a_picture_that_cannot_be_saved_fails_the_run()
    {
        // /proc takes no new files, so the library warns that it cannot write the picture.
        var run = WindowRunner.Run("--frames", "10", "--report", "--screenshot", "/proc/bladewarden-shot.png", "--prefs", Path.Combine(_folder, "prefs.json"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("warning: " + RaylibLog.Prefix, run.Errors);
        Assert.Contains("could not save the screenshot", run.Errors);
        // Standard output must hold the report and nothing else, even with a warning raised, so
        // that a reader can parse it as JSON.
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("{\"scene\":\"MainMenu\"", line);
    }
}
