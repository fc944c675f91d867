namespace Bladewarden.Game.Ads;

/// <summary>What the facade asks of the video ad network (an interstitial video and a rewarded video).</summary>
public interface IVideoAdNetwork
{
    bool IsLoadedVideoAd { get; }

    bool IsLoadedRewardedVideoAd { get; }

    void ShowVideoAd();

    /// <summary>Shows the rewarded video for a session, which hears how it went.</summary>
    void ShowRewardedVideoAd(RewardedSession session);
}
