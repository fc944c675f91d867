namespace Bladewarden.Game.Content.Levels;

/// <summary>
/// An enemy of a wave: its kind, what the player's weapon contacts take from it riding and on foot,
/// and the designer's options for it (its weapon model, reach, parry rhythm, and whether it floors the player).
/// </summary>
public sealed record LevelEnemy(string Kind, int MountDamage, int FootDamage)
{
    /// <summary>The kinds a layout may place; the others need their own fighters first.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["Unarmed", "Bunt", "Torch", "Sword", "Hammer", "Axe", "CityGurad", "Mutant", "Boss", ArcherKind];

    /// <summary>The archers' name in the layouts: they have a brain of their own, not a melee kind.</summary>
    public const string ArcherKind = "Archer";

    /// <summary>The kinds that may breathe fire.</summary>
    public static readonly IReadOnlyList<string> FireKinds = ["Mutant", "Boss"];

    public bool IsArcher => Kind == ArcherKind;

    /// <summary>Which model of its kind's weapon it holds.</summary>
    public int WeaponIndex { get; init; }

    /// <summary>Its reach in units, when the layout gives one; else its kind's.</summary>
    public float? Reach { get; init; }

    /// <summary>It parries some of the player's sword strokes.</summary>
    public bool Blocks { get; init; }

    /// <summary>Strokes taken before a parry, drawn from this many (inclusive)...</summary>
    public int MinBlock { get; init; } = 2;

    /// <summary>...up to this many (exclusive).</summary>
    public int MaxBlock { get; init; } = 5;

    /// <summary>When set, it parries after every this many strokes instead.</summary>
    public int? BlockEvery { get; init; }

    /// <summary>Its series-ending punches and kicks may floor the player.</summary>
    public bool KnocksDown { get; init; } = true;

    /// <summary>Stars it throws at the end of each walk-back, from this many (inclusive)...</summary>
    public int MinShuriken { get; init; }

    /// <summary>...up to this many (exclusive); 0 for an enemy that throws none.</summary>
    public int MaxShuriken { get; init; }

    /// <summary>Its throw plays with the effect trigger.</summary>
    public bool ShurikenEffect { get; init; }

    /// <summary>An archer's shooting range, when the layout gives one.</summary>
    public float? Range { get; init; }

    /// <summary>It breathes fire: the fire demon.</summary>
    public bool BreathesFire { get; init; }
}
