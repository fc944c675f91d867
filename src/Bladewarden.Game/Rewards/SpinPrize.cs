namespace Bladewarden.Game.Rewards;

/// <summary>One sector of the spin wheel: its name (also the trigger of its spin animation), its currency and amount.</summary>
public sealed record SpinPrize(int Index, string Name, bool PaysGold, int Amount)
{
    public Payout Payout => PaysGold ? new(0, Amount) : new(Amount, 0);
}
