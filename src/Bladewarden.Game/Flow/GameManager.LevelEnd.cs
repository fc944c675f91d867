/*
 * Turns a won level into its result: LevelComplete stops play, fills in the rewards, awards stars
 * for the health left, stores progress and opens the result panel. It is reached through
 * InvokeLevelComplete after five seconds, or from the wave victories after two. Story mode skips
 * the stored star record and uses its own unlock keys.
 */
#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

// The level end: the scheduled completion, stars from the remaining health, stored best and unlock, the result panel.
public sealed partial class GameManager
{
    public const float LevelCompleteDelay = 5f;

    public SceneObject? resultPanel;
    public SceneObject? levelCompletePanel;
    public SceneObject? rateUsPanel;
    public SceneObject? rewardedVideoPanel;
    public SceneObject? rewardedVideoBG;
    public List<SceneObject> stars = [];
    public Counting? coinEffect;
    public Counting? gemEffect;
    public UiButton? twoXBtn;
    public SceneObject? levelKo;
    public SceneObject? ActionCamera;
    public bool CoinReward;

    /// <summary>The stars the last completion awarded (0 until the level is complete).</summary>
    public int starsAwarded;

    public void InvokeLevelComplete()
    {
        if (Engine.Scenes.ActiveIndex == 2)
        {
            return;
        }
        // Only the call that finds the game running schedules the completion; later calls find
        // isGame off.
        if (isGame)
        {
            CallAfter(nameof(LevelComplete), LevelCompleteDelay);
        }
        isGame = false;
    }

    public void LevelComplete()
    {
        var ads = AdManager.Of(Engine);
        ads?.HideBanner();
        // LevelFailed clears the same flag, so one setting of it gives one interstitial.
        if (isadshow)
        {
            isadshow = false;
            ads?.ShowInterstitialVideoFirst();
        }
        // Outcome tests victory before levelcomplete, so this reports "won"; a failure sets only
        // levelcomplete.
        victory = true;
        levelcomplete = true;
        isGame = false;
        AddAudio(SoundPosition, levelCompleteSound);
        gamePlayPanel?.SetActive(false);
        var levels = Engine.Level().Definitions;
        if (gemEffect is not null)
        {
            // Counting reads value in OnStarted, so the amount is written before the panel opens.
            gemEffect.value = levels?.levelGold ?? 0;
        }
        if (coinEffect is not null)
        {
            coinEffect.value = levels?.levelScore ?? 0;
        }
        starsAwarded = ShowStars(PlayerHealthLeft, levels?.threeStars ?? 0, levels?.twoStars ?? 0);
        var level = Engine.Prefs.GetInt(GameNames.Prefs.Level);
        // Stars are keyed one below the stored level, the unlock by the level itself: level 4
        // writes stars under 3 and unlocks 4. Only a better result replaces the record.
        var best = GameNames.Prefs.LevelStarsPrefix + (level - 1);
        if (!Engine.Session().StoryMode && Engine.Prefs.GetInt(best) < starsAwarded)
        {
            Engine.Prefs.SetInt(best, starsAwarded);
        }
        resultPanel?.SetActive(true);
        Engine.Prefs.SetInt((Engine.Session().StoryMode ? GameNames.Prefs.StoryUnlockPrefix : GameNames.Prefs.LevelUnlockPrefix) + level, 1);
    }

    private int PlayerHealthLeft => player?.GetBehaviour<Player.PlayerHealth>()?.Health ?? 0;

    private int ShowStars(int health, int three, int two)
    {
        // With thresholds 80 and 50, health 85 gives three stars, 60 gives two and 40 gives one.
        // Missing definitions make both thresholds 0, which gives three.
        if (health >= three)
        {
            foreach (var star in stars)
            {
                star.SetActive(true);
            }
            return 3;
        }
        ShowStar(0);
        if (health < two)
        {
            return 1;
        }
        ShowStar(1);
        return 2;
    }

    private void ShowStar(int i)
    {
        // A short list shows fewer stars, but the awarded number stays the same.
        if (i < stars.Count)
        {
            stars[i].SetActive(true);
        }
    }
}
