using Bladewarden.Game.Ads;

namespace Bladewarden.Game.Tests.Ads;

/// <summary>A video ad network that only says what it was asked to show.</summary>
internal sealed class FakeVideoNetwork : IVideoAdNetwork
{
    public List<string> Shown { get; } = [];

    public bool IsLoadedVideoAd { get; set; }

    public bool IsLoadedRewardedVideoAd { get; set; }

    public void ShowVideoAd() => Shown.Add("video interstitial");

    public void ShowRewardedVideoAd(RewardedSession session) => Shown.Add("video rewarded");
}
