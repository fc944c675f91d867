using Bladewarden.Game.Ads;

namespace Bladewarden.Game.Tests.Ads;

/// <summary>Asks for rewarded videos and counts how each of its sessions was settled.</summary>
internal sealed class RewardProbe : IRewardAsker
{
    public Dictionary<int, int> PaidTimes { get; } = [];

    public Dictionary<int, int> DeclinedTimes { get; } = [];

    public bool CanBeRewarded { get; set; } = true;

    public int Paid => PaidTimes.Values.Sum();

    public int Declined => DeclinedTimes.Values.Sum();

    public void RewardPaid(RewardedSession session) => PaidTimes[session.Id] = PaidTimes.GetValueOrDefault(session.Id) + 1;

    public void RewardDeclined(RewardedSession session) => DeclinedTimes[session.Id] = DeclinedTimes.GetValueOrDefault(session.Id) + 1;

    /// <summary>How many times a session was settled, either way.</summary>
    public int Settlements(int session) => PaidTimes.GetValueOrDefault(session) + DeclinedTimes.GetValueOrDefault(session);
}
