using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The mobile network's rewarded video: loaded again after each show and after a failed one;
/// its news (started, earned, closed, failed) goes to the session each show is for.
/// </summary>
internal sealed class MobileRewarded : AdSlot
{
    private readonly string _id;
    private AdUnit? _ad;

    public MobileRewarded(AdSlotContext context, string id)
        : base(context) => _id = id;

    public bool IsLoaded => _ad is { IsLoaded: true };

    // A new ad object each time; the previous one is let go, and its late news is told apart by its show.
    public void RequestAndLoad()
    {
        Log.Debug("Requesting Rewarded Ad.");
        _ad = Create(AdFormat.Rewarded, _id);
        _ad.Load();
    }

    /// <summary>Shows the ad whether or not it has loaded (an unloaded one fails, which the session hears); with none at all, asks for one and tells the session.</summary>
    public void Show(RewardedSession session)
    {
        if (_ad is null)
        {
            Log.Debug("Rewarded ad is not ready yet.");
            RequestAndLoad();
            Engine.System<RewardedSessions>().Report(session.Id, RewardedEvent.Failed);
            return;
        }
        Context.Shows.Bind(_ad.Show(), session);
        Networks.FullScreenAdShown = true;
    }

    protected override void Reload() => RequestAndLoad();

    protected override void OnLoaded(AdEvent e) => Filled("OnRewardedAdLoaded: Rewarded Ad Loaded.");

    protected override void OnLoadFailed(AdEvent e) => NotFilled(e, _ad, "OnRewardedAdFailedToLoad: Rewarded Ad Failed to Load.");

    protected override void OnStarted(AdEvent e)
    {
        Log.Debug("OnRewardedAdOpening: Rewarded Ad Opening.");
        Context.Shows.Report(e.Show, RewardedEvent.Started);
    }

    protected override void OnEarned(AdEvent e)
    {
        Log.Debug("OnRewardedAdEarnedReward: Rewarded Ad Reward Earned.");
        Context.Shows.Report(e.Show, RewardedEvent.Earned);
    }

    protected override void OnCompleted(AdEvent e)
    {
        Log.Debug("OnRewardedAdClose: Rewarded Ad Close.");
        Context.Shows.Report(e.Show, RewardedEvent.Closed);
        Networks.FullScreenAdShown = false;
        if (e.Unit == _ad)
        {
            RequestAndLoad();
        }
    }

    // The session hears of the failure, and a new ad is asked for (unless this one is still there).
    protected override void OnShowFailed(AdEvent e)
    {
        Log.Debug("OnRewardedAdFailedToShow: Rewarded Ad Failed to Show.");
        Context.Shows.Report(e.Show, RewardedEvent.Failed);
        Networks.FullScreenAdShown = false;
        if (e.Unit == _ad && !e.Unit.IsLoaded && !e.Unit.IsLoading)
        {
            RequestAndLoad();
        }
    }
}
