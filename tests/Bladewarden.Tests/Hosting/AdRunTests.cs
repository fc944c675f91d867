/*
 * Plays level 1 with the bot against simulated advert networks and checks the money paid out and
 * the advert counts in the report. Run builds the command line, plays the game headless and
 * returns the report as JSON. The payout test calls it twice with the same flags to compare the
 * reports. The last test looks at the AdNetworks system itself, with and without --ads none.
 */
using System.Text.Json;
using Bladewarden.Cli;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;

namespace Bladewarden.Tests.Hosting;

// The bot presses "Double it x2" after a win: the simulated video network repeats its completion
// and shuffles its callbacks, and the payout is doubled once; skipped, it is paid once.
public sealed class AdRunTests : IDisposable
{
    private const int LevelOneCash = 100;
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), "bw-ads-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose()
    {
        // File.Delete does nothing when the file is missing, so this also holds for a test that
        // saved no backup.
        File.Delete(_prefs);
        File.Delete(_prefs + ".bak");
    }

    private string Run(params string[] more)
    {
        // A test may call Run twice; removing the preferences and their backup first lets each run
        // start without the progress of the one before.
        File.Delete(_prefs);
        File.Delete(_prefs + ".bak");
        string[] args = ["--headless", "--level", "1", "--close-intro", "--autoplay", "--ads", "sim", "--ad-faults", "dup:completed,reorder", "--seed", "4", "--report", "--prefs", _prefs, .. more];
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        return RunReport.ToJson(RunSummary.Of(HeadlessRun.Of(options)));
    }

    /// <summary>
    /// The columns are the extra flags, the factor on the level's cash, and the paid sessions.
    /// Watched to the end, the report shows 2 x 100 = 200 cash, 1 paid and 0 declined; skipped, it
    /// shows 100 cash, 0 paid and 1 declined.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 2, 1)]
    [InlineData(new[] { "--ad-outcome", "skip" }, 1, 0)]
    public void The_doubled_payout_is_paid_once_whatever_the_network_repeats_and_a_rerun_reports_the_same(string[] outcome, int times, int paid)
    {
        var first = Run(outcome);
        using var report = JsonDocument.Parse(first);
        var root = report.RootElement;
        Assert.Equal("won", root.GetProperty("outcome").GetString());
        Assert.Equal(times * LevelOneCash, root.GetProperty("cash").GetInt32());
        Assert.Equal(1, root.GetProperty("ad_sessions").GetInt32());
        Assert.Equal(paid, root.GetProperty("ad_paid").GetInt32());
        Assert.Equal(1 - paid, root.GetProperty("ad_declined").GetInt32());
        // This holds for the skipped advert too, so the count does not depend on a payout.
        Assert.True(root.GetProperty("ad_ignored").GetInt32() > 0, "the repeated completion was ignored");
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
        // The whole JSON text is compared, so any reported field that varied between equal runs
        // would fail here.
        Assert.Equal(first, Run(outcome));
    }

    [Fact]
    public void The_game_registers_both_networks_unless_told_there_are_none()
    {
        // No --ads flag is given, so this pins the default: both networks are there.
        Assert.True(CommandLine.TryParse(["--headless", "--frames", "30", "--prefs", _prefs], out var sim, out _));
        var networks = HeadlessRun.Of(sim).System<AdNetworks>();
        Assert.NotNull(networks.Mobile);
        Assert.NotNull(networks.Video);
        Assert.True(CommandLine.TryParse(["--headless", "--frames", "30", "--ads", "none", "--prefs", _prefs], out var none, out _));
        var nothing = HeadlessRun.Of(none).System<AdNetworks>();
        Assert.Null(nothing.Mobile);
        Assert.Null(nothing.Video);
    }
}
