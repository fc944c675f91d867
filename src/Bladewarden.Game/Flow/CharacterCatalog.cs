using Bladewarden.Game.Content;
using Bladewarden.Game.Player;

namespace Bladewarden.Game.Flow;

/// <summary>Reads the character catalogue from characters.json.</summary>
public static class CharacterCatalog
{
    public const string FileName = "characters.json";

    public static IReadOnlyList<Data> Load() => Read(ContentFile.Open(FileName));

    public static IReadOnlyList<Data> Read(ContentFile file)
    {
        var list = file.Root["characters"].Items().Select(ReadOne).ToList();
        if (list.Count < 2)
        {
            throw file.Root["characters"].Fail("must list at least two characters");
        }
        return list;
    }

    private static Data ReadOne(ContentNode c)
    {
        var model = c["model"].Text();
        var comboNode = c["combo"];
        var combo = comboNode.Text();
        return new Data
        {
            modelName = model,
            name = c["name"].Text(),
            description = c["description"].Text(),
            price = c["price"].Int(0),
            goldPrice = c["goldPrice"].Int(0),
            level = c["level"].Number(0, 100),
            _power = c["power"].Number(0, 100),
            _attack = c["attack"].Number(0, 100),
            _demage = c["damage"].Number(0, 100),
            _defence = c["defence"].Number(0, 100),
            combo = Enum.TryParse<ComboStyle>(combo, ignoreCase: false, out var style) && Enum.IsDefined(style)
                ? style
                : throw comboNode.Fail($"is not a combo style (\"{combo}\"); use one of {string.Join(", ", Enum.GetNames<ComboStyle>())}"),
        };
    }
}
