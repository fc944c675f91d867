namespace Bladewarden.Game.Ads;

/// <summary>What the facade and the menu ask of the mobile ad network (banners, interstitials, rewarded videos, app-open ads).</summary>
public interface IMobileAdNetwork
{
    bool IsShowingAppOpenAd { get; }

    bool IsLoadedInterstitialAd();

    void ShowInterstitialAd();

    void RequestAndLoadInterstitialAd();

    bool IsLoadedRewardedAd();

    void ShowRewardedAd();

    void RequestBannerAd(BannerPosition position);

    void DestroyBannerAd();

    void ShowAppOpenAd();
}
