using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Rewards;

/// <summary>
/// The daily reward's rules over the preference store and the reward clock. The week is the
/// calendar week (Sunday to Saturday) of the claim's date: a claim in a week other than the
/// one the ticks belong to clears them first, so a player who skips Saturday still starts a
/// new week. A day pays at most once, and only from the midnight after the last claim (at that
/// claim's offset), so neither a second claim nor a change of offset pays twice.
/// </summary>
public sealed class DailyRewardBook(Engine engine, RewardTable table)
{
    private const string WeekFormat = "yyyy-MM-dd";

    public RewardTable Table { get; } = table;

    private RewardClock Clock => engine.System<RewardClock>();

    /// <summary>Reads the clock (remembering it) and where the week stands; ticks from before the week was stored are taken as this week's.</summary>
    public DailyWeek Open()
    {
        var check = Clock.Observe();
        if (!engine.Prefs.HasKey(GameNames.Prefs.DailyWeek) && AnyTick())
        {
            WriteWeek(WeekOf(check.Today));
        }
        return Read(check);
    }

    private DailyWeek Read(ClockCheck check)
    {
        var today = check.Today.DayOfWeek;
        var sameWeek = StoredWeek() == WeekOf(check.Today);
        var claimed = new bool[7];
        for (var d = 0; d < claimed.Length; d++)
        {
            claimed[d] = sameWeek && engine.Prefs.HasKey(TickKey(d));
        }
        var unlock = Clock.ReadLock(GameNames.Prefs.DailyUnlockTime, check.Now);
        var waitUnlock = unlock is { } u && check.Now < u;
        var claimable = check.Trusted && !claimed[(int)today] && !waitUnlock;
        return new DailyWeek(check, today, claimed, claimable, claimable ? null : ClockCheck.Latest(
            check.Trusted ? null : check.TrustedFrom,
            waitUnlock ? unlock : null,
            claimed[(int)today] ? check.NextMidnight : null));
    }

    /// <summary>Pays today's reward when it can be claimed now; null (and nothing paid) otherwise.</summary>
    public Payout? Claim()
    {
        var week = Open();
        if (!week.Claimable)
        {
            return null;
        }
        var check = week.Clock;
        if (StoredWeek() != WeekOf(check.Today))
        {
            for (var d = 0; d < 7; d++)
            {
                engine.Prefs.DeleteKey(TickKey(d));
            }
            WriteWeek(WeekOf(check.Today));
        }
        engine.Prefs.SetInt(TickKey((int)week.Today), 1);
        Clock.Write(GameNames.Prefs.DailyUnlockTime, check.NextMidnight);
        var payout = Table.Day(week.Today).Payout;
        engine.Prefs.AddInt(GameNames.Prefs.Cash, payout.Cash);
        engine.Prefs.AddInt(GameNames.Prefs.Gold, payout.Gold);
        engine.System<RewardsPaid>().AddDaily(payout);
        return payout;
    }

    public static string TickKey(int day) => GameNames.Prefs.DailyRewardPrefix + day.ToString(CultureInfo.InvariantCulture);

    /// <summary>The Sunday that opens the calendar week of a date.</summary>
    public static DateOnly WeekOf(DateOnly date) => date.AddDays(-(int)date.DayOfWeek);

    private bool AnyTick()
    {
        for (var d = 0; d < 7; d++)
        {
            if (engine.Prefs.HasKey(TickKey(d)))
            {
                return true;
            }
        }
        return false;
    }

    // An unreadable week is removed with one warning, and its ticks count for no week.
    private DateOnly? StoredWeek()
    {
        if (!engine.Prefs.HasKey(GameNames.Prefs.DailyWeek))
        {
            return null;
        }
        var text = engine.Prefs.GetString(GameNames.Prefs.DailyWeek);
        if (DateOnly.TryParseExact(text, WeekFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var week))
        {
            return week;
        }
        engine.Log.Warn($"the week stored under '{GameNames.Prefs.DailyWeek}' cannot be read (\"{text}\"); its ticks are dropped");
        engine.Prefs.DeleteKey(GameNames.Prefs.DailyWeek);
        for (var d = 0; d < 7; d++)
        {
            engine.Prefs.DeleteKey(TickKey(d));
        }
        return null;
    }

    private void WriteWeek(DateOnly week) => engine.Prefs.SetString(GameNames.Prefs.DailyWeek, week.ToString(WeekFormat, CultureInfo.InvariantCulture));
}
