namespace Bladewarden.Platform.Controller;

/// <summary>Which hand holds a weapon; an attack window may open either or both.</summary>
public enum WeaponHand
{
    Right,
    Left,
    Both,
}
