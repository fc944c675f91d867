/*
 * Checks the queue of notices, which shows one text at a time and moves on as Advance is given
 * elapsed seconds.
 */
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Services;

public class NoticesTests
{
    [Fact]
    public void Notices_show_one_at_a_time_each_for_its_time()
    {
        var notices = new Notices();
        notices.Post("first");
        notices.Post("second");

        Assert.Equal("first", notices.Current);
        notices.Advance(Notices.ShowSeconds - 0.01f);
        Assert.Equal("first", notices.Current);
        // Brings the total to 0.01 past ShowSeconds, just enough to move on to the second notice.
        notices.Advance(0.02f);
        Assert.Equal("second", notices.Current);
        notices.Advance(Notices.ShowSeconds);
        Assert.Null(notices.Current);
    }

    [Fact]
    public void The_same_notice_is_not_queued_twice_and_the_queue_has_a_limit()
    {
        var notices = new Notices();
        notices.Post("disk full");
        for (var i = 0; i < 100; i++)
        {
            notices.Post("disk full");
            notices.Post("other " + i);
        }
        var shown = new List<string>();
        while (notices.Current is { } current)
        {
            shown.Add(current);
            notices.Advance(Notices.ShowSeconds);
        }
        // The notice on show does not count towards the limit: it comes first, then "other 0" up
        // to "other MaxWaiting - 1", and later posts are dropped while the queue is full.
        Assert.Equal(["disk full", .. Enumerable.Range(0, Notices.MaxWaiting).Select(i => "other " + i)], shown);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Empty_notices_are_ignored(string text)
    {
        var notices = new Notices();
        notices.Post(text);
        Assert.Null(notices.Current);
    }
}
