namespace Bladewarden.Game.Rewards;

/// <summary>
/// One reading of the reward clock: the local instant, and whether it can be believed (it is
/// not more than a few minutes behind the latest instant ever seen); from <see cref="TrustedFrom"/> on it is believed again.
/// </summary>
public readonly record struct ClockCheck(DateTimeOffset Now, bool Trusted, DateTimeOffset TrustedFrom)
{
    /// <summary>The local date at the offset the clock reads now.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    /// <summary>The coming midnight, at the offset the clock reads now.</summary>
    public DateTimeOffset NextMidnight => new(Today.AddDays(1).ToDateTime(TimeOnly.MinValue), Now.Offset);

    /// <summary>The latest of the instants given, or null when none is.</summary>
    public static DateTimeOffset? Latest(params ReadOnlySpan<DateTimeOffset?> instants)
    {
        DateTimeOffset? latest = null;
        foreach (var x in instants)
        {
            if (x is { } v && (latest is null || v > latest))
            {
                latest = v;
            }
        }
        return latest;
    }
}
