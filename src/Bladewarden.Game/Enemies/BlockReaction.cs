namespace Bladewarden.Game.Enemies;

/// <summary>The striking enemy's reaction when its strike is blocked; the name is its animation state.</summary>
public enum BlockReaction
{
    Recoil = 0,
}
