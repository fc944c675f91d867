namespace Bladewarden.Game.Rewards;

/// <summary>An amount of cash and gold paid by a reward.</summary>
public readonly record struct Payout(int Cash, int Gold)
{
    public static Payout operator +(Payout a, Payout b) => new(a.Cash + b.Cash, a.Gold + b.Gold);
}
