using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Ads;

/// <summary>The video network's rewarded video placement; its news goes to the session each show is for.</summary>
internal sealed class VideoRewarded : AdSlot
{
    private readonly string _placement;
    private AdUnit? _unit;

    public VideoRewarded(AdSlotContext context, string placement)
        : base(context) => _placement = placement;

    /// <summary>Loaded and not yet started: the ad's own state, so a late, repeated or missing callback cannot leave it wrong.</summary>
    public bool IsLoaded => _unit is { IsLoaded: true };

    public void Load()
    {
        if (_placement.Length > 0)
        {
            _unit ??= Create(AdFormat.Rewarded, _placement);
            _unit.Load();
        }
    }

    /// <summary>Shows for a session; an unready placement is asked to load and to show all the same, which fails and tells the session.</summary>
    public bool Show(RewardedSession session)
    {
        var ready = IsLoaded;
        if (!ready)
        {
            Load();
        }
        if (_unit is null)
        {
            Engine.System<RewardedSessions>().Report(session.Id, RewardedEvent.Failed);
            return false;
        }
        Context.Shows.Bind(_unit.Show(), session);
        return ready;
    }

    protected override void Reload() => Load();

    protected override void OnLoaded(AdEvent e) => Filled("VideoAds: RewardedVideo Ad Loaded.");

    protected override void OnLoadFailed(AdEvent e) => NotFilled(e, _unit, "VideoAds: RewardedVideo Ad Failed to Loaded, with error " + e.ErrorCode + " and message " + e.Error);

    protected override void OnStarted(AdEvent e)
    {
        Networks.FullScreenAdShown = true;
        Context.Shows.Report(e.Show, RewardedEvent.Started);
    }

    protected override void OnCompleted(AdEvent e)
    {
        Log.Debug("VideoAds: RewardedVideo Ad ShowComplete");
        switch (e.Completion)
        {
            case AdCompletion.Completed:
                Log.Debug("VideoAds: RewardedVideo Completed.");
                Context.Shows.Report(e.Show, RewardedEvent.Earned);
                break;
            case AdCompletion.Skipped:
                Log.Debug("VideoAds: RewardedVideo Skipped.");
                break;
            default:
                // The undetermined state counts as a skip.
                Log.Debug("VideoAds: RewardedVideo Completed with UnknownState.");
                break;
        }
        Context.Shows.Report(e.Show, RewardedEvent.Closed);
        Networks.FullScreenAdShown = false;
        Load();
    }

    // A failure reaches the session instead of nobody, and the placement is reloaded (unless its ad is still there).
    protected override void OnShowFailed(AdEvent e)
    {
        Log.Debug("VideoAds: RewardedVideoAdShowFailure Failed to Loaded, with error " + e.ErrorCode + " and message " + e.Error);
        Context.Shows.Report(e.Show, RewardedEvent.Failed);
        Load();
    }
}
