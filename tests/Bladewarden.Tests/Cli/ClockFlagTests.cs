/*
 * Checks how the --clock flag is read: the texts it takes, the ones it refuses, and the way back
 * through a launch line. The first two tests call only CommandLine.TryParse. The third also turns
 * the parsed options into launch words with RunShape.Of and reads the joined line with
 * RunShape.TryRead. No game is run, so the tests need no files and share no state.
 */
using Bladewarden.Cli;

namespace Bladewarden.Tests.Cli;

public sealed class ClockFlagTests
{
    [Theory]
    [InlineData("2027-01-06T09:00+01:00", "2027-01-06T09:00:00.0000000+01:00")]
    [InlineData("2027-01-06T09:00:30-09:00", "2027-01-06T09:00:30.0000000-09:00")]
    [InlineData("2027-01-06T08:00Z", "2027-01-06T08:00:00.0000000+00:00")]
    [InlineData("2027-01-06T08:00:00.5+00:00", "2027-01-06T08:00:00.5000000+00:00")]
    public void The_clock_starts_at_the_instant_given_with_its_offset(string text, string instant)
    {
        Assert.True(CommandLine.TryParse(["--headless", "--clock", text], out var o, out var error), error);
        // The "o" format writes seven fraction digits and the offset, so one string comparison
        // covers both; a trailing Z comes out as +00:00.
        Assert.Equal(instant, o.Clock!.Value.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("2027-01-06T09:00")]
    [InlineData("2027-01-06")]
    [InlineData("next wednesday")]
    [InlineData("06/01/2027 09:00 +01:00")]
    public void A_clock_without_an_offset_or_in_another_form_is_refused_in_one_line(string text)
    {
        Assert.False(CommandLine.TryParse(["--clock", text], out _, out var error));
        Assert.StartsWith("--clock wants an ISO-8601 date and time with its offset", error, StringComparison.Ordinal);
        Assert.Contains(text, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_launch_line_keeps_the_clock_and_reads_it_back_to_the_same_instant_and_offset()
    {
        Assert.True(CommandLine.TryParse(["--seed", "3", "--clock", "2027-01-06T09:00:00.25+05:30"], out var o, out _));
        var line = string.Join(" ", RunShape.Of(o));
        Assert.Contains("--clock 2027-01-06T09:00:00.25+05:30", line, StringComparison.Ordinal);
        Assert.True(RunShape.TryRead(line, out var back, out var error), error);
        Assert.Equal(o.Clock, back.Clock);
        // DateTimeOffset equality compares instants only: 09:00:00.25+05:30 equals 03:30:00.25Z,
        // so the offset needs a check of its own.
        Assert.Equal(o.Clock!.Value.Offset, back.Clock!.Value.Offset);
    }
}
