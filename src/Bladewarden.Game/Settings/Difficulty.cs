namespace Bladewarden.Game.Settings;

/// <summary>How hard the enemies press; stored as its number. Normal is the game as designed.</summary>
public enum Difficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
