using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Ads;

/// <summary>What the facade and the menu ask of the mobile ad network (banners, interstitials, rewarded videos, app-open ads).</summary>
public interface IMobileAdNetwork
{
    bool IsLoadedInterstitialAd();

    void ShowInterstitialAd();

    void RequestAndLoadInterstitialAd();

    bool IsLoadedRewardedAd();

    /// <summary>Shows the rewarded video for a session, which hears how it went.</summary>
    void ShowRewardedAd(RewardedSession session);

    void RequestBannerAd(BannerPosition position);

    void DestroyBannerAd();

    void ShowAppOpenAd();
}
