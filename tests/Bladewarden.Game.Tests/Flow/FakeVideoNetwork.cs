using Bladewarden.Game.Ads;

namespace Bladewarden.Game.Tests.Flow;

/// <summary>A video ad network that shows nothing and records what it was asked to show.</summary>
internal sealed class FakeVideoNetwork : IVideoAdNetwork
{
    public bool IsLoadedVideoAd { get; set; }

    public bool IsLoadedRewardedVideoAd { get; set; }

    public List<string> Shown { get; } = [];

    public void ShowVideoAd() => Shown.Add("video");

    public void ShowRewardedVideoAd(RewardedSession session) => Shown.Add("rewarded video");
}
