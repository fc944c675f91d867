/*
 * Drives rewarded-video sessions by hand: a test begins a session for a purpose and an asker,
 * reports events under its id, lets simulated time pass and reads the outcome. xUnit builds a new
 * instance for each test, so the engine, the session counters and the probe's counts start afresh.
 * Time moves only when Seconds runs frames, and that is what lets the grace period and the
 * watchdog run out. The checks circle one rule: a session settles once, and pays only if the
 * reward was earned in time.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Ads;

public sealed class RewardedSessionsTests
{
    private readonly Engine _engine = new(new EngineServices { Log = new MemoryLog() });
    private readonly RewardProbe _asker = new();

    private RewardedSessions Sessions => _engine.System<RewardedSessions>();

    /// <summary>
    /// Earned decides the payment, not its place among the other events. In "started earned" no
    /// close ever comes, so the watchdog is what settles the session, and it still pays.
    /// </summary>
    [Theory]
    [InlineData("earned closed", true)]
    [InlineData("closed earned", true)]
    [InlineData("started earned", true)]
    [InlineData("started closed", false)]
    [InlineData("failed", false)]
    [InlineData("started", false)]
    [InlineData("", false)]
    [InlineData("earned failed closed closed earned", true)]
    public void A_session_is_settled_once_paid_exactly_when_the_reward_was_earned(string news, bool paid)
    {
        var session = Sessions.Begin(RewardPurpose.Coins, _asker)!;
        foreach (var each in Parse(news))
        {
            Sessions.Report(session.Id, each);
        }
        // One second past the watchdog outlasts the slowest way to settle, so even "started"
        // alone, which no close or failure ends, is settled before the checks.
        Seconds(RewardedSessions.WatchdogSeconds + 1f);
        Assert.Equal(1, _asker.Settlements(session.Id));
        Assert.Equal(paid ? 1 : 0, _asker.Paid);
        Assert.Equal(paid ? RewardOutcome.Paid : RewardOutcome.Declined, session.Outcome);
        Assert.Null(Sessions.Current);
    }

    [Fact]
    public void Earned_before_the_close_pays_at_the_close_and_every_later_event_is_ignored_and_counted()
    {
        var session = Sessions.Begin(RewardPurpose.Double, _asker)!;
        Sessions.Report(session.Id, RewardedEvent.Started);
        Sessions.Report(session.Id, RewardedEvent.Earned);
        // Earned alone only marks the session. The payment waits for the close that follows.
        Assert.Equal(0, _asker.Paid);
        Sessions.Report(session.Id, RewardedEvent.Closed);
        Assert.Equal(1, _asker.Paid);
        Sessions.Report(session.Id, RewardedEvent.Closed);
        Sessions.Report(session.Id, RewardedEvent.Earned);
        // The tuple is paid, declined, ignored: the first Closed pays, then the second Closed and
        // the late Earned make the two ignored events.
        Assert.Equal((1, 0, 2), (_asker.Paid, _asker.Declined, Sessions.Ignored));
    }

    [Fact]
    public void An_earned_just_after_the_close_still_pays_but_one_after_the_grace_does_not()
    {
        var late = Sessions.Begin(RewardPurpose.Coins, _asker)!;
        Sessions.Report(late.Id, RewardedEvent.Closed);
        // A close without a reward leaves the session open for the grace period. The Earned
        // halfway through it pays within Report itself, as no frame runs before the check.
        Seconds(RewardedSessions.GraceSeconds * 0.5f);
        Sessions.Report(late.Id, RewardedEvent.Earned);
        Assert.Equal(RewardOutcome.Paid, late.Outcome);

        var tooLate = Sessions.Begin(RewardPurpose.Coins, _asker)!;
        Sessions.Report(tooLate.Id, RewardedEvent.Closed);
        Seconds(RewardedSessions.GraceSeconds + 0.1f);
        Assert.Equal(RewardOutcome.Declined, tooLate.Outcome);
        Sessions.Report(tooLate.Id, RewardedEvent.Earned);
        // Only the Earned sent after tooLate had settled counts as ignored; the one inside the
        // first session's grace was accepted.
        Assert.Equal((1, 1, 1), (_asker.Paid, _asker.Declined, Sessions.Ignored));
    }

    [Fact]
    public void The_watchdog_settles_a_session_that_hears_nothing_more_and_each_news_restarts_it()
    {
        var session = Sessions.Begin(RewardPurpose.Revive, _asker)!;
        Seconds(RewardedSessions.WatchdogSeconds - 1f);
        Sessions.Report(session.Id, RewardedEvent.Started);
        // By now two seconds less than twice the watchdog has passed since Begin, but only the
        // watchdog less one second since Started, so the session is still pending. The next 1.5 s
        // bring that to half a second over, and it is declined.
        Seconds(RewardedSessions.WatchdogSeconds - 1f);
        Assert.Equal(RewardOutcome.Pending, session.Outcome);
        Seconds(1.5f);
        Assert.Equal(RewardOutcome.Declined, session.Outcome);
    }

    [Fact]
    public void One_session_at_a_time_and_news_for_another_is_ignored()
    {
        var first = Sessions.Begin(RewardPurpose.Coins, _asker)!;
        Assert.Null(Sessions.Begin(RewardPurpose.Unlock, _asker));
        // If this wrong id were taken for the open session, the close below would pay and the last
        // check would fail.
        Sessions.Report(first.Id + 1, RewardedEvent.Earned);
        Sessions.Report(first.Id, RewardedEvent.Closed);
        Seconds(RewardedSessions.GraceSeconds + 0.1f);
        var second = Sessions.Begin(RewardPurpose.Unlock, _asker)!;
        Sessions.Report(first.Id, RewardedEvent.Earned);
        Assert.Equal(RewardOutcome.Pending, second.Outcome);
        // The refused Begin does not count as opened. The two ignored events are the one for the
        // unknown id and the one for the first session after it had settled.
        Assert.Equal((2, 2), (Sessions.Opened, Sessions.Ignored));
        Assert.Equal(0, _asker.Paid);
    }

    [Fact]
    public void A_result_after_its_asker_left_the_scene_pays_nothing_and_does_not_hold_up_the_next_scene()
    {
        var session = Sessions.Begin(RewardPurpose.Double, _asker)!;
        _asker.CanBeRewarded = false;
        var menu = new RewardProbe();
        // An asker that can no longer be rewarded gives up its place: this Begin settles the old
        // session as declined at once, where a live asker would have made it return null.
        var next = Sessions.Begin(RewardPurpose.Coins, menu);
        Assert.NotNull(next);
        Assert.Equal(RewardOutcome.Declined, session.Outcome);
        Sessions.Report(session.Id, RewardedEvent.Earned);
        Sessions.Report(session.Id, RewardedEvent.Closed);
        // The old asker hears neither result, although its session's outcome reads Declined.
        Assert.Equal(0, _asker.Paid + _asker.Declined);
        Assert.Equal(0, menu.Paid);
    }

    [Fact]
    public void A_standing_offer_is_what_a_request_without_a_purpose_is_for_and_it_is_used_up()
    {
        // Without a standing offer there is no purpose to begin a session for, so the answer is
        // null.
        Assert.Null(Sessions.BeginForOffer());
        Sessions.Offer(RewardPurpose.Revive, _asker);
        Assert.Equal(RewardPurpose.Revive, Sessions.StandingOffer);
        var session = Sessions.BeginForOffer()!;
        Assert.Equal(RewardPurpose.Revive, session.Purpose);
        Assert.Same(_asker, session.Asker);
        Assert.Null(Sessions.StandingOffer);
    }

    [Fact]
    public void A_request_no_video_could_answer_tells_the_player_so()
    {
        var session = Sessions.Begin(RewardPurpose.Coins, _asker)!;
        Sessions.Report(session.Id, RewardedEvent.Failed);
        // The notice is checked after the grace has passed, when the failed session has been
        // settled.
        Seconds(RewardedSessions.GraceSeconds + 0.1f);
        Assert.Equal(RewardedSessions.NoVideoNotice, _engine.Notices.Current);
    }

    [Fact]
    public void News_must_be_handed_to_the_main_thread_first()
    {
        var session = Sessions.Begin(RewardPurpose.Coins, _asker)!;
        Exception? thrown = null;
        // The exception is caught on the worker itself, because one that escaped a thread would
        // end the test process. Join then guarantees that thrown is written before it is read.
        var worker = new Thread(() => thrown = Record.Exception(() => Sessions.Report(session.Id, RewardedEvent.Earned)));
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(thrown);
        Assert.False(session.Earned);
    }

    private void Seconds(float seconds)
    {
        // Runs whole frames of 0.1 s until the time is covered, so a span is rounded up: 0.25 runs
        // three frames, or 0.3 s. Waits that must stay below a limit need that much room.
        for (var t = 0f; t < seconds; t += 0.1f)
        {
            _engine.RunFrame(0.1f);
        }
    }

    /// <summary>
    /// Turns words such as "earned closed" into events in the order written. Case is ignored, and a
    /// word that names no event throws, so a typing error in a row fails its test.
    /// </summary>
    private static IEnumerable<RewardedEvent> Parse(string news) =>
        news.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => Enum.Parse<RewardedEvent>(n, ignoreCase: true));
}
