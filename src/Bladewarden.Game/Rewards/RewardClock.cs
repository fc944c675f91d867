using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Rewards;

/// <summary>
/// The clock the daily reward and the spin wheel unlock by, over the engine's local clock.
/// It cannot be turned back for profit: the latest instant ever seen is kept, and a clock
/// more than <see cref="Tolerance"/> behind it unlocks nothing. It cannot lock a player out
/// for long either: no stored instant (locks, and the latest seen) lies more than one
/// <see cref="Period"/> past now, so a correction from a wrong future date costs at most a day.
/// Every instant is stored in UTC (<see cref="InstantText"/>), so an offset change alone unlocks nothing early.
/// </summary>
public sealed class RewardClock : EngineSystem
{
    /// <summary>The longest wait of any reward: a day.</summary>
    public static readonly TimeSpan Period = TimeSpan.FromDays(1);

    /// <summary>How far the clock may fall behind the latest instant seen and still be believed (a time sync now and then).</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromMinutes(5);

    /// <summary>The rewards' locks, kept within a period of now at every reading.</summary>
    private static readonly string[] Locks = [GameNames.Prefs.SpinUnlockTime, GameNames.Prefs.DailyUnlockTime];

    public DateTimeOffset Now => Engine.Clock.Now;

    /// <summary>
    /// Reads the clock, judges it against the latest instant seen, then remembers the later of the
    /// two; every lock is brought within a period of now on the way.
    /// </summary>
    public ClockCheck Observe()
    {
        var now = Now;
        foreach (var key in Locks)
        {
            ReadLock(key, now);
        }
        var latest = ReadLock(GameNames.Prefs.ClockLatestSeen, now);
        var trusted = latest is not { } seen || now >= seen - Tolerance;
        var kept = latest is { } l && l > now ? l : now;
        if (kept != latest)
        {
            Write(GameNames.Prefs.ClockLatestSeen, kept);
        }
        return new ClockCheck(now, trusted, trusted ? now : kept - Tolerance);
    }

    /// <summary>
    /// A stored instant: null when absent or unreadable (an unreadable text is removed, with one
    /// warning, and so counts as open); an older text is rewritten in the stored form; one lying more
    /// than a period past <paramref name="now"/> is brought back to that and rewritten.
    /// </summary>
    public DateTimeOffset? ReadLock(string key, DateTimeOffset now)
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(key))
        {
            return null;
        }
        var text = prefs.GetString(key);
        if (!InstantText.TryRead(text, now.Offset, out var instant))
        {
            Engine.Log.Warn($"the time stored under '{key}' cannot be read (\"{text}\"); it counts as open and was removed");
            prefs.DeleteKey(key);
            return null;
        }
        var latest = now + Period;
        if (instant > latest)
        {
            instant = latest;
            Write(key, instant);
        }
        else if (!InstantText.IsCurrentForm(text))
        {
            Write(key, instant);
        }
        return instant;
    }

    public void Write(string key, DateTimeOffset instant) => Engine.Prefs.SetString(key, InstantText.Format(instant));
}
