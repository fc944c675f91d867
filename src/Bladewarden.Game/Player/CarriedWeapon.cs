namespace Bladewarden.Game.Player;

/// <summary>A weapon the player carries: its kind and which model of it.</summary>
public readonly record struct CarriedWeapon(WeaponKind Kind, int Index);
