using Bladewarden.Cli;

namespace Bladewarden.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void Known_flags_fill_the_options()
    {
        Assert.True(CommandLine.TryParse(["--headless", "--frames", "600", "--seed", "7", "--prefs", "/tmp/p.json", "--report", "--scene", "Level"], out var o, out _));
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
        Assert.Equal(expected, o.Autoplay);
    }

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
        Assert.Contains(args[0], error);
        Assert.DoesNotContain('\n', error);
    }
}
