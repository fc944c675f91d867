namespace Bladewarden.Game.Ads;

/// <summary>Who asked for a rewarded video, and is told once how it ended.</summary>
public interface IRewardAsker
{
    /// <summary>Still in play: its scene has not been left. A session of an asker that is gone pays nothing.</summary>
    bool CanBeRewarded { get; }

    void RewardPaid(RewardedSession session);

    void RewardDeclined(RewardedSession session);
}
