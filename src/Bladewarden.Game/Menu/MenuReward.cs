namespace Bladewarden.Game.Menu;

/// <summary>What the next rewarded video finished in the menu pays.</summary>
public enum MenuReward
{
    None = 0,
    Coin = 1,
    LevelUnlock = 2,
}
