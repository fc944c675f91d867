namespace Bladewarden.Game.Enemies;

/// <summary>The names the level layouts give the enemy kinds, spelt as the data spells them.</summary>
public static class EnemyKinds
{
    /// <summary>The kind a layout names, or null when the name is no kind.</summary>
    public static EnemyKind? Find(string dataName) => dataName switch
    {
        "Unarmed" => EnemyKind.Unarmed,
        "Sword" => EnemyKind.Sword,
        "Bunt" => EnemyKind.Staff,
        "Torch" => EnemyKind.Torch,
        "Mutant" => EnemyKind.Mutant,
        "Boss" => EnemyKind.Boss,
        "Hammer" => EnemyKind.Hammer,
        "Axe" => EnemyKind.Axe,
        "CityGurad" => EnemyKind.CityGuard,
        _ => null,
    };

    /// <summary>The kind a layout names; a name that is no kind is refused with the name in the message.</summary>
    public static EnemyKind Parse(string dataName) =>
        Find(dataName) ?? throw new ArgumentException($"\"{dataName}\" is not an enemy kind", nameof(dataName));
}
