/*
 * Starts the built game as a separate process and checks the contract a shell script relies on:
 * exit code 0 for help, 1 when no window can be opened, 2 for a bad command line. GameProcess.Run
 * passes the arguments, waits and returns the exit code with both output streams. Each test also
 * checks that the other stream stays empty. The display variables are removed for each run, so the
 * results are the same on a desktop and on a server.
 */
namespace Bladewarden.Tests.Hosting;

/// <summary>The game started as a player's shell starts it: what it prints where, and its exit code.</summary>
public sealed class ProgramExitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bladewarden-exit-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // No display, as on a server or in a text console.
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void Help_is_printed_to_standard_output_with_exit_code_0()
    {
        var run = GameProcess.Run(NoDisplay, "--help");
        // Help was asked for, so it goes to standard output, where it can be piped, and nothing is
        // written as an error.
        Assert.Equal((0, ""), (run.ExitCode, run.Errors));
        Assert.StartsWith("usage: Bladewarden", run.Output);
        Assert.Contains("--screenshot PATH", run.Output);
    }

    [Fact]
    public void A_windowed_start_without_a_display_says_so_and_exits_with_1()
    {
        var run = GameProcess.Run(NoDisplay, "--frames", "5", "--prefs", Path.Combine(_folder, "p.json"));
        Assert.Equal((1, ""), (run.ExitCode, run.Output));
        Assert.StartsWith("could not open a window; use --headless", run.Errors);
        // The window is opened before anything is saved, so a failed start must leave no
        // preference file behind.
        Assert.False(File.Exists(Path.Combine(_folder, "p.json")), "nothing ran, so nothing was saved");
    }

    /// <summary>
    /// FILE stands for a path known only when the test runs, since attribute values must be
    /// constants. The two rows with it need a look at the disk; the others can be refused from the
    /// words alone.
    /// </summary>
    [Theory]
    [InlineData("--prefs wants a file path", "--headless", "--prefs", "")]
    [InlineData("--screenshot wants a file path", "--screenshot", "")]
    [InlineData("its folder cannot be made", "--screenshot", "FILE/shot.png")]
    [InlineData("its folder cannot be made", "--headless", "--prefs", "FILE/p.json")]
    [InlineData("--bench runs the fixed benchmarks and takes no other flags, not --scene", "--bench", "--scene", "nonsense")]
    [InlineData("--level starts the Level scene; it cannot be combined with --scene Arena", "--headless", "--scene", "Arena", "--level", "5")]
    public void A_bad_path_or_a_senseless_flag_is_one_line_on_standard_error_and_exit_code_2(string message, params string[] args)
    {
        var file = Path.Combine(_folder, "file");
        // A regular file where a folder is needed: FILE/shot.png would need a folder with the name
        // of this file, which cannot be made.
        File.WriteAllText(file, "");
        var run = GameProcess.Run(NoDisplay, [.. args.Select(a => a.Replace("FILE", file, StringComparison.Ordinal))]);
        Assert.Equal((2, ""), (run.ExitCode, run.Output));
        Assert.Contains(message, run.Errors);
        // Empty entries are dropped, so the line break at the end does not count as a second line.
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
