namespace Bladewarden.Game.Content.Levels;

/// <summary>The numbers and mission texts of the normal and story levels, read from levels.json.</summary>
public sealed class LevelTable
{
    public const string FileName = "levels.json";

    private LevelTable(IReadOnlyList<LevelNumbers> normal, IReadOnlyList<LevelNumbers> story, int threeStars, int twoStars)
    {
        Normal = normal;
        Story = story;
        ThreeStars = threeStars;
        TwoStars = twoStars;
    }

    public IReadOnlyList<LevelNumbers> Normal { get; }

    public IReadOnlyList<LevelNumbers> Story { get; }

    public int ThreeStars { get; }

    public int TwoStars { get; }

    /// <summary>The packed table; throws <see cref="ContentException"/> naming the field when the file is broken.</summary>
    public static LevelTable Load() => Read(ContentFile.Open(FileName));

    public static LevelTable Read(ContentFile file)
    {
        var root = file.Root;
        var texts = root["texts"].Fields().ToDictionary(f => f.Key, f => f.Value.Text(), StringComparer.Ordinal);
        var stars = root["stars"];
        var three = stars["threeStars"].Int(0, 100);
        var two = stars["twoStars"].Int(0, three);
        return new LevelTable(ReadLevels(root["normal"], texts), ReadLevels(root["story"], texts), three, two);
    }

    /// <summary>The numbers of a level by its 0-based index, or null beyond the table.</summary>
    public LevelNumbers? Find(bool story, int index)
    {
        var list = story ? Story : Normal;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    private static List<LevelNumbers> ReadLevels(ContentNode list, Dictionary<string, string> texts) =>
        list.Items().Select(level =>
        {
            var textKey = level["text"];
            var key = textKey.Text();
            return new LevelNumbers(
                level["levelScore"].Int(0),
                level["levelGold"].Int(0),
                level["waves"].Int(0, 20),
                level["time"].Int(1, 24 * 3600),
                texts.TryGetValue(key, out var text) ? text : throw textKey.Fail($"names no mission text (\"{key}\")"));
        }).ToList();
}
