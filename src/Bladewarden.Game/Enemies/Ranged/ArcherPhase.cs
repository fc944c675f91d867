namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>The archer's animation phase, as its animation states mark it. The values are stored as they stand.</summary>
public enum ArcherPhase
{
    Idle = 0,
    Run = 1,
    GettingArrow = 2,
    Charging = 3,
    Shooting = 4,
    Hit = 5,
    Dying = 6,
}
