/*
 * Checks the shared reward table for order and currency, and checks that reading a bad table names
 * the field at fault. The order matters because a spin prize is stored and paid by its index.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Rewards;

namespace Bladewarden.Game.Tests.Rewards;

public sealed class RewardTableTests
{
    [Fact]
    public void The_packed_table_has_a_reward_for_each_day_and_the_eight_prizes_in_sector_order()
    {
        var table = RewardTable.Shared;
        Assert.Equal(Enum.GetValues<DayOfWeek>(), table.Days.Select(d => d.Day));
        Assert.Equal(RewardTable.PrizeNames, table.Prizes.Select(p => p.Name));
        Assert.Equal([true, false, false, false, true, true, true, false], table.Prizes.Select(p => p.PaysGold));
        Assert.All(table.Prizes, p => Assert.True(p.Amount > 0, p.Name));
    }

    /// <summary>
    /// The six other days and all the prizes are valid, so only the entry under test can cause the
    /// refusal. A misspelt day is reported under the name found, daily.Wensday, and not as a
    /// missing Wednesday.
    /// </summary>
    [Theory]
    [InlineData("\"Wensday\": { \"coins\": 1, \"gems\": 0 }", "daily.Wensday")]
    [InlineData("\"Wednesday\": { \"coins\": -5, \"gems\": 0 }", "daily.Wednesday.coins")]
    public void A_day_misspelt_or_paying_less_than_nothing_is_refused_naming_the_field(string wednesday, string field)
    {
        var days = string.Join(", ", Enum.GetNames<DayOfWeek>().Where(d => d != "Wednesday").Select(d => $"\"{d}\": {{ \"coins\": 1, \"gems\": 0 }}"));
        var spin = string.Join(", ", RewardTable.PrizeNames.Select(p => $"\"{p}\": 1"));
        var json = $"{{ \"daily\": {{ {days}, {wednesday} }}, \"spin\": {{ {spin} }} }}";
        var e = Assert.Throws<ContentException>(() => RewardTable.Read(ContentFile.Parse("rewards.json", json)));
        Assert.Equal(field, e.Field);
    }
}
