namespace Bladewarden.Game.Player;

/// <summary>The weapon kind the player fights with.</summary>
public enum WeaponKind
{
    Unarmed = 0,
    Sword = 1,
    Staff = 2,
    Torch = 3,
    Hammer = 4,
    Axe = 5,
}
