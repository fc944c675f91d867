/*
 * Plays whole headless bot runs that share one preference file, and reads from each run's JSON
 * report what the daily reward and the spin paid. Run sends a real command line through the
 * parser, plays the engine with it and returns the four amounts. The test calls Run with four
 * clocks in a fixed order, and each call starts from what the earlier ones stored.
 */
using System.Text.Json;
using Bladewarden.Cli;
using Bladewarden.Game.Flow;
using Bladewarden.Hosting;

namespace Bladewarden.Tests.Hosting;

// The menu bot takes the daily reward and the free spin when they are offered, on a clock
// started where the command line says; the report tells what each paid in the run.
public sealed class RewardRunTests : IDisposable
{
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), "bw-rewards-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose() => File.Delete(_prefs);

    private (int DailyCash, int DailyGold, int SpinCash, int SpinGold) Run(string clock)
    {
        Assert.True(CommandLine.TryParse(["--headless", "--autoplay", "--clock", clock, "--frames", "3000", "--report", "--prefs", _prefs], out var options, out var error), error);
        var engine = HeadlessRun.Of(options);
        using var report = JsonDocument.Parse(RunReport.ToJson(RunSummary.Of(engine)));
        var daily = report.RootElement.GetProperty("daily_paid");
        var spin = report.RootElement.GetProperty("spin_paid");
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
        return (daily.GetProperty("cash").GetInt32(), daily.GetProperty("gold").GetInt32(), spin.GetProperty("cash").GetInt32(), spin.GetProperty("gold").GetInt32());
    }

    [Fact]
    public void One_preference_file_pays_each_day_once_and_nothing_when_the_clock_goes_back()
    {
        // The first day's reward is fixed at 150 cash and 1 gold, but the spin's prize is not, so
        // only its sum is checked.
        var wednesday = Run("2027-01-06T09:00+01:00");
        Assert.Equal((150, 1), (wednesday.DailyCash, wednesday.DailyGold));
        Assert.True(wednesday.SpinCash + wednesday.SpinGold > 0, "the wheel paid");

        // The same clock on the same file pays nothing: both claims were stored by the run before.
        Assert.Equal((0, 0, 0, 0), Run("2027-01-06T09:00+01:00"));

        var thursday = Run("2027-01-07T09:00+01:00");
        Assert.Equal((200, 0), (thursday.DailyCash, thursday.DailyGold));
        Assert.True(thursday.SpinCash + thursday.SpinGold > 0, "the wheel paid again the next day");

        // The file last saw the 7th, so the 5th is two days back.
        Assert.Equal((0, 0, 0, 0), Run("2027-01-05T09:00+01:00"));
    }
}
