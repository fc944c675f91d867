using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The two network controllers of this run, registered by themselves when they are created
/// (the first one wins). Until a network is there, the facade finds nothing loaded and shows
/// nothing.
/// </summary>
public sealed class AdNetworks : EngineSystem
{
    private bool _menuInterstitialRequested;

    public IMobileAdNetwork? Mobile { get; private set; }

    public IVideoAdNetwork? Video { get; private set; }

    public void Register(IMobileAdNetwork mobile) => Mobile ??= mobile;

    public void Register(IVideoAdNetwork video) => Video ??= video;

    /// <summary>Whether either network has a rewarded video ready (the revive offer's test).</summary>
    public bool RewardedVideoReady => (Video?.IsLoadedRewardedVideoAd ?? false) || (Mobile?.IsLoadedRewardedAd() ?? false);

    /// <summary>True only the first time in a run: the menu asks the mobile network for an interstitial once.</summary>
    public bool ClaimMenuInterstitialRequest()
    {
        var first = !_menuInterstitialRequested;
        _menuInterstitialRequested = true;
        return first;
    }
}
