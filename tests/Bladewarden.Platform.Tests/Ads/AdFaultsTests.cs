/*
 * Checks how AdFaults.TryParse turns a comma-separated fault list into settings, and what it says
 * when a part is bad. Each test parses one string and reads either the resulting faults or the
 * error text. The other ad tests build their faults with the same parser, so the words and
 * defaults pinned here decide what those tests inject.
 */
using Bladewarden.Platform.Ads;

namespace Bladewarden.Platform.Tests.Ads;

public sealed class AdFaultsTests
{
    [Fact]
    public void A_list_reads_every_kind_of_fault()
    {
        // The parser's error is passed as the assertion message, so a failed parse prints its
        // reason. Spaces after the commas are accepted.
        Assert.True(AdFaults.TryParse("load:3, show, dup:completed, dup:earned, drop:started, reorder, thread, unknown", out var f, out var error), error);
        Assert.Equal(3, f.LoadFailures);
        Assert.Equal(1, f.ShowFailures);
        // Order() sorts by enum value, so the check does not depend on the order the faults were
        // listed or stored in.
        Assert.Equal([AdCallback.Earned, AdCallback.Completed], f.Duplicated.Order());
        Assert.Equal([AdCallback.Started], f.Dropped);
        Assert.True(f.Reordered && f.WorkerThread && f.UnknownCompletion);
    }

    [Theory]
    [InlineData("dup", AdCallback.Completed)]
    [InlineData("dup:load-failed", AdCallback.LoadFailed)]
    [InlineData("dup:show-failed", AdCallback.ShowFailed)]
    public void Dup_without_a_callback_means_the_closing_one(string list, AdCallback callback)
    {
        Assert.True(AdFaults.TryParse(list, out var f, out _));
        Assert.Equal([callback], f.Duplicated);
    }

    [Fact]
    public void An_empty_list_puts_in_no_fault()
    {
        Assert.True(AdFaults.TryParse("", out var f, out _));
        Assert.Equal(0, f.LoadFailures + f.ShowFailures + f.Duplicated.Count + f.Dropped.Count);
        Assert.False(f.Reordered || f.WorkerThread || f.UnknownCompletion);
    }

    [Theory]
    [InlineData("bogus", "unknown ad fault 'bogus'")]
    [InlineData("load:0", "load wants a count above 0, not '0'")]
    [InlineData("show:x", "show wants a count above 0, not 'x'")]
    [InlineData("dup:closed", "dup names a callback (loaded, load-failed, started, earned, completed, show-failed, clicked), not 'closed'")]
    [InlineData("reorder:2", "reorder takes no value, not '2'")]
    public void A_bad_part_is_named_in_the_reason(string list, string reason)
    {
        Assert.False(AdFaults.TryParse(list, out _, out var error));
        // The reason may stand inside a longer message, hence Contains.
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }
}
