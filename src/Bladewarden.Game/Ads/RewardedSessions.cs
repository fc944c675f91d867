using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The rewarded videos of the run, one session at a time. The first final event settles a
/// session, once: paid when the reward was earned, else declined after a short grace in which a
/// late "earned" still counts. A watchdog settles a session that hears nothing more. Late,
/// duplicate and stale events are ignored and counted. A session whose asker has left its
/// scene pays nothing.
/// </summary>
public sealed class RewardedSessions : EngineSystem
{
    /// <summary>Real seconds a declining final event waits for a late "earned".</summary>
    public const float GraceSeconds = 1f;

    /// <summary>Real seconds without news (and without a video on screen) after which a session is settled as it stands.</summary>
    public const float WatchdogSeconds = 10f;

    /// <summary>What the player is told when no video could be shown at all.</summary>
    public const string NoVideoNotice = "No video is ready to watch right now. Try again in a moment.";

    private (RewardPurpose Purpose, IRewardAsker Asker)? _offer;
    private int _lastId;

    /// <summary>The session waiting for its result, if any.</summary>
    public RewardedSession? Current { get; private set; }

    /// <summary>Sessions opened in this run.</summary>
    public int Opened { get; private set; }

    public int Paid { get; private set; }

    public int Declined { get; private set; }

    /// <summary>Events that came late, twice or for a session that was not the one waiting.</summary>
    public int Ignored { get; private set; }

    /// <summary>The offer on screen that a request without a purpose is for (the revive panel's watch button).</summary>
    public RewardPurpose? StandingOffer => _offer is { } offer && offer.Asker.CanBeRewarded ? offer.Purpose : null;

    /// <summary>Opens a session; null while another is waiting (one at a time).</summary>
    public RewardedSession? Begin(RewardPurpose purpose, IRewardAsker asker)
    {
        if (Current is { } waiting)
        {
            if (waiting.Asker.CanBeRewarded)
            {
                return null;
            }
            // Its asker's scene is gone: it can pay nobody, so it does not hold up this one.
            Settle(waiting, paid: false);
        }
        var session = new RewardedSession(++_lastId, purpose, asker);
        Current = session;
        Opened++;
        return session;
    }

    /// <summary>An offer is on screen: a request without a purpose (scene wiring) is for it.</summary>
    public void Offer(RewardPurpose purpose, IRewardAsker asker) => _offer = (purpose, asker);

    public void Withdraw(IRewardAsker asker)
    {
        if (_offer is { } offer && offer.Asker == asker)
        {
            _offer = null;
        }
    }

    /// <summary>Opens a session for the standing offer, which it uses up; null when none stands or another session waits.</summary>
    public RewardedSession? BeginForOffer()
    {
        if (_offer is not { } offer || !offer.Asker.CanBeRewarded || Begin(offer.Purpose, offer.Asker) is not { } session)
        {
            return null;
        }
        _offer = null;
        return session;
    }

    /// <summary>A network's news about a session. Only on the main thread: the networks hand their callbacks over first.</summary>
    public void Report(int sessionId, RewardedEvent news)
    {
        if (!Engine.MainThread.IsMainThread)
        {
            throw new InvalidOperationException($"rewarded video news ({news}) must be handed to the main thread before it is reported");
        }
        if (Current is not { } session || session.Id != sessionId)
        {
            Ignored++;
            return;
        }
        if (!Accept(session, news))
        {
            Ignored++;
        }
    }

    protected override void EarlyFrame()
    {
        if (Current is not { } session)
        {
            return;
        }
        var seconds = Engine.Time.RealDelta;
        if (session.InGrace)
        {
            session.GraceLeft -= seconds;
            if (session.GraceLeft < 0f)
            {
                Settle(session, session.Earned);
            }
            return;
        }
        if (!Engine.System<AdSimulation>().AdOnScreen)
        {
            session.Quiet += seconds;
        }
        if (session.Quiet >= WatchdogSeconds)
        {
            Settle(session, session.Earned);
        }
    }

    // False when the news changes nothing (a repeat, or news after the final event).
    private bool Accept(RewardedSession session, RewardedEvent news)
    {
        switch (news)
        {
            case RewardedEvent.Started when !session.Started && !session.InGrace:
                session.Started = true;
                break;
            case RewardedEvent.Earned when !session.Earned:
                session.Earned = true;
                if (session.InGrace)
                {
                    Settle(session, paid: true);
                    return true;
                }
                break;
            case RewardedEvent.Closed or RewardedEvent.Failed when !session.InGrace:
                if (session.Earned)
                {
                    Settle(session, paid: true);
                    return true;
                }
                session.GraceLeft = GraceSeconds;
                break;
            default:
                return false;
        }
        session.Quiet = 0f;
        return true;
    }

    private void Settle(RewardedSession session, bool paid)
    {
        Current = null;
        var asker = session.Asker;
        if (!asker.CanBeRewarded)
        {
            session.Outcome = RewardOutcome.Declined;
            Declined++;
            return;
        }
        session.Outcome = paid ? RewardOutcome.Paid : RewardOutcome.Declined;
        if (paid)
        {
            Paid++;
        }
        else
        {
            Declined++;
            if (!session.Started)
            {
                Engine.Notices.Post(NoVideoNotice);
            }
        }
        try
        {
            if (paid)
            {
                asker.RewardPaid(session);
            }
            else
            {
                asker.RewardDeclined(session);
            }
        }
        catch (Exception e)
        {
            Engine.ReportException(asker as Behaviour, paid ? nameof(IRewardAsker.RewardPaid) : nameof(IRewardAsker.RewardDeclined), e);
        }
    }
}
