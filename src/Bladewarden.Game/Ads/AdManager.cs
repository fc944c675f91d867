using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The ad facade: game code asks it for an ad and it decides which network to try first,
/// falling back to the other without checking that the other has anything loaded. Scene
/// wiring may call its operations by their content names.
/// </summary>
public sealed class AdManager : FirstInstanceKept<AdManager>
{
    private AdNetworks Networks => Engine.System<AdNetworks>();

    [CalledAs("Interstitial_Mobile_First")]
    public void ShowInterstitialMobileFirst()
    {
        if (Networks.Mobile?.IsLoadedInterstitialAd() == true)
        {
            Networks.Mobile.ShowInterstitialAd();
        }
        else
        {
            Networks.Video?.ShowVideoAd();
        }
    }

    [CalledAs("Interstitial_Video_First")]
    public void ShowInterstitialVideoFirst()
    {
        if (Networks.Video?.IsLoadedVideoAd == true)
        {
            Networks.Video.ShowVideoAd();
        }
        else
        {
            Networks.Mobile?.ShowInterstitialAd();
        }
    }

    [CalledAs("RewardedAd_Mobile_First")]
    public void ShowRewardedMobileFirst()
    {
        if (Networks.Mobile?.IsLoadedRewardedAd() == true)
        {
            Networks.Mobile.ShowRewardedAd();
        }
        else
        {
            Networks.Video?.ShowRewardedVideoAd();
        }
    }

    [CalledAs("RewardedAd_Video_First")]
    public void ShowRewardedVideoFirst()
    {
        if (Networks.Video?.IsLoadedRewardedVideoAd == true)
        {
            Networks.Video.ShowRewardedVideoAd();
        }
        else
        {
            Networks.Mobile?.ShowRewardedAd();
        }
    }

    [CalledAs("Mobile_Show_Banner")]
    public void ShowBanner() => Networks.Mobile?.RequestBannerAd(BannerPosition.Top);

    [CalledAs("Mobile_Hide_Banner")]
    public void HideBanner() => Networks.Mobile?.DestroyBannerAd();

    /// <summary>An app-open ad, unless one is already up.</summary>
    [CalledAs("Mobile_OpenAds")]
    public void ShowAppOpenAd()
    {
        if (Networks.Mobile is { IsShowingAppOpenAd: false } mobile)
        {
            mobile.ShowAppOpenAd();
        }
    }
}
