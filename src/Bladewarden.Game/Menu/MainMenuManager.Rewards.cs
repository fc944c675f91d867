/*
 * Asks for rewarded videos and pays for them once they complete. The ShowVideoAd methods record in
 * rewardType, and for an unlock in level, what is owed before the video is asked for, because
 * RewardPlayer takes no arguments and reads those fields; the latest request decides the payment.
 */
#pragma warning disable IDE1006 // operation names are the content's contract names
using System.Globalization;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Menu;

// The menu's rewarded videos: coins and story-level unlocks, and what a finished one pays.
public sealed partial class MainMenuManager
{
    public const int CoinVideoReward = 300;
    public const float HidePanelDelay = 0.3f;

    public void ShowVideoAd_CoinReward()
    {
        rewardType = RewardType.Coin;
        AdManager.Of(Engine)?.RewardedAd_Video_First();
    }

    public void ShowVideoAd_LevelUnlockReward(int level)
    {
        rewardType = RewardType.LevelUnlock;
        // For level 5 this keeps 4, so RewardPlayer sets the key with suffix 4, which
        // UnlockStoryLevels reads for button index 3.
        this.level = level - 1;
        AdManager.Of(Engine)?.RewardedAd_Video_First();
    }

    /// <summary>Pays the pending reward; called by the network controllers when a video completes.</summary>
    public void RewardPlayer()
    {
        switch (rewardType)
        {
            case RewardType.LevelUnlock:
                Engine.Prefs.SetInt(GameNames.Prefs.StoryUnlockPrefix + level.ToString(CultureInfo.InvariantCulture), 1);
                // Reads the keys again, so the unlock must be stored first.
                UnlockStoryLevels();
                break;
            case RewardType.Coin:
                Engine.Prefs.AddInt(GameNames.Prefs.Cash, CoinVideoReward);
                videoAdCoinAnimation?.SetActive(true);
                CallAfter(nameof(HideVideoAdPanel), HidePanelDelay);
                // Follows AddInt so that the text shows the new balance.
                UpdateCoinText();
                break;
        }
    }

    public void HideVideoAdPanel() => videoPanel?.GetBehaviour<AnimationStateMachine>()?.SetTrigger("hide");
}
