/*
 * Replays short scripts of clock readings against the daily reward and the spin wheel, checking
 * after each step who was paid and what was stored. Each row of Changes gets one fresh RewardWorld
 * that all its steps share, so a step depends on the payments and unlock times left by those
 * before it. A step sets the clock, makes one claim, then compares the result, the balances and
 * every stored instant with what is allowed. The steps must run in the order written.
 */
using Bladewarden.Game.Rewards;

namespace Bladewarden.Game.Tests.Rewards;

// Turning the clock back, forward and back, changing the offset at one instant and correcting
// a far-future date: no payment on a rollback, no stored time more than a day past now, and
// no early unlock from an offset change.
public sealed class ClockChangeTests
{
    /// <summary>Steps "when what outcome", split by "|": what is daily or spin, the outcome pays or nothing.</summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "back a day", "2027-01-06T09:00+00:00 daily pays | 2027-01-06T09:00+00:00 spin pays | 2027-01-05T09:00+00:00 daily nothing | 2027-01-05T09:00+00:00 spin nothing | 2027-01-05T20:00+00:00 spin nothing | 2027-01-06T09:10+00:00 daily nothing" },
        { "back a week", "2027-01-06T09:00+00:00 daily pays | 2027-01-06T09:00+00:00 spin pays | 2026-12-30T09:00+00:00 daily nothing | 2026-12-30T09:00+00:00 spin nothing | 2026-12-30T23:00+00:00 daily nothing" },
        { "forward then back", "2027-01-06T09:00+00:00 daily pays | 2027-01-07T09:00+00:00 daily pays | 2027-01-07T09:00+00:00 spin pays | 2027-01-06T10:00+00:00 daily nothing | 2027-01-06T13:00+00:00 spin nothing | 2027-01-07T10:00+00:00 daily nothing | 2027-01-08T09:00+00:00 daily pays" },
        { "offset +9 h at one instant", "2027-01-06T11:00+00:00 spin pays | 2027-01-06T20:00+09:00 spin nothing | 2027-01-06T23:00+00:00 daily pays | 2027-01-07T08:00+09:00 daily nothing | 2027-01-07T08:59+09:00 daily nothing | 2027-01-07T09:00+09:00 daily pays" },
        { "offset -9 h at one instant", "2027-01-06T09:00+00:00 daily pays | 2027-01-06T00:00-09:00 daily nothing | 2027-01-06T10:00+00:00 spin pays | 2027-01-06T03:00-09:00 spin nothing | 2027-01-06T03:01-09:00 spin pays | 2027-01-06T15:00-09:00 daily nothing" },
        { "far future, then corrected", "2030-03-05T09:00+00:00 daily pays | 2030-03-05T09:00+00:00 spin pays | 2027-01-07T09:00+00:00 daily nothing | 2027-01-07T09:00+00:00 spin nothing | 2027-01-08T08:00+00:00 daily nothing | 2027-01-08T09:01+00:00 daily pays | 2027-01-08T09:01+00:00 spin pays" },
        { "a few minutes behind is believed", "2027-01-06T11:59+00:00 spin pays | 2027-01-06T12:03+00:00 daily pays | 2027-01-06T12:01+00:00 spin pays" },
        { "more than a few minutes behind is not", "2027-01-06T11:00+00:00 spin pays | 2027-01-06T13:10+00:00 daily pays | 2027-01-06T13:02+00:00 spin nothing | 2027-01-06T13:09+00:00 spin pays" },
    };

    /// <summary>
    /// In the row with an offset of +9 h, the spin at 11:00 UTC locks until 12:00 UTC, and
    /// 20:00+09:00 is that same 11:00, so it stays locked. The daily claim at 23:00 UTC pays,
    /// 08:00+09:00 is the same instant under a new local date and pays nothing, and 09:00+09:00 is
    /// midnight UTC, when the next day opens.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_clock_change_pays_nothing_it_should_not_and_locks_no_longer_than_a_day(string change, string steps)
    {
        var world = new RewardWorld();
        var step = 0;
        foreach (var text in steps.Split('|', StringSplitOptions.TrimEntries))
        {
            step++;
            // A step must be exactly three words, so a malformed row throws instead of passing
            // unnoticed. Any second word but daily runs a spin, and any third word but pays
            // expects no payment.
            var (when, what, outcome) = text.Split(' ') switch
            {
                [var w, var a, var o] => (w, a, o),
                _ => throw new FormatException(text),
            };
            world.At(when);
            // Cash and gold are added together because a spin prize pays in only one of them, and
            // a rise in either has to count.
            var cashBefore = world.Prefs.GetInt("Cash") + world.Prefs.GetInt("Gold");
            var paid = what == "daily" ? world.Daily.Claim() is not null : world.SpinAndStop() is not null;
            var cashAfter = world.Prefs.GetInt("Cash") + world.Prefs.GetInt("Gold");
            Assert.True(paid == (outcome == "pays"), $"{change}, step {step} ({text}): {(paid ? "paid" : "paid nothing")}");
            Assert.True(paid == (cashAfter > cashBefore), $"{change}, step {step}: the balances agree with the claim");
            // This runs after steps that pay nothing too, so a refused claim must itself pull a
            // far-future time back. After 2030 is corrected to 2027-01-07T09:00, nothing may lie
            // past 2027-01-08T09:00, which is why 09:01 that day pays again.
            foreach (var (key, at) in world.StoredInstants())
            {
                Assert.True(at <= world.Now + RewardClock.Period, $"{change}, step {step}: {key} lies more than a day past now ({at:o})");
            }
        }
    }
}
