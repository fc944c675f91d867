namespace Bladewarden.Game.Enemies;

/// <summary>The striking enemy's reaction when its strike is blocked; each is a state of its animation (<see cref="ReactionStates"/>).</summary>
public enum BlockReaction
{
    Recoil = 0,
}
