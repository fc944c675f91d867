using Bladewarden.Game.Content;
using Bladewarden.Game.Player;

namespace Bladewarden.Game.Flow;

/// <summary>Reads the character catalogue from characters.json.</summary>
public static class CharacterCatalog
{
    public const string FileName = "characters.json";

    public static IReadOnlyList<CharacterEntry> Load() => Read(ContentFile.Open(FileName));

    public static IReadOnlyList<CharacterEntry> Read(ContentFile file)
    {
        var list = file.Root["characters"].Items().Select(ReadOne).ToList();
        if (list.Count < 2)
        {
            throw file.Root["characters"].Fail("must list at least two characters");
        }
        return list;
    }

    private static CharacterEntry ReadOne(ContentNode c)
    {
        var model = c["model"].Text();
        var comboNode = c["combo"];
        var combo = comboNode.Text();
        return new CharacterEntry
        {
            ModelName = model,
            Name = c["name"].Text(),
            Description = c["description"].Text(),
            Price = c["price"].Int(0),
            GoldPrice = c["goldPrice"].Int(0),
            Level = c["level"].Number(0, 100),
            Power = c["power"].Number(0, 100),
            Attack = c["attack"].Number(0, 100),
            Damage = c["damage"].Number(0, 100),
            Defence = c["defence"].Number(0, 100),
            Combo = Enum.TryParse<ComboStyle>(combo, ignoreCase: false, out var style) && Enum.IsDefined(style)
                ? style
                : throw comboNode.Fail($"is not a combo style (\"{combo}\"); use one of {string.Join(", ", Enum.GetNames<ComboStyle>())}"),
        };
    }
}
