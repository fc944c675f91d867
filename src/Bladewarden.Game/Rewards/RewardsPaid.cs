using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Rewards;

/// <summary>What the daily reward and the spin wheel paid in this run, for the run's report; one per engine.</summary>
public sealed class RewardsPaid : EngineSystem
{
    public Payout Daily { get; private set; }

    public Payout Spin { get; private set; }

    internal void AddDaily(Payout payout) => Daily += payout;

    internal void AddSpin(Payout payout) => Spin += payout;
}
