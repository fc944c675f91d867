/*
 * Pins down the text in which instants are stored, and how that text and an older local form are
 * read back. The current form is UTC with seven decimals and a Z, and the older one is month first
 * with no offset, so the reader must be told which offset to use.
 */
using Bladewarden.Game.Rewards;

namespace Bladewarden.Game.Tests.Rewards;

public sealed class InstantTextTests
{
    [Theory]
    [InlineData("2024-05-17T12:00:00+00:00", "2024-05-17T12:00:00.0000000Z")]
    [InlineData("2024-05-17T12:00:00+02:00", "2024-05-17T10:00:00.0000000Z")]
    [InlineData("2027-01-06T09:00:00.1234567-09:30", "2027-01-06T18:30:00.1234567Z")]
    public void An_instant_is_stored_in_utc_and_reads_back_as_the_same_instant(string instant, string stored)
    {
        var at = RewardWorld.Instant(instant);
        Assert.Equal(stored, InstantText.Format(at));
        // The five-hour offset must have no effect here, because the Z already fixes the instant.
        Assert.True(InstantText.TryRead(stored, TimeSpan.FromHours(5), out var back));
        Assert.Equal(at, back);
        Assert.True(InstantText.IsCurrentForm(stored));
    }

    /// <summary>
    /// The same text read at +00:00 and at +02:00 gives instants two hours apart. IsCurrentForm is
    /// false for it, which tells the two forms apart.
    /// </summary>
    [Theory]
    [InlineData("05/17/2024 12:00:00", 0, "2024-05-17T12:00:00+00:00")]
    [InlineData("05/17/2024 12:00:00", 2, "2024-05-17T12:00:00+02:00")]
    [InlineData("1/6/2027 9:05:00", -5, "2027-01-06T09:05:00-05:00")]
    public void The_older_local_text_is_read_as_local_time_at_the_offset_given(string text, int offsetHours, string instant)
    {
        Assert.True(InstantText.TryRead(text, TimeSpan.FromHours(offsetHours), out var at));
        Assert.Equal(RewardWorld.Instant(instant), at);
        Assert.False(InstantText.IsCurrentForm(text));
    }

    /// <summary>
    /// The dotted text puts the day first, and 13/45 has the older shape but names no real month or
    /// day. Both are refused by returning false, not by throwing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("tomorrow")]
    [InlineData("17.05.2024 12:00:00")]
    [InlineData("13/45/2024 12:00:00")]
    public void Text_in_neither_form_does_not_read(string text) =>
        Assert.False(InstantText.TryRead(text, TimeSpan.Zero, out _));
}
