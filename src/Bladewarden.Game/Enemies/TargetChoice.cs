namespace Bladewarden.Game.Enemies;

/// <summary>How an enemy's target is chosen.</summary>
public enum TargetChoice
{
    /// <summary>The player, or his horse while he rides; chosen again every frame of the level.</summary>
    Automatic = 0,

    /// <summary>Whatever the scene gave the enemy as its target.</summary>
    Player = 1,

    /// <summary>Whatever the scene gave the enemy as its target.</summary>
    Horse = 2,
}
