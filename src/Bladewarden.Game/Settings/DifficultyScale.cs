namespace Bladewarden.Game.Settings;

/// <summary>
/// What a difficulty changes: the damage an enemy's blow does to the player, and how long an
/// enemy waits after a strike before the next (a shorter wait is a more aggressive enemy).
/// Normal is 1 and 1: the game's own numbers, exactly.
/// </summary>
public readonly record struct DifficultyScale(float EnemyDamage, float StrikeWait)
{
    public static DifficultyScale Of(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => new(0.6f, 1.4f),
        Difficulty.Hard => new(1.4f, 0.7f),
        _ => new(1f, 1f),
    };

    /// <summary>An enemy's damage to the player at this difficulty, in whole points; a blow that hurt still hurts.</summary>
    public int Damage(int damage) => damage <= 0 ? damage : Math.Max(1, (int)MathF.Round(damage * EnemyDamage));
}
