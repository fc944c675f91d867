/*
 * Holds one interstitial and moves it through load, show and reload. Callbacks arrive through
 * AdSlot on the main thread and update the flags in AdNetworks that the facade and the pause
 * handling read. Handlers compare the event's unit with the current one, so late news of a
 * replaced ad cannot disturb its successor.
 */
using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Ads;

/// <summary>The mobile network's interstitial: loaded again after each show, and after a show that failed.</summary>
internal sealed class MobileInterstitial : AdSlot
{
    private readonly string _id;
    private AdUnit? _ad;

    public MobileInterstitial(AdSlotContext context, string id)
        : base(context) => _id = id;

    public bool IsLoaded => _ad is { IsLoaded: true };

    public void RequestAndLoad()
    {
        Log.Debug("Requesting Interstitial Ad.");
        Destroy();
        _ad = Create(AdFormat.Interstitial, _id);
        _ad.Load();
    }

    public void Show()
    {
        if (_ad is { IsLoaded: true } ad)
        {
            ad.Show();
            // Lets the controller's pause handling recognise the coming return to the app as the
            // end of this ad.
            Networks.FullScreenAdShown = true;
            return;
        }
        // This request shows nothing: the load started here serves a later one.
        Log.Debug("Interstitial ad is not ready yet");
        RequestAndLoad();
    }

    public void Destroy()
    {
        _ad?.Destroy();
        _ad = null;
    }

    protected override void Reload() => RequestAndLoad();

    protected override void OnLoaded(AdEvent e) => Filled("OnInterstitialLoaded: Interstitial Ad Loaded.");

    /// <summary>
    /// A new request does not reset the failure count, so three failures in a row wait 2, 4 and 8
    /// seconds; only a filled load starts over.
    /// </summary>
    protected override void OnLoadFailed(AdEvent e) => NotFilled(e, _ad, "OnInterstitialFailedToLoad: Interstitial Ad Failed to Load.");

    protected override void OnStarted(AdEvent e)
    {
        Log.Debug("OnInterstitialOpening: Interstitial Ad Opening.");
        // The facade's gap counts from here, when the ad is on screen, so a show that failed costs
        // no wait: opened at 1000 seconds, the next is allowed from 1180.
        Networks.InterstitialShown();
    }

    protected override void OnCompleted(AdEvent e)
    {
        Log.Debug("OnInterstitialClose: Interstitial Ad Close.");
        Networks.FullScreenAdShown = false;
        if (e.Unit == _ad)
        {
            RequestAndLoad();
        }
    }

    protected override void OnShowFailed(AdEvent e)
    {
        Networks.FullScreenAdShown = false;
        // An ad that is still loaded or loading is kept, since RequestAndLoad would destroy it.
        if (e.Unit == _ad && !e.Unit.IsLoaded && !e.Unit.IsLoading)
        {
            RequestAndLoad();
        }
    }
}
