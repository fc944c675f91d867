/*
 * Counts interstitial requests and shows so that a test can compare them, and lets the rewarded,
 * banner and app-open calls pass without effect.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Tests.Menu;

/// <summary>A mobile ad network that only counts what it was asked for.</summary>
internal sealed class RecordingMobileNetwork : IMobileAdNetwork
{
    public int InterstitialRequests { get; private set; }

    public int InterstitialShows { get; private set; }

    /// <summary>
    /// Stays false even after a request, so shows are counted without any ad being ready.
    /// </summary>
    public bool IsLoadedInterstitialAd() => false;

    public void ShowInterstitialAd() => InterstitialShows++;

    public void RequestAndLoadInterstitialAd() => InterstitialRequests++;

    public bool IsLoadedRewardedAd() => false;

    /// <summary>
    /// The session gets no result from here.
    /// </summary>
    public void ShowRewardedAd(RewardedSession session) { }

    public void RequestBannerAd(BannerPosition position) { }

    public void DestroyBannerAd() { }

    public void ShowAppOpenAd() { }
}
