/*
 * Turns the character data into a list of CharacterEntry records in the order the file's items
 * come, and throws through the offending node when a value is refused, so a caller gets the whole
 * list or an exception. Load opens the file and passes it to Read, which converts the items one by
 * one with ReadOne. ReadOne settles the weapon before it builds the record, because the ranges
 * allowed for the weapon's model and for a left-hand sword depend on it.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Player;
using Bladewarden.Game.Player.Cast;

namespace Bladewarden.Game.Flow;

/// <summary>Reads the character catalogue from characters.json.</summary>
public static class CharacterCatalog
{
    public const string FileName = "characters.json";

    /// <summary>The weapons a character may start with, by their data names.</summary>
    private static readonly Dictionary<string, WeaponKind> WeaponNames = new(StringComparer.Ordinal)
    {
        ["Unarmed"] = WeaponKind.Unarmed,
        ["Sword"] = WeaponKind.Sword,
        ["Bunt"] = WeaponKind.Staff,
        ["Torch"] = WeaponKind.Torch,
        ["Hammer"] = WeaponKind.Hammer,
        ["Axe"] = WeaponKind.Axe,
    };

    public static IReadOnlyList<CharacterEntry> Load() => Read(ContentFile.Open(FileName));

    public static IReadOnlyList<CharacterEntry> Read(ContentFile file)
    {
        // ToList runs ReadOne on the items at once, so a faulty entry throws here, before the
        // count is checked.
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
        // TryParse also accepts numeric text, so IsDefined is needed to turn away a number that
        // matches no style; letter case must match too.
        var style = Enum.TryParse<ComboStyle>(combo, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed)
            ? parsed
            : throw comboNode.Fail($"is not a combo style (\"{combo}\"); use one of {string.Join(", ", Enum.GetNames<ComboStyle>())}");
        var weapon = Weapon(c);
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
            Combo = style,
            Weapon = weapon,
            WeaponIndex = WeaponIndex(c, weapon),
            LeftHandSword = LeftHandSword(c, weapon),
        };
    }

    // The weapon by the name the data gives it: one of the player's weapon kinds, spelt as the layouts spell the enemy kinds.
    private static WeaponKind Weapon(ContentNode c)
    {
        var node = c["weapon"];
        var name = node.Text();
        // The lookup is ordinal: "Bunt" gives Staff, while "sword" in lower case is refused.
        return WeaponNames.TryGetValue(name, out var kind)
            ? kind
            : throw node.Fail($"is not a weapon (\"{name}\"); use one of {string.Join(", ", WeaponNames.Keys)}");
    }

    // A second sword for the left hand goes only with a sword.
    private static int? LeftHandSword(ContentNode c, WeaponKind weapon)
    {
        // The key is optional, and its absence means no second blade.
        if (!c.Has("leftHandSword"))
        {
            return null;
        }
        var node = c["leftHandSword"];
        return weapon == WeaponKind.Sword
            ? node.Int(0, WeaponModels.Of(GameNames.Weapons.Sword).Count - 1)
            : throw node.Fail("goes only with a sword in the right hand");
    }

    private static int WeaponIndex(ContentNode c, WeaponKind weapon)
    {
        // A weapon without a model group counts as having one model, so only index 0 fits; a group
        // of four would allow 0 to 3.
        var models = WeaponModels.GroupOf(weapon) is { } group ? WeaponModels.Of(group).Count : 1;
        return c["weaponIndex"].Int(0, models - 1);
    }
}
