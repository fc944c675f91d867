using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Rewards;

/// <summary>
/// The spin wheel's rules over the preference store and the reward clock: one spin per
/// noon-to-noon period, the noon taken from the spin's own time (a spin before 12:00 unlocks
/// the next at 12:00 that day, one at or after 12:00 at 12:00 the next day). The prize is drawn
/// when the spin starts and stored with the unlock in the same save; it is paid exactly once,
/// when the wheel stops, or at the next opening when the game quit while it turned.
/// </summary>
public sealed class SpinBook(Engine engine, RewardTable table)
{
    public const int NoonHour = 12;

    public RewardTable Table { get; } = table;

    private RewardClock Clock => engine.System<RewardClock>();

    /// <summary>The drawn prize not paid yet, or null; a stored index that names no prize is dropped with a warning.</summary>
    public SpinPrize? Owed
    {
        get
        {
            if (!engine.Prefs.HasKey(GameNames.Prefs.SpinPrize))
            {
                return null;
            }
            var index = engine.Prefs.GetInt(GameNames.Prefs.SpinPrize, -1);
            if (index >= 0 && index < Table.Prizes.Count)
            {
                return Table.Prizes[index];
            }
            engine.Log.Warn($"the spin prize stored under '{GameNames.Prefs.SpinPrize}' ({index}) names no prize; it was dropped");
            engine.Prefs.DeleteKey(GameNames.Prefs.SpinPrize);
            return null;
        }
    }

    /// <summary>Reads the clock (remembering it); an unlock time that has passed is removed, so the wheel is free.</summary>
    public SpinState Open()
    {
        var state = Read(Clock.Observe());
        if (state.Unlocked)
        {
            engine.Prefs.DeleteKey(GameNames.Prefs.SpinUnlockTime);
        }
        return state;
    }

    /// <summary>Free when the clock is believed and now is later than the stored unlock time (exactly at it is still locked).</summary>
    private SpinState Read(ClockCheck check)
    {
        var unlock = Clock.ReadLock(GameNames.Prefs.SpinUnlockTime, check.Now);
        var waiting = unlock is { } u && check.Now <= u;
        var unlocked = check.Trusted && !waiting;
        return new SpinState(check, unlocked, unlocked ? null : ClockCheck.Latest(waiting ? unlock : null, check.Trusted ? null : check.TrustedFrom));
    }

    /// <summary>Starts a spin when the wheel is free: draws the prize and stores it with the next unlock; null when locked.</summary>
    public SpinPrize? Start()
    {
        var state = Open();
        if (!state.Unlocked)
        {
            return null;
        }
        var prize = Table.Prizes[engine.Random.Range(0, Table.Prizes.Count)];
        Clock.Write(GameNames.Prefs.SpinUnlockTime, NextUnlock(state.Clock.Now));
        engine.Prefs.SetInt(GameNames.Prefs.SpinPrize, prize.Index);
        return prize;
    }

    /// <summary>Pays the owed prize once; null when nothing is owed.</summary>
    public SpinPrize? PayOwed()
    {
        if (Owed is not { } prize)
        {
            return null;
        }
        engine.Prefs.DeleteKey(GameNames.Prefs.SpinPrize);
        engine.Prefs.AddInt(GameNames.Prefs.Cash, prize.Payout.Cash);
        engine.Prefs.AddInt(GameNames.Prefs.Gold, prize.Payout.Gold);
        engine.System<RewardsPaid>().AddSpin(prize.Payout);
        return prize;
    }

    /// <summary>12:00 of the spin's own day when it turns before noon, else 12:00 of the next day, at the spin's offset.</summary>
    public static DateTimeOffset NextUnlock(DateTimeOffset spin)
    {
        var noon = new DateTimeOffset(spin.Date.AddHours(NoonHour), spin.Offset);
        return spin.Hour < NoonHour ? noon : noon.AddDays(1);
    }
}
