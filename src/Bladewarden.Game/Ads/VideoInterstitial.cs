using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Ads;

/// <summary>The video network's skippable interstitial video placement.</summary>
internal sealed class VideoInterstitial : AdSlot
{
    private readonly string _placement;
    private AdUnit? _unit;

    public VideoInterstitial(AdSlotContext context, string placement)
        : base(context) => _placement = placement;

    /// <summary>Loaded and not yet started: the ad's own state, so a late, repeated or missing callback cannot leave it wrong.</summary>
    public bool IsLoaded => _unit is { IsLoaded: true };

    public void Load()
    {
        if (_placement.Length > 0)
        {
            _unit ??= Create(AdFormat.Interstitial, _placement);
            _unit.Load();
        }
    }

    /// <summary>Shows the loaded video, or asks for one.</summary>
    public void Show()
    {
        if (_unit is { IsLoaded: true } unit)
        {
            unit.Show();
        }
        else
        {
            Load();
        }
    }

    protected override void Reload() => Load();

    protected override void OnLoaded(AdEvent e) => Filled("VideoAds: Video Ad Loaded.");

    protected override void OnLoadFailed(AdEvent e) => NotFilled(e, _unit, "VideoAds: Video Ad Failed to Loaded, with error " + e.ErrorCode + " and message " + e.Error);

    protected override void OnStarted(AdEvent e)
    {
        Networks.FullScreenAdShown = true;
        Networks.InterstitialShown();
    }

    protected override void OnCompleted(AdEvent e)
    {
        Log.Debug("VideoAds: Video Ad ShowComplete.");
        Networks.FullScreenAdShown = false;
        Load();
    }

    // Reloaded whether or not it was marked ready (unless its ad is still there).
    protected override void OnShowFailed(AdEvent e)
    {
        Log.Debug("VideoAds: VideoAdShowFailure to Loaded, with error " + e.ErrorCode + " and message " + e.Error);
        Load();
    }
}
