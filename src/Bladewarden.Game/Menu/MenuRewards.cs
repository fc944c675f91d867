using System.Globalization;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Menu;

/// <summary>The menu's rewarded videos, for coins and for story-level unlocks, and what a finished one pays.</summary>
public sealed class MenuRewards : Behaviour
{
    public const int CoinVideoReward = 300;

    /// <summary>Seconds from the coin payment to the offer panel's hide.</summary>
    public const float HidePanelDelay = 0.3f;

    /// <summary>The trigger of the offer panel's animation that hides it.</summary>
    public const string HideTrigger = "hide";

    private BalanceTexts? _balances;
    private StoryList? _story;
    private SceneObject? _offerPanel;

    /// <summary>The coin burst shown when the coin video pays.</summary>
    public SceneObject? CoinBurst { get; private set; }

    /// <summary>What the next finished video pays; it keeps its value until the next offer sets it.</summary>
    public MenuReward Pending { get; private set; }

    /// <summary>The index of the "storylevel" key a level-unlock reward writes.</summary>
    public int UnlockKeyIndex { get; private set; }

    public void Wire(BalanceTexts balances, StoryList story, SceneObject offerPanel, SceneObject coinBurst)
    {
        _balances = balances;
        _story = story;
        _offerPanel = offerPanel;
        CoinBurst = coinBurst;
    }

    [CalledAs("ShowVideoAd_CoinReward")]
    public void WatchVideoForCoins()
    {
        Pending = MenuReward.Coin;
        AdManager.Of(Engine)?.ShowRewardedVideoFirst();
    }

    /// <summary>Offers a video that opens story level <paramref name="level"/> (counted from 1).</summary>
    [CalledAs("ShowVideoAd_LevelUnlockReward")]
    public void WatchVideoToUnlockStory(int level)
    {
        Pending = MenuReward.LevelUnlock;
        UnlockKeyIndex = level - 1;
        AdManager.Of(Engine)?.ShowRewardedVideoFirst();
    }

    /// <summary>Pays the pending reward; called by the network controllers when a video completes.</summary>
    public void RewardPlayer()
    {
        switch (Pending)
        {
            case MenuReward.LevelUnlock:
                Engine.Prefs.SetInt(GameNames.Prefs.StoryUnlockPrefix + UnlockKeyIndex.ToString(CultureInfo.InvariantCulture), 1);
                _story?.UnlockStoryLevels();
                break;
            case MenuReward.Coin:
                Engine.Prefs.AddInt(GameNames.Prefs.Cash, CoinVideoReward);
                CoinBurst?.SetActive(true);
                CallAfter(nameof(HideVideoAdPanel), HidePanelDelay);
                _balances?.Refresh(Engine.Prefs);
                break;
        }
    }

    public void HideVideoAdPanel() => _offerPanel?.GetBehaviour<AnimationStateMachine>()?.SetTrigger(HideTrigger);
}
