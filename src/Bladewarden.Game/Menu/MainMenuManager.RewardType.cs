namespace Bladewarden.Game.Menu;

public sealed partial class MainMenuManager
{
    /// <summary>What the next rewarded video finished in the menu pays.</summary>
    public enum RewardType
    {
        Non = 0,
        Coin = 1,
        LevelUnlock = 2,
    }
}
