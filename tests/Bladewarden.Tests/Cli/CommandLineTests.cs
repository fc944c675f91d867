/*
 * Checks which command lines are accepted, which are refused, and what the refusal says. Almost
 * every test passes an argument array to CommandLine.TryParse and looks at the options or at the
 * error text. The last test goes one step further: it hands ready-made options to
 * PathFlags.TryPrepare, which looks at the disk and makes folders. Refusals are compared by
 * fragments of their message, so a change of wording in the parser has to be matched here.
 */
using Bladewarden.Cli;

namespace Bladewarden.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void Known_flags_fill_the_options()
    {
        Assert.True(CommandLine.TryParse(["--headless", "--frames", "600", "--seed", "7", "--prefs", "/tmp/p.json", "--report", "--scene", "Level"], out var o, out _));
        // The tuple holds frames as long and the seed as ulong, so the expected numbers carry the
        // suffixes L and UL.
        Assert.Equal(
            (true, 600L, 7UL, "/tmp/p.json", true, "Level"),
            (o.Headless, o.Frames!.Value, o.Seed, o.PrefsPath, o.Report, o.Scene));
    }

    [Theory]
    [InlineData(true, "--scene", "Arena", "--autoplay")]
    [InlineData(false, "--scene", "Arena")]
    public void The_autoplay_flag_hands_the_controls_to_the_bot(bool expected, params string[] args)
    {
        Assert.True(CommandLine.TryParse(args, out var o, out _));
        // The row without the flag guards the default: naming a scene alone must leave the
        // controls with the player.
        Assert.Equal(expected, o.Autoplay);
    }

    /// <summary>
    /// Zero and negative frame counts are refused, so the smallest count is 1. A word that is
    /// itself a flag does not serve as a value: in --prefs --headless the path counts as bad, and
    /// --headless is not swallowed as a file name.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-5")]
    [InlineData("--seed", "-1")]
    [InlineData("--prefs", "--headless")]
    public void Unknown_flags_and_bad_values_give_one_clear_error(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        // The first argument is the flag at fault in every row, so the message has to name the
        // flag and not just the bad value.
        Assert.Contains(args[0], error);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// The order of the flags must not matter: --level clashes with another scene whether it comes
    /// first or last. Paths are compared after they are resolved, so /tmp/../tmp/p.json counts as
    /// /tmp/p.json and may not serve both --record and --prefs.
    /// </summary>
    [Theory]
    [InlineData("--level starts the Level scene", "--scene", "Arena", "--level", "5")]
    [InlineData("--level starts the Level scene", "--level", "5", "--scene", "Widgets")]
    [InlineData("--bench runs the fixed benchmarks and takes no other flags, not --scene", "--bench", "--scene", "nonsense")]
    [InlineData("--bench runs the fixed benchmarks and takes no other flags, not --frames", "--frames", "10", "--bench")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "/tmp/shot.png")]
    [InlineData("unknown scene 'nonsense'", "--scene", "nonsense")]
    [InlineData("--prefs wants a file path, not ''", "--prefs", "")]
    [InlineData("--prefs wants a file path, not ' '", "--prefs", " ")]
    [InlineData("--prefs wants a file path, not the folder", "--prefs", "/tmp/")]
    [InlineData("--screenshot wants a file path, not ''", "--screenshot", "")]
    [InlineData("--screenshot wants a path ending in .png", "--screenshot", "/tmp/shot.jpg")]
    [InlineData("--monkey and --autoplay both drive the player", "--monkey", "--autoplay")]
    [InlineData("it cannot be combined with --monkey", "--replay", "/tmp/r.replay", "--monkey")]
    [InlineData("it cannot be combined with --record", "--record", "/tmp/s.replay", "--replay", "/tmp/r.replay")]
    [InlineData("it cannot be combined with --prefs", "--replay", "/tmp/r.replay", "--prefs", "/tmp/p.json")]
    [InlineData("--record and --prefs name the same file", "--record", "/tmp/p.json", "--prefs", "/tmp/../tmp/p.json")]
    [InlineData("--record wants a file path, not the folder", "--record", "/tmp/")]
    [InlineData("--replay needs a value", "--replay")]
    public void Senseless_combinations_and_bad_paths_give_one_clear_error(string message, params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.Contains(message, error);
        // The message goes to the user as a single line, so it may hold no line break even when
        // several flags are involved.
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// These rows mark the near side of the rules above. --level alone is enough to choose the
    /// Level scene, and without a scene or level the run starts in MainMenu. --headless may stand
    /// beside --bench, and the .png ending is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Level", "--scene", "Level", "--level", "3")]
    [InlineData("Level", "--level", "3")]
    [InlineData("Arena", "--scene", "Arena")]
    [InlineData("MainMenu", "--bench", "--headless")]
    [InlineData("MainMenu", "--screenshot", "/tmp/Shot.PNG")]
    [InlineData("MainMenu", "--monkey", "--seed", "4", "--record", "/tmp/m.replay", "--headless")]
    [InlineData("Level", "--monkey", "--level", "2", "--prefs", "/tmp/p.json")]
    [InlineData("MainMenu", "--replay", "/tmp/r.replay", "--headless", "--frames", "9")]
    public void Sensible_combinations_are_accepted(string scene, params string[] args)
    {
        Assert.True(CommandLine.TryParse(args, out var o, out var error), error);
        Assert.Equal(scene, o.Scene);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "5", "--help", "--bogus")]
    public void Help_is_asked_for_not_an_error(params string[] args)
    {
        // Help makes the parse succeed even with the unknown --bogus behind it, so a caller has to
        // look at Help before it uses the other options.
        Assert.True(CommandLine.TryParse(args, out var o, out _));
        Assert.True(o.Help);
    }

    [Fact]
    public void A_path_whose_folder_is_a_file_is_refused_before_the_run_and_missing_folders_are_made()
    {
        var folder = Directory.CreateTempSubdirectory("bw-paths-").FullName;
        // The finally block removes the temporary folder even when an assertion throws halfway.
        try
        {
            var file = Path.Combine(folder, "file");
            File.WriteAllText(file, "");
            // The path runs through a regular file, so no folder can be made there, and the error
            // starts with the flag that brought the path.
            Assert.False(PathFlags.TryPrepare(new LaunchOptions { ScreenshotPath = Path.Combine(file, "shot.png") }, out var error));
            Assert.StartsWith("--screenshot", error);
            // This folder path has no trailing separator, so its text alone does not show that it
            // is a folder; the disk has to be asked.
            Assert.False(PathFlags.TryPrepare(new LaunchOptions { ScreenshotPath = folder }, out error));
            Assert.Contains("not the folder", error);

            var deep = Path.Combine(folder, "a", "b", "p.json");
            // Neither a nor b exists yet, so this passes only if the whole chain of missing
            // folders is made and not just the last one.
            Assert.True(PathFlags.TryPrepare(new LaunchOptions { PrefsPath = deep }, out error), error);
            Assert.True(Directory.Exists(Path.GetDirectoryName(deep)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
