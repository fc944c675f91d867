using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Rewards;

namespace Bladewarden.Game.Tests.Rewards;

/// <summary>The daily reward and the spin wheel over a clock the test sets, without a menu.</summary>
internal sealed class RewardWorld : GameHarness
{
    public RewardWorld(ulong seed = 1)
        : base(seed)
    {
        Daily = new DailyRewardBook(Engine, RewardTable.Shared);
        Spin = new SpinBook(Engine, RewardTable.Shared);
    }

    public DailyRewardBook Daily { get; }

    public SpinBook Spin { get; }

    public RewardClock Clock => Engine.System<RewardClock>();

    public DateTimeOffset Now => WallClock.Now;

    public static DateTimeOffset Instant(string iso) => DateTimeOffset.Parse(iso, CultureInfo.InvariantCulture, DateTimeStyles.None);

    public RewardWorld At(string iso)
    {
        WallClock.Now = Instant(iso);
        return this;
    }

    /// <summary>A whole spin: started, and paid as the wheel stops; null when the wheel was locked.</summary>
    public SpinPrize? SpinAndStop() => Spin.Start() is null ? null : Spin.PayOwed();

    /// <summary>Every instant kept in the store, by key.</summary>
    public IEnumerable<(string Key, DateTimeOffset At)> StoredInstants()
    {
        foreach (var key in (string[])[GameNames.Prefs.SpinUnlockTime, GameNames.Prefs.DailyUnlockTime, GameNames.Prefs.ClockLatestSeen])
        {
            if (Prefs.HasKey(key))
            {
                yield return (key, Instant(Prefs.GetString(key)));
            }
        }
    }
}
