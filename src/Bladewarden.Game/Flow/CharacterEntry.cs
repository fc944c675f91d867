using Bladewarden.Game.Player;

namespace Bladewarden.Game.Flow;

/// <summary>One character of the catalogue.</summary>
public sealed record CharacterEntry
{
    /// <summary>The name shown in the character panel.</summary>
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    /// <summary>The price in cash.</summary>
    public int Price { get; init; }

    public int GoldPrice { get; init; }

    public float PurchasePrice { get; init; }

    /// <summary>The character's level, 0 to 100.</summary>
    public float Level { get; init; }

    public float Power { get; init; }

    public float Attack { get; init; }

    public float Damage { get; init; }

    public float Defence { get; init; }

    /// <summary>Object name of the character's display model; also the key of its purchase.</summary>
    public string ModelName { get; init; } = "";

    public ComboStyle Combo { get; init; }

    /// <summary>The weapon the character fights with from the start of a level.</summary>
    public WeaponKind Weapon { get; init; }

    /// <summary>Which model of that weapon (its index in the weapon's models).</summary>
    public int WeaponIndex { get; init; }

    /// <summary>The sword model of a second blade in the left hand, for a character who fights with one in each; none when null.</summary>
    public int? LeftHandSword { get; init; }

    /// <summary>The name of the weapon as the character's card shows it.</summary>
    public string WeaponTitle
    {
        get
        {
            if (Player.Cast.WeaponModels.GroupOf(Weapon) is not { } group)
            {
                return "Fists";
            }
            var title = Player.Cast.WeaponModels.Find(group, WeaponIndex)?.Title ?? "";
            if (LeftHandSword is not { } left || Player.Cast.WeaponModels.Find(GameNames.Weapons.Sword, left) is not { } second)
            {
                return title;
            }
            return left == WeaponIndex
                ? $"Two {title.ToLowerInvariant()}s"
                : $"{title} and {second.Title.ToLowerInvariant()}";
        }
    }
}
