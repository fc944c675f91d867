/*
 * Checks three small services: seeded random draws, the opening of web addresses and the handing
 * of work to the main thread.
 */
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Tests.Services;

public class ServicesTests
{
    [Fact]
    public void Integer_draws_exclude_the_upper_bound_and_cover_the_range()
    {
        var random = new SeededRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Range(1, 5);
            Assert.InRange(v, 1, 4);
            seen.Add(v);
        }
        Assert.Equal([1, 2, 3, 4], seen.Order());
        // An empty range is no error and gives its lower bound.
        Assert.Equal(3, random.Range(3, 3));
    }

    [Fact]
    public void Float_draws_stay_within_both_ends()
    {
        var random = new SeededRandom(7);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Range(-1f, 1f), -1f, 1f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new SeededRandom(9);
        var b = new SeededRandom(9);
        // Each sequence draws from its own generator, so the two match only if equal seeds lead to
        // equal draws.
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }

    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    [InlineData("example.org", false)]
    public void Only_http_and_https_addresses_are_opened(string url, bool opened)
    {
        var opener = new RecordingUrlOpener();
        // Open tells by its result whether it accepted the address, and only accepted ones are
        // recorded. An address without a scheme, such as "example.org", is refused.
        Assert.Equal(opened, opener.Open(url));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_next_frame()
    {
        var h = new Harness();
        var ranOn = -1;
        var thread = new Thread(() => h.Engine.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        thread.Start();
        // Waiting for the thread to end makes sure the work is posted, so the -1 below proves that
        // posting alone does not run it; the next frame does, on the thread that runs the frame.
        thread.Join();
        Assert.Equal(-1, ranOn);
        h.Frames(1);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
