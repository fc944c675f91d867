using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The two network controllers of this run, registered by themselves when they are created
/// (the first one wins), and what the networks share: whether a full-screen ad of the game is
/// up, whether app-open ads are held back, and when the last interstitial showed. Until a
/// network is there, the facade finds nothing loaded and shows nothing.
/// </summary>
public sealed class AdNetworks : EngineSystem
{
    private bool _menuInterstitialRequested;
    private double _lastInterstitialAt = double.NegativeInfinity;

    public IMobileAdNetwork? Mobile { get; private set; }

    public IVideoAdNetwork? Video { get; private set; }

    /// <summary>A full-screen ad of the game was started; the next return to the app comes from it.</summary>
    public bool FullScreenAdShown { get; set; }

    /// <summary>An app-open ad is on screen, or a video was just shown: no app-open ad meanwhile.</summary>
    public bool AppOpenHeldBack { get; set; }

    /// <summary>Real seconds since an interstitial last went on screen (infinite before the first).</summary>
    public double SecondsSinceInterstitial => Engine.Time.RealElapsed - _lastInterstitialAt;

    public void Register(IMobileAdNetwork mobile) => Mobile ??= mobile;

    public void Register(IVideoAdNetwork video) => Video ??= video;

    /// <summary>Whether either network has a rewarded video ready: the one test of the revive offer and its watch button.</summary>
    public bool RewardedVideoReady => (Video?.IsLoadedRewardedVideoAd ?? false) || (Mobile?.IsLoadedRewardedAd() ?? false);

    /// <summary>An interstitial went on screen, on either network.</summary>
    public void InterstitialShown() => _lastInterstitialAt = Engine.Time.RealElapsed;

    /// <summary>True only the first time in a run: the menu asks the mobile network for an interstitial once.</summary>
    public bool ClaimMenuInterstitialRequest()
    {
        var first = !_menuInterstitialRequested;
        _menuInterstitialRequested = true;
        return first;
    }
}
