namespace Bladewarden.Game.Enemies;

/// <summary>The limb of the striking enemy whose position is a strike's impact point.</summary>
public enum StrikeLimb
{
    LeftHand = 0,
    RightHand = 1,
    LeftFoot = 2,
    RightFoot = 3,
}
