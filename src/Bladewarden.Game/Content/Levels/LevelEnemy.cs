namespace Bladewarden.Game.Content.Levels;

/// <summary>An enemy of a wave: its kind and what the player's weapon contacts take from it riding and on foot.</summary>
public sealed record LevelEnemy(string Kind, int MountDamage, int FootDamage)
{
    /// <summary>The kinds a layout may place; the others need their own fighters first.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["Unarmed", "Bunt", "Torch"];
}
