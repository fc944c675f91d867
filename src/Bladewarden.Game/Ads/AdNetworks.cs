using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The two network controllers of this run, registered by themselves when they are created
/// (the first one wins). Until a network is there, the facade finds nothing loaded and shows
/// nothing.
/// </summary>
public sealed class AdNetworks : EngineSystem
{
    public IMobileAdNetwork? Mobile { get; private set; }

    public IVideoAdNetwork? Video { get; private set; }

    /// <summary>The menu's interstitial was requested once this run.</summary>
    public bool MenuInterstitialRequested { get; set; }

    public void Register(IMobileAdNetwork mobile) => Mobile ??= mobile;

    public void Register(IVideoAdNetwork video) => Video ??= video;

    /// <summary>Whether either network has a rewarded video ready (the revive offer's test).</summary>
    public bool RewardedVideoReady => (Video?.IsLoadedRewardedVideoAd ?? false) || (Mobile?.IsLoadedRewardedAd() ?? false);
}
