/*
 * Follows a spin from the lock it sets to the prize it pays. Start stores the unlock time and the
 * index of the drawn prize, PayOwed later turns that index into money and clears it, and Open says
 * whether the wheel is free while tidying the stored unlock time. Several tests write those
 * preference keys directly, to reach a state without a spin before it.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Game.Rewards;

namespace Bladewarden.Game.Tests.Rewards;

public sealed class SpinBookTests
{
    /// <summary>
    /// At 11:59 the next noon is one minute away, but at 12:00 exactly it is the following day's.
    /// Noon is taken at the offset of the spin, then stored in UTC.
    /// </summary>
    [Theory]
    [InlineData("2027-01-06T11:59:00+01:00", "2027-01-06T12:00:00+01:00")]
    [InlineData("2027-01-06T12:00:00+01:00", "2027-01-07T12:00:00+01:00")]
    [InlineData("2027-01-06T23:59:00+01:00", "2027-01-07T12:00:00+01:00")]
    [InlineData("2027-01-06T00:00:00+05:30", "2027-01-06T12:00:00+05:30")]
    public void A_spin_locks_the_wheel_until_the_next_noon_of_its_own_time(string spinAt, string unlocks)
    {
        var world = new RewardWorld().At(spinAt);
        Assert.NotNull(world.Spin.Start());
        var stored = RewardWorld.Instant(world.Prefs.GetString(GameNames.Prefs.SpinUnlockTime));
        Assert.Equal(RewardWorld.Instant(unlocks), stored);
        Assert.Equal(TimeSpan.Zero, stored.Offset);
        Assert.False(world.Spin.Open().Unlocked);
        // The wheel is still locked at the unlock instant itself and opens only after it, hence
        // the extra second below. Opening it then removes the key.
        Assert.False(world.At(unlocks).Spin.Open().Unlocked);
        world.WallClock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(world.Spin.Open().Unlocked);
        Assert.False(world.Prefs.HasKey(GameNames.Prefs.SpinUnlockTime));
    }

    /// <summary>
    /// The start at 00:10 locks until noon on the 7th, so the earlier Open at 23:50 must leave no
    /// second spin behind. Start returns null while the wheel is locked.
    /// </summary>
    [Fact]
    public void A_spin_just_after_midnight_in_a_menu_opened_before_it_unlocks_nothing_more()
    {
        var world = new RewardWorld().At("2027-01-06T23:50+01:00");
        Assert.True(world.Spin.Open().Unlocked);
        Assert.NotNull(world.At("2027-01-07T00:10+01:00").Spin.Start());
        Assert.False(world.At("2027-01-07T00:11+01:00").Spin.Open().Unlocked);
        Assert.Null(world.Spin.Start());
    }

    /// <summary>
    /// Each draw comes from its own world with its own seed, so the first cannot move the second
    /// along.
    /// </summary>
    [Fact]
    public void The_same_seed_draws_the_same_prize()
    {
        var first = new RewardWorld(seed: 7).At("2027-01-06T09:00+01:00").Spin.Start();
        var second = new RewardWorld(seed: 7).At("2027-01-06T09:00+01:00").Spin.Start();
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The index alone is enough to pay, with no Start beforehand: 2 gives 500 cash and 6 gives 10
    /// gold. The second call returns null because the first clears the debt, and RewardsPaid holds
    /// the payout of that one payment.
    /// </summary>
    [Theory]
    [InlineData(2, 500, 0)]
    [InlineData(6, 0, 10)]
    [InlineData(0, 0, 1)]
    [InlineData(7, 750, 0)]
    public void An_owed_prize_pays_its_amount_in_its_currency_exactly_once(int index, int cash, int gold)
    {
        var world = new RewardWorld();
        world.Prefs.SetInt(GameNames.Prefs.SpinPrize, index);
        Assert.Equal(index, world.Spin.PayOwed()!.Index);
        Assert.Null(world.Spin.PayOwed());
        Assert.Equal((cash, gold), (world.Prefs.GetInt(GameNames.Prefs.Cash), world.Prefs.GetInt(GameNames.Prefs.Gold)));
        Assert.Equal(new Payout(cash, gold), world.Engine.System<RewardsPaid>().Spin);
    }

    [Fact]
    public void The_prize_is_stored_with_the_unlock_when_the_spin_starts_and_paid_only_when_it_is_settled()
    {
        var world = new RewardWorld().At("2027-01-06T09:00+01:00");
        var prize = world.Spin.Start()!;
        // The default of -1 tells a missing key from prize 0, which is a real prize.
        Assert.Equal(prize.Index, world.Prefs.GetInt(GameNames.Prefs.SpinPrize, -1));
        Assert.True(world.Prefs.HasKey(GameNames.Prefs.SpinUnlockTime));
        Assert.Equal((0, 0), (world.Prefs.GetInt(GameNames.Prefs.Cash), world.Prefs.GetInt(GameNames.Prefs.Gold)));
        world.Spin.PayOwed();
        Assert.Equal((prize.Payout.Cash, prize.Payout.Gold), (world.Prefs.GetInt(GameNames.Prefs.Cash), world.Prefs.GetInt(GameNames.Prefs.Gold)));
    }

    /// <summary>
    /// Only eight prizes exist, so 42 fits none. Removing the key means the bad index is not met
    /// again at the next settlement.
    /// </summary>
    [Fact]
    public void An_owed_index_that_names_no_prize_is_dropped_with_a_warning()
    {
        var world = new RewardWorld();
        world.Prefs.SetInt(GameNames.Prefs.SpinPrize, 42);
        Assert.Null(world.Spin.PayOwed());
        Assert.False(world.Prefs.HasKey(GameNames.Prefs.SpinPrize));
        Assert.Contains(world.Log.Lines, l => l.StartsWith("warn: ", StringComparison.Ordinal) && l.Contains("spin_prize", StringComparison.Ordinal));
        Assert.Equal(0, world.Prefs.GetInt(GameNames.Prefs.Cash));
    }

    /// <summary>
    /// 12:00 read at +01:00 is 11:00 UTC, and Open itself rewrites the text. From then on the lock
    /// no longer depends on the offset the clock shows.
    /// </summary>
    [Fact]
    public void An_unlock_time_in_the_older_local_text_is_read_at_the_clocks_offset_and_rewritten_in_utc()
    {
        var world = new RewardWorld().At("2027-01-06T11:00+01:00");
        world.Prefs.SetString(GameNames.Prefs.SpinUnlockTime, "01/06/2027 12:00:00");
        Assert.False(world.Spin.Open().Unlocked);
        Assert.Equal("2027-01-06T11:00:00.0000000Z", world.Prefs.GetString(GameNames.Prefs.SpinUnlockTime));
        Assert.True(world.At("2027-01-06T12:00:01+01:00").Spin.Open().Unlocked);
    }

    /// <summary>
    /// The first Open removes the bad text, so the second finds no key and has nothing to warn
    /// about.
    /// </summary>
    [Fact]
    public void An_unreadable_unlock_time_counts_as_open_is_removed_and_warns_once()
    {
        var world = new RewardWorld().At("2027-01-06T11:00+01:00");
        world.Prefs.SetString(GameNames.Prefs.SpinUnlockTime, "mardi prochain");
        Assert.True(world.Spin.Open().Unlocked);
        Assert.True(world.Spin.Open().Unlocked);
        Assert.False(world.Prefs.HasKey(GameNames.Prefs.SpinUnlockTime));
        Assert.Single(world.Log.Lines, l => l.StartsWith("warn: ", StringComparison.Ordinal) && l.Contains("mardi prochain", StringComparison.Ordinal));
    }
}
