namespace Bladewarden.Game.Rewards;

/// <summary>What one day of the week pays when its reward is claimed.</summary>
public sealed record DayReward(DayOfWeek Day, int Coins, int Gems)
{
    public Payout Payout => new(Coins, Gems);
}
