using Bladewarden.Game.Flow;
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The ad facade: game code asks it for an ad and it decides which network to try first,
/// falling back to the other without checking that the other has anything loaded. Scene
/// wiring may call its operations by their content names. An interstitial never interrupts a
/// fight and comes at most once in a few minutes; every rewarded video is a session of its own.
/// </summary>
public sealed class AdManager : FirstInstanceKept<AdManager>
{
    /// <summary>Real seconds that must pass between two interstitials.</summary>
    public const double InterstitialGapSeconds = 180;

    private AdNetworks Networks => Engine.System<AdNetworks>();

    private RewardedSessions Sessions => Engine.System<RewardedSessions>();

    /// <summary>The level is being fought (running, and not being left): no interstitial now.</summary>
    public bool FightUnderway => Engine.Level() is { Controller.IsRunning: true } level && level.Panels?.PendingLoad is null;

    /// <summary>An interstitial may show now: no fight under way, and none in the last few minutes.</summary>
    public bool InterstitialAllowed => !FightUnderway && Networks.SecondsSinceInterstitial >= InterstitialGapSeconds;

    [CalledAs("Interstitial_Mobile_First")]
    public void ShowInterstitialMobileFirst()
    {
        if (!InterstitialAllowed)
        {
            return;
        }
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
        if (!InterstitialAllowed)
        {
            return;
        }
        if (Networks.Video?.IsLoadedVideoAd == true)
        {
            Networks.Video.ShowVideoAd();
        }
        else
        {
            Networks.Mobile?.ShowInterstitialAd();
        }
    }

    /// <summary>A rewarded video for the offer on screen (the revive panel's watch button), the mobile network first.</summary>
    [CalledAs("RewardedAd_Mobile_First")]
    public void ShowRewardedMobileFirst() => ShowForOffer(videoFirst: false);

    /// <summary>A rewarded video for the offer on screen (the revive panel's watch button), the video network first.</summary>
    [CalledAs("RewardedAd_Video_First")]
    public void ShowRewardedVideoFirst() => ShowForOffer(videoFirst: true);

    /// <summary>A rewarded video for <paramref name="asker"/>, the video network first; false while another is under way.</summary>
    public bool ShowRewardedVideoFirst(RewardPurpose purpose, IRewardAsker asker) => ShowRewarded(Sessions.Begin(purpose, asker), videoFirst: true);

    // The level's clock and bars fill the top of the screen, so the banner stands at the bottom.
    [CalledAs("Mobile_Show_Banner")]
    public void ShowBanner() => Networks.Mobile?.RequestBannerAd(BannerPosition.Bottom);

    [CalledAs("Mobile_Hide_Banner")]
    public void HideBanner() => Networks.Mobile?.DestroyBannerAd();

    /// <summary>An app-open ad, unless app-open ads are held back.</summary>
    [CalledAs("Mobile_OpenAds")]
    public void ShowAppOpenAd()
    {
        if (!Networks.AppOpenHeldBack)
        {
            Networks.Mobile?.ShowAppOpenAd();
        }
    }

    private void ShowForOffer(bool videoFirst)
    {
        if (Sessions.StandingOffer is null)
        {
            Engine.Log.Warn("a rewarded video was asked for with no offer on screen");
            return;
        }
        ShowRewarded(Sessions.BeginForOffer(), videoFirst);
    }

    private bool ShowRewarded(RewardedSession? session, bool videoFirst)
    {
        if (session is null)
        {
            return false;
        }
        var video = Networks.Video;
        var mobile = Networks.Mobile;
        if (videoFirst)
        {
            if (video is not null && (video.IsLoadedRewardedVideoAd || mobile is null))
            {
                video.ShowRewardedVideoAd(session);
                return true;
            }
            if (mobile is not null)
            {
                mobile.ShowRewardedAd(session);
                return true;
            }
        }
        else
        {
            if (mobile is not null && (mobile.IsLoadedRewardedAd() || video is null))
            {
                mobile.ShowRewardedAd(session);
                return true;
            }
            if (video is not null)
            {
                video.ShowRewardedVideoAd(session);
                return true;
            }
        }
        // No network at all: the session hears so at once, and the asker is told no video came.
        Sessions.Report(session.Id, RewardedEvent.Failed);
        return true;
    }
}
