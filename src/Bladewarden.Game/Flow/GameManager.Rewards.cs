/*
 * Handles the buttons and video outcomes that follow a level's result. A rewarded video serves two
 * purposes, told apart by the shared CoinReward flag: TwoXBtn sets it for the doubled reward, and
 * while it is clear the same methods deal with the revive. ShowRewardPanel, RewardPlayer and
 * OnAdSkiped each read the flag first and clear it on the reward branch. ClamBtn pays the reward
 * out and opens either the rate prompt or the complete panel, whose buttons lead on to LoadScene.
 */
#pragma warning disable IDE1006 // operation names are the content's contract names
using Bladewarden.Game.Ads;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Game.Flow;

// After the result: the claim with the rate prompt, the doubled reward, the revive, and the end panels' buttons.
public sealed partial class GameManager
{
    public const int RevivedHealth = 100;

    /// <summary>The game's own store page (a setting) that the rate prompt opens.</summary>
    public string rateUrl = "";

    public void ClamBtn()
    {
        PlayButton_Click();
        var prefs = Engine.Prefs;
        // The counter grows only until RateDone is stored. From 0, the first claim makes it 1 and
        // opens the complete panel; the second makes it 2, opens the rate prompt instead and
        // resets it to 0.
        if (!prefs.HasKey(GameNames.Prefs.RateDone))
        {
            prefs.SetInt(GameNames.Prefs.RateCounter, prefs.GetInt(GameNames.Prefs.RateCounter) + 1);
        }
        if (prefs.GetInt(GameNames.Prefs.RateCounter) == 2)
        {
            rateUsPanel?.SetActive(true);
            prefs.SetInt(GameNames.Prefs.RateCounter, 0);
        }
        else
        {
            levelCompletePanel?.SetActive(true);
        }
        prefs.AddInt(GameNames.Prefs.Cash, Counting.Shown(coinEffect));
        prefs.AddInt(GameNames.Prefs.Gold, Counting.Shown(gemEffect));
    }

    public void RateUsPanel(int code)
    {
        audioSource?.Play();
        if (code is not (1 or 2))
        {
            return;
        }
        if (code == 1)
        {
            OpenUrl(rateUrl);
        }
        rateUsPanel?.SetActive(false);
        levelCompletePanel?.SetActive(true);
        // Only code 1 stores RateDone. After code 2 the counter goes on from 0, so the prompt
        // returns two claims later.
        if (code == 1)
        {
            Engine.Prefs.SetInt(GameNames.Prefs.RateDone, 1);
        }
    }

    /// <summary>
    /// Code 1 goes to the main menu, 2 reloads the active scene, 3 goes to the menu with a panel
    /// chosen for it, and 4 opens a page and leaves this panel up.
    /// </summary>
    public void LevelCompletePanel(int code)
    {
        audioSource?.Play();
        if (code == 4)
        {
            OpenUrl(otherTitleUrl);
            return;
        }
        if (code is < 1 or > 3)
        {
            return;
        }
        AdManager.Of(Engine)?.ShowInterstitialMobileFirst();
        if (code == 3)
        {
            Engine.Session().ReturnPanel = Engine.Session().StoryMode ? GameNames.Panels.StoryLevels : GameNames.Panels.CharacterSelection;
        }
        StartRoutine(LoadScene(levelCompletePanel, code == 2 ? Engine.Scenes.ActiveIndex : MainMenuBuildIndex));
    }

    public void TwoXBtn()
    {
        CoinReward = true;
        AdManager.Of(Engine)?.ShowRewardedVideoFirst();
    }

    public void ShowRewardPanel()
    {
        if (CoinReward)
        {
            CoinReward = false;
            return;
        }
        rewardedVideoPanel?.SetActive(true);
        if (rewardedVideoBG is not null)
        {
            Tween.Restart(rewardedVideoBG, "show");
        }
    }

    public void RewardPlayer()
    {
        if (CoinReward)
        {
            gemEffect?.AfterWatchingAd();
            coinEffect?.AfterWatchingAd();
            if (twoXBtn is not null)
            {
                twoXBtn.Interactable = false;
                // The pulse is switched off before the scale is reset, since a running tween could
                // overwrite the scale again.
                if (twoXBtn.GetBehaviour<Tween>() is { } pulse)
                {
                    pulse.Enabled = false;
                }
                twoXBtn.Object.LocalScale = System.Numerics.Vector3.One;
            }
            CoinReward = false;
            return;
        }
        isGame = true;
        if (player?.GetBehaviour<Player.PlayerHealth>() is { } health)
        {
            // The revive adds to the health that is left and caps the sum at MaxHealth: 0 gives
            // 100, and 30 gives 130 or the cap if that is lower.
            health.Health = Math.Clamp(health.Health + RevivedHealth, 0, Player.HealthManager.MaxHealth);
            health.ApplyDamage(0);
        }
        if (rewardedVideoPanel is { ChildCount: > 0 } panel)
        {
            Tween.Restart(panel.GetChild(0), "hide");
        }
        PlayerMachine?.CrossFade("StandUp@FromBelly", 0f);
    }

    /// <summary>
    /// Skipping the video for the doubled reward costs only the doubling; skipping the one for the
    /// revive fails the level.
    /// </summary>
    public void OnAdSkiped()
    {
        if (CoinReward)
        {
            CoinReward = false;
            return;
        }
        if (rewardedVideoBG is not null)
        {
            Tween.Restart(rewardedVideoBG, "hide");
        }
        LevelFailed();
    }
}
