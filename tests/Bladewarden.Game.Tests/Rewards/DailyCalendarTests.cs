/*
 * Drives the daily reward through whole weeks of visits and through single awkward states of the
 * store. The three-week test walks the visits from one generator, claims at each, and keeps its
 * own record of paid dates to hold against the week shown, the reward table and the final
 * balances. The other tests set the clock and sometimes write preference keys by hand before
 * opening the book, so that a missing or unreadable week is met on the first call.
 */
using Bladewarden.Game.Rewards;

namespace Bladewarden.Game.Tests.Rewards;

// Three weeks of players' habits: each local date pays at most once, with that day's amounts,
// and a player who skips days (Saturdays, weekends) still starts every new week.
public sealed class DailyCalendarTests
{
    /// <summary>Sunday 3 January 2027, at an offset of +01:00.</summary>
    private static readonly DateTimeOffset FirstSunday = new(2027, 1, 3, 0, 0, 0, TimeSpan.FromHours(1));

    /// <summary>A habit: on which of the 21 days the player comes, and at which local times.</summary>
    public static TheoryData<string> Habits => ["every day", "weekdays only", "Saturdays skipped", "twice a day", "across midnight"];

    /// <summary>
    /// Yields the visits in ascending order at +01:00, and the same ones each time it is called,
    /// which lets the test walk them once to claim and again to work out what was due.
    /// </summary>
    private static IEnumerable<DateTimeOffset> Visits(string habit)
    {
        for (var day = 0; day < 21; day++)
        {
            var date = FirstSunday.AddDays(day);
            var weekday = date.DayOfWeek;
            // Times are hours since local midnight: 8.5 is 08:30, 0.05 is 00:03 and 23.95 is
            // 23:57. An empty list means no visit that day. The cast on one arm gives the whole
            // switch its type, since collection expressions have none of their own.
            var times = habit switch
            {
                "every day" => [9.0],
                "weekdays only" => weekday is DayOfWeek.Saturday or DayOfWeek.Sunday ? [] : [8.5],
                "Saturdays skipped" => weekday == DayOfWeek.Saturday ? [] : [18.0],
                "twice a day" => [9.0, 21.0],
                "across midnight" => (double[])[0.05, 23.95],
                _ => throw new ArgumentException(habit),
            };
            foreach (var hours in times)
            {
                yield return date.AddHours(hours);
            }
        }
    }

    /// <summary>
    /// Under "across midnight" the 23:57 visit finds its date already paid at 00:03, while the
    /// visit six minutes later falls on a new date and must pay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Habits))]
    public void Each_date_a_player_comes_pays_once_with_that_days_amounts(string habit)
    {
        var world = new RewardWorld();
        var paid = new Dictionary<DateOnly, Payout>();
        foreach (var visit in Visits(habit))
        {
            world.WallClock.Now = visit;
            var date = DateOnly.FromDateTime(visit.DateTime);
            if (world.Daily.Claim() is { } payout)
            {
                Assert.True(paid.TryAdd(date, payout), $"{habit}: {date} paid a second time at {visit:HH:mm}");
            }
            // The week shown holds exactly the days claimed in this calendar week.
            var week = world.Daily.Open();
            // The week starts on Sunday and index 0 is that Sunday. Wednesday 6 January gives 3
            // January, so its tick is index 3. Days skipped or still to come must show no tick.
            var sunday = DailyRewardBook.WeekOf(date);
            for (var d = 0; d < 7; d++)
            {
                Assert.True(week.Claimed[d] == paid.ContainsKey(sunday.AddDays(d)), $"{habit}: on {date} the tick of day {d}");
            }
        }
        var visited = Visits(habit).Select(v => DateOnly.FromDateTime(v.DateTime)).Distinct().ToList();
        // The dictionary promises no order, so its keys are sorted to match the visits, which
        // already ascend. A visited date that never paid fails here.
        Assert.Equal(visited, paid.Keys.Order());
        foreach (var (date, payout) in paid)
        {
            Assert.Equal(RewardTable.Shared.Day(date.DayOfWeek).Payout, payout);
        }
        // Summing the table's amounts afresh and comparing with the balances catches money that
        // was reported but not banked, or banked twice.
        var total = visited.Aggregate(new Payout(0, 0), (sum, d) => sum + RewardTable.Shared.Day(d.DayOfWeek).Payout);
        Assert.Equal((total.Cash, total.Gold), (world.Prefs.GetInt("Cash"), world.Prefs.GetInt("Gold")));
    }

    [Fact]
    public void A_second_claim_on_the_same_day_pays_nothing()
    {
        var world = new RewardWorld().At("2027-01-06T09:00+01:00");
        Assert.NotNull(world.Daily.Claim());
        var cash = world.Prefs.GetInt("Cash");
        Assert.Null(world.At("2027-01-06T23:59+01:00").Daily.Claim());
        Assert.Equal(cash, world.Prefs.GetInt("Cash"));
    }

    /// <summary>
    /// Index 3 is Wednesday, the day the clock shows. With no week stored, the tick is taken as
    /// today's, so the claim is refused and the week is stored under its Sunday, 3 January.
    /// </summary>
    [Fact]
    public void Ticks_kept_from_before_the_week_was_stored_count_as_this_weeks()
    {
        var world = new RewardWorld().At("2027-01-06T09:00+01:00");
        world.Prefs.SetInt(DailyRewardBook.TickKey(3), 1);
        var week = world.Daily.Open();
        Assert.True(week.ClaimedToday);
        Assert.False(week.Claimable);
        Assert.Null(world.Daily.Claim());
        Assert.Equal("2027-01-03", world.Prefs.GetString("daily_week"));
    }

    /// <summary>
    /// The tick would block today's claim if it survived. The second Open must find nothing left to
    /// complain of, which is what keeps the warning to one.
    /// </summary>
    [Fact]
    public void An_unreadable_week_drops_its_ticks_with_one_warning()
    {
        var world = new RewardWorld().At("2027-01-06T09:00+01:00");
        world.Prefs.SetInt(DailyRewardBook.TickKey(3), 1);
        world.Prefs.SetString("daily_week", "last week");
        Assert.True(world.Daily.Open().Claimable);
        Assert.True(world.Daily.Open().Claimable);
        Assert.Single(world.Log.Lines, l => l.StartsWith("warn: ", StringComparison.Ordinal) && l.Contains("daily_week", StringComparison.Ordinal));
        Assert.False(world.Prefs.HasKey(DailyRewardBook.TickKey(3)));
    }
}
