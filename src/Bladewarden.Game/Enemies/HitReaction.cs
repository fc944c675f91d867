namespace Bladewarden.Game.Enemies;

/// <summary>The player's reaction to a landed strike; each is a state of his animation (<see cref="ReactionStates"/>).</summary>
public enum HitReaction
{
    Hit1 = 0,
    Hit2 = 1,
    SwordHitLeft = 2,
    SwordHitCentre = 3,
    SwordHitRight = 4,
}
