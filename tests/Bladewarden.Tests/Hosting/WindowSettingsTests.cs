/*
 * Writes preference files, runs the game in a window with each, and judges the settings by the
 * screenshot it saves. Shot does the run and loads the picture; the tests compare its size, or two
 * pictures pixel by pixel.
 */
using Raylib_cs;

namespace Bladewarden.Tests.Hosting;

/// <summary>The window follows the stored settings: its size and mode, and the graphics quality in what it draws.</summary>
[Collection(WindowRuns.Name)]
public sealed class WindowSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The name keeps the files of two shots in one test apart. The returned image lives in native
    /// memory, and the caller must unload it.
    /// </summary>
    private Image Shot(string name, string prefs, params string[] more)
    {
        var path = Path.Combine(_folder, name + ".json");
        File.WriteAllText(path, prefs);
        var shot = Path.Combine(_folder, name + ".png");
        var run = WindowRunner.Run([.. more, "--frames", "40", "--screenshot", shot, "--prefs", path]);
        Assert.True(run.ExitCode == 0, run.All);
        return Raylib.LoadImage(shot);
    }

    // The virtual display is 1280x720: a window of 1600x900 is bigger than it, fullscreen is its size.
    [WindowTheory]
    [InlineData(0, 1600, 900)]
    [InlineData(2, 1280, 720)]
    public void The_window_opens_at_the_stored_size_or_fills_the_monitor_in_fullscreen(int mode, int width, int height)
    {
        // Both cases store 1600x900, so in mode 2 a result of 1280x720 shows that the stored size
        // gave way to the monitor's.
        var prefs = "{\"int\": {\"windowMode\": " + mode.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", \"windowWidth\": 1600, \"windowHeight\": 900}}";
        var image = Shot("mode" + mode.ToString(System.Globalization.CultureInfo.InvariantCulture), prefs, "--scene", "Showcase");
        Assert.Equal((width, height), (image.Width, image.Height));
        Raylib.UnloadImage(image);
    }

    [WindowFact]
    public void The_quality_setting_changes_the_picture()
    {
        var low = Shot("low", """{"int": {"defaultvalues": 1, "quality": 0}}""", "--scene", "Showcase");
        var high = Shot("high", """{"int": {"defaultvalues": 1, "quality": 2}}""", "--scene", "Showcase");
        var differing = 0;
        // Every fourth pixel each way is compared, one in sixteen. The bounds come from the low
        // picture, so both must have the same size.
        for (var y = 0; y < low.Height; y += 4)
        {
            for (var x = 0; x < low.Width; x += 4)
            {
                var a = Raylib.GetImageColor(low, x, y);
                var b = Raylib.GetImageColor(high, x, y);
                // A pixel counts when its channel differences add up to more than 24: 8 + 8 + 8
                // does not count, 9 + 8 + 8 does.
                differing += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 24 ? 1 : 0;
            }
        }
        Raylib.UnloadImage(low);
        Raylib.UnloadImage(high);
        Assert.True(differing > 500, $"only {differing} sampled pixels differ between low and high quality");
    }
}
