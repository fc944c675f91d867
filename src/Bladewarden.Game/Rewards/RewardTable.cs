using Bladewarden.Game.Content;

namespace Bladewarden.Game.Rewards;

/// <summary>The seven daily rewards and the eight spin prizes, read from rewards.json.</summary>
public sealed record RewardTable(IReadOnlyList<DayReward> Days, IReadOnlyList<SpinPrize> Prizes)
{
    public const string FileName = "rewards.json";

    /// <summary>The prizes' names in sector order; they are also the triggers of the wheel's spin animations.</summary>
    public static IReadOnlyList<string> PrizeNames { get; } = ["1gem", "2coins", "3blockofCoins", "3coins", "3gems", "4gems", "golden", "morecoin"];

    private static readonly Lazy<RewardTable> Packed = new(() => Read(ContentFile.Open(FileName)));

    public static RewardTable Shared => Packed.Value;

    /// <summary>Prizes 0, 4, 5 and 6 pay gold; the others cash.</summary>
    public static bool PaysGold(int index) => index is 0 or 4 or 5 or 6;

    public DayReward Day(DayOfWeek day) => Days[(int)day];

    public static RewardTable Read(ContentFile file)
    {
        var daily = file.Root["daily"];
        RefuseOthers(daily, Enum.GetNames<DayOfWeek>());
        var days = new List<DayReward>(7);
        for (var d = DayOfWeek.Sunday; d <= DayOfWeek.Saturday; d++)
        {
            var day = daily[d.ToString()];
            days.Add(new DayReward(d, day["coins"].Int(0), day["gems"].Int(0)));
        }
        var spin = file.Root["spin"];
        RefuseOthers(spin, PrizeNames);
        var prizes = PrizeNames.Select((name, i) => new SpinPrize(i, name, PaysGold(i), spin[name].Int(1))).ToList();
        return new RewardTable(days, prizes);
    }

    // A misspelt day or prize would otherwise be ignored while its rightful entry is reported missing.
    private static void RefuseOthers(ContentNode node, IEnumerable<string> known)
    {
        var names = known.ToHashSet(StringComparer.Ordinal);
        foreach (var (key, value) in node.Fields())
        {
            if (!names.Contains(key))
            {
                throw value.Fail($"is not one of {string.Join(", ", names)}");
            }
        }
    }
}
