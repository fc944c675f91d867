using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The ad facade: game code asks it for an ad and it decides which network to try first,
/// falling back to the other without checking that the other has anything loaded.
/// </summary>
public sealed class AdManager : FirstInstanceKept<AdManager>
{
#pragma warning disable IDE1006 // content contract names
    /// <summary>A full-screen ad was started and the app has not come back from it yet.</summary>
    public bool isAdShow;
#pragma warning restore IDE1006

#pragma warning disable IDE1006 // operation names are called by name from content
    public void Interstitial_Mobile_First()
    {
        if (AdNetworks.Mobile?.IsLoadedInterstitialAd() == true)
        {
            AdNetworks.Mobile.ShowInterstitialAd();
        }
        else
        {
            AdNetworks.Video?.ShowVideoAd();
        }
    }

    public void Interstitial_Video_First()
    {
        if (AdNetworks.Video?.IsLoadedVideoAd == true)
        {
            AdNetworks.Video.ShowVideoAd();
        }
        else
        {
            AdNetworks.Mobile?.ShowInterstitialAd();
        }
    }

    public void RewardedAd_Mobile_First()
    {
        if (AdNetworks.Mobile?.IsLoadedRewardedAd() == true)
        {
            AdNetworks.Mobile.ShowRewardedAd();
        }
        else
        {
            AdNetworks.Video?.ShowRewardedVideoAd();
        }
    }

    public void RewardedAd_Video_First()
    {
        if (AdNetworks.Video?.IsLoadedRewardedVideoAd == true)
        {
            AdNetworks.Video.ShowRewardedVideoAd();
        }
        else
        {
            AdNetworks.Mobile?.ShowRewardedAd();
        }
    }

    public void Mobile_Show_Banner() => AdNetworks.Mobile?.RequestBannerAd(BannerPosition.Top);

    public void Mobile_Hide_Banner() => AdNetworks.Mobile?.DestroyBannerAd();

    public void Mobile_OpenAds()
    {
        if (AdNetworks.Mobile is { IsShowingAppOpenAd: false } mobile)
        {
            mobile.ShowAppOpenAd();
        }
    }
#pragma warning restore IDE1006
}
