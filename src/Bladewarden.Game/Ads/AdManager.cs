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

    private AdNetworks Networks => Engine.System<AdNetworks>();

#pragma warning disable IDE1006 // operation names are called by name from content
    public void Interstitial_Mobile_First()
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

    public void Interstitial_Video_First()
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

    public void RewardedAd_Mobile_First()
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

    public void RewardedAd_Video_First()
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

    public void Mobile_Show_Banner() => Networks.Mobile?.RequestBannerAd(BannerPosition.Top);

    public void Mobile_Hide_Banner() => Networks.Mobile?.DestroyBannerAd();

    public void Mobile_OpenAds()
    {
        if (Networks.Mobile is { IsShowingAppOpenAd: false } mobile)
        {
            mobile.ShowAppOpenAd();
        }
    }
#pragma warning restore IDE1006
}
