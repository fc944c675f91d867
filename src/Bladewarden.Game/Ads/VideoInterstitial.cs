using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Ads;

/// <summary>The video network's skippable interstitial video placement.</summary>
internal sealed class VideoInterstitial : AdSlot
{
    private readonly string _placement;
    private AdUnit? _unit;

    public VideoInterstitial(AdSlotContext context, string placement)
        : base(context) => _placement = placement;

    /// <summary>Loaded and not yet started.</summary>
    public bool IsLoaded { get; private set; }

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
        if (IsLoaded && _unit is not null)
        {
            _unit.Show();
        }
        else
        {
            Load();
        }
    }

    protected override void Reload() => Load();

    protected override void OnLoaded(AdEvent e)
    {
        Log.Debug("VideoAds: Video Ad Loaded.");
        IsLoaded = e.Unit.IsLoaded;
        Retry.Filled();
    }

    protected override void OnLoadFailed(AdEvent e)
    {
        Log.Debug("VideoAds: Video Ad Failed to Loaded, with error " + e.ErrorCode + " and message " + e.Error);
        RetryLater();
    }

    // A show that starts clears the ready flag at once, so the facade does not pick it again while it plays.
    protected override void OnStarted(AdEvent e)
    {
        IsLoaded = false;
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
        IsLoaded = e.Unit.IsLoaded;
        Load();
    }
}
