/*
 * Records the show, request and banner calls in call order, as short texts in one list a test can
 * compare. The two loaded flags hold whatever the test last set; showing an ad does not clear
 * them.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Tests.Ads;

/// <summary>A mobile ad network that only says what it was asked to show.</summary>
internal sealed class FakeMobileNetwork : IMobileAdNetwork
{
    public List<string> Shown { get; } = [];

    public bool InterstitialLoaded { get; set; }

    public bool RewardedLoaded { get; set; }

    public bool IsLoadedInterstitialAd() => InterstitialLoaded;

    public void ShowInterstitialAd() => Shown.Add("mobile interstitial");

    public void RequestAndLoadInterstitialAd() => Shown.Add("mobile request");

    public bool IsLoadedRewardedAd() => RewardedLoaded;

    /// <summary>
    /// The session is neither recorded nor settled here.
    /// </summary>
    public void ShowRewardedAd(RewardedSession session) => Shown.Add("mobile rewarded");

    public void RequestBannerAd(BannerPosition position) => Shown.Add("banner " + position);

    public void DestroyBannerAd() => Shown.Add("banner gone");

    public void ShowAppOpenAd() => Shown.Add("app open");
}
