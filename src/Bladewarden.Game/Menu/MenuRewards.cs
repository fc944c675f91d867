using System.Globalization;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The menu's rewarded videos, for coins and for story-level unlocks, and what a finished one
/// pays: the pending reward, once; a second completion, or one for an earlier offer, pays nothing.
/// </summary>
public sealed class MenuRewards : Behaviour, IRewardAsker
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

    /// <summary>What the video under way pays; nothing once it has paid or was declined.</summary>
    public MenuReward Pending { get; private set; }

    /// <summary>The index of the "storylevel" key a level-unlock reward writes.</summary>
    public int UnlockKeyIndex { get; private set; }

    public bool CanBeRewarded => !Object.IsDestroyed;

    public void Wire(BalanceTexts balances, StoryList story, SceneObject offerPanel, SceneObject coinBurst)
    {
        _balances = balances;
        _story = story;
        _offerPanel = offerPanel;
        CoinBurst = coinBurst;
    }

    [CalledAs("ShowVideoAd_CoinReward")]
    public void WatchVideoForCoins() => Watch(MenuReward.Coin, UnlockKeyIndex);

    /// <summary>Offers a video that opens story level <paramref name="level"/> (counted from 1).</summary>
    [CalledAs("ShowVideoAd_LevelUnlockReward")]
    public void WatchVideoToUnlockStory(int level) => Watch(MenuReward.LevelUnlock, level - 1);

    /// <summary>Pays the pending reward, once.</summary>
    public void RewardPlayer()
    {
        var pending = Pending;
        Pending = MenuReward.None;
        switch (pending)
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

    public void RewardPaid(RewardedSession session)
    {
        if (session.Purpose == PurposeOf(Pending))
        {
            RewardPlayer();
        }
    }

    public void RewardDeclined(RewardedSession session)
    {
        if (session.Purpose == PurposeOf(Pending))
        {
            Pending = MenuReward.None;
        }
    }

    private static RewardPurpose? PurposeOf(MenuReward reward) => reward switch
    {
        MenuReward.Coin => RewardPurpose.Coins,
        MenuReward.LevelUnlock => RewardPurpose.Unlock,
        _ => null,
    };

    // One video at a time: an offer pressed while another plays changes nothing.
    private void Watch(MenuReward reward, int unlockKeyIndex)
    {
        if (Engine.System<RewardedSessions>().Current is not null)
        {
            return;
        }
        Pending = reward;
        UnlockKeyIndex = unlockKeyIndex;
        AdManager.Of(Engine)?.ShowRewardedVideoFirst(PurposeOf(reward)!.Value, this);
    }
}
