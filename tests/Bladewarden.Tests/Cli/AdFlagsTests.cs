/*
 * Checks the command-line flags for simulated ads, from parsing through to the launch line that
 * describes a run. CommandLine turns arguments into options or a single error text, and RunShape
 * turns options into a line and back. Successful parses hand the error to the assertion as its
 * message, so a failing test shows the parser's own reason.
 */
using Bladewarden.Cli;
using Bladewarden.Platform.Ads;

namespace Bladewarden.Tests.Cli;

public sealed class AdFlagsTests
{
    [Fact]
    public void The_simulated_networks_serve_by_default_and_the_viewer_is_left_to_the_person()
    {
        Assert.True(CommandLine.TryParse(["--headless"], out var o, out _));
        Assert.True(o.SimulatedAds);
        Assert.Equal("", o.AdFaults);
        // Null means no simulated viewer was chosen, which differs from both complete and skip.
        Assert.Null(o.AdOutcome);
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("sim", true)]
    public void Ads_sim_or_none(string value, bool simulated)
    {
        Assert.True(CommandLine.TryParse(["--ads", value], out var o, out var error), error);
        Assert.Equal(simulated, o.SimulatedAds);
    }

    [Theory]
    [InlineData("complete", AdViewer.WatchesToTheEnd)]
    [InlineData("skip", AdViewer.Skips)]
    public void The_ad_outcome_names_the_simulated_viewer(string value, AdViewer viewer)
    {
        Assert.True(CommandLine.TryParse(["--ad-outcome", value], out var o, out var error), error);
        Assert.Equal(viewer, o.AdOutcome);
    }

    [Theory]
    [InlineData("--ads", "real", "--ads wants sim or none, not 'real'")]
    [InlineData("--ad-outcome", "watch", "--ad-outcome wants complete or skip, not 'watch'")]
    [InlineData("--ad-faults", "dup:closed", "--ad-faults: ad fault dup names a callback")]
    [InlineData("--ad-faults", "sometimes", "--ad-faults: unknown ad fault 'sometimes'")]
    public void A_bad_ad_value_is_one_clear_line(string flag, string value, string reason)
    {
        // The reason opens with the flag's name, so the user can see which argument to change.
        // Only the start is compared, leaving the message free to go on. "dup:closed" is refused
        // while "dup:completed" is accepted further down, so the name after the colon matters too.
        Assert.False(CommandLine.TryParse([flag, value], out _, out var error));
        Assert.StartsWith(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_launch_line_keeps_the_ad_flags_and_reads_them_back()
    {
        Assert.True(CommandLine.TryParse(["--ads", "sim", "--ad-faults", "dup:completed, reorder", "--ad-outcome", "skip"], out var o, out _));
        // The parts are joined with spaces, so the fault list is written without the space given
        // after its comma: "dup:completed, reorder" becomes "dup:completed,reorder".
        var line = string.Join(" ", RunShape.Of(o));
        Assert.Contains("--ad-faults dup:completed,reorder", line, StringComparison.Ordinal);
        Assert.Contains("--ad-outcome skip", line, StringComparison.Ordinal);
        Assert.True(RunShape.TryRead(line, out var back, out var error), error);
        // Compares the three ad options as one tuple, so losing any of them on the way through the
        // line fails the test.
        Assert.Equal((o.SimulatedAds, o.AdFaults, o.AdOutcome), (back.SimulatedAds, back.AdFaults, back.AdOutcome));
        // Ads switched off must be written out, since simulated ads are the default and a line
        // without the flag would turn them on again.
        Assert.True(CommandLine.TryParse(["--ads", "none"], out var none, out _));
        Assert.Contains("--ads none", string.Join(" ", RunShape.Of(none)), StringComparison.Ordinal);
    }
}
