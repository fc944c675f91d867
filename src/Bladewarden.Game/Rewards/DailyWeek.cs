namespace Bladewarden.Game.Rewards;

/// <summary>
/// Where the daily reward stands at one reading of the clock: today's weekday, the days of this
/// calendar week already claimed, whether today's reward can be claimed now, and if not, from when.
/// </summary>
public sealed record DailyWeek(ClockCheck Clock, DayOfWeek Today, IReadOnlyList<bool> Claimed, bool Claimable, DateTimeOffset? NextOpening)
{
    /// <summary>Day 1 of 7 is Sunday.</summary>
    public int DayNumber => (int)Today + 1;

    public bool ClaimedToday => Claimed[(int)Today];
}
