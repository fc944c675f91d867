namespace Bladewarden.Game.Enemies;

/// <summary>
/// What kind of fighter an enemy is; it decides the enemy's dressing at start and its attack.
/// The values are stored; the layouts name the kinds by their data names (<see cref="EnemyKinds"/>).
/// </summary>
public enum EnemyKind
{
    Unarmed = 0,
    Sword = 1,
    Staff = 2,
    Torch = 3,
    Mutant = 4,
    Boss = 5,
    Hammer = 6,
    Axe = 7,
    CityGuard = 8,
}
