/*
 * Lays out the level strip and the story list from the unlock and star keys in the prefs, and
 * starts the level the player picks. UnlockLevels leaves the furthest open level in currentlevel
 * and adds the stars up in collectedStarts, which StarsUpdate prints, so it has to run first. Both
 * lists start a level alike: they store the mode and the number, swap to the loading panel, and
 * let LoadLevelScene keep the background load in asyncOperation and ask for an interstitial.
 */
#pragma warning disable IDE1006 // operation names are the content's contract names
using System.Globalization;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

// The level strip and the story list: unlocks, stars, the choice of a level and its loading.
public sealed partial class MainMenuManager
{
    public const string LockName = "lock";
    public const string StarPrefix = "enablestar";
    public const string FaceName = "Face";
    public const int StarsPerLevel = 3;

    /// <summary>
    /// Strip keys count from 0, level numbers from 1. With keys 0, 1 and 2 set, the loop leaves
    /// currentlevel at 2, the strip scrolls to values[2], and the last increment makes 3 the level
    /// the play button starts. A closed level in between is skipped, so the highest set key
    /// decides.
    /// </summary>
    public void UnlockLevels()
    {
        var prefs = Engine.Prefs;
        for (var i = 0; i < levelButtons.Length; i++)
        {
            if (prefs.GetInt(GameNames.Prefs.LevelUnlockPrefix + i.ToString(CultureInfo.InvariantCulture)) != 1)
            {
                continue;
            }
            var button = levelButtons[i];
            button.Interactable = true;
            button.Object.Find(LockName)?.SetActive(false);
            if (Face(button) is { } face)
            {
                face.Enabled = true;
            }
            currentlevel = i;
            StarEnable(button, i);
            // The button before an open one takes the played face even if its own key is unset;
            // the furthest open button keeps its own.
            if (i > 0 && Face(levelButtons[i - 1]) is { } previous)
            {
                previous.Sprite = levelPlayedSprite;
            }
        }
        if (levelSelection is not null)
        {
            levelSelection.index = currentlevel;
            levelSelection.move = true;
        }
        // Has to follow the scroll setup above, which needs the button index and not the level
        // number.
        currentlevel++;
    }

    /// <summary>
    /// A count of 2 shows enablestar1 and enablestar2. The count is added to collectedStarts as
    /// stored, while the display stops at StarsPerLevel, and a repeated call adds the same stars
    /// again.
    /// </summary>
    public void StarEnable(UiButton button, int level)
    {
        var count = Engine.Prefs.GetInt(GameNames.Prefs.LevelStarsPrefix + level.ToString(CultureInfo.InvariantCulture));
        collectedStarts += count;
        for (var k = 1; k <= StarsPerLevel; k++)
        {
            if (k <= count)
            {
                button.Object.Find(StarPrefix + k.ToString(CultureInfo.InvariantCulture))?.SetActive(true);
            }
        }
    }

    public void StarsUpdate()
    {
        totalStars = levelButtons.Length * StarsPerLevel;
        if (starsTxt_levelSelection is not null)
        {
            starsTxt_levelSelection.Text = string.Concat(
                collectedStarts.ToString(CultureInfo.InvariantCulture), " / ", totalStars.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void LevelSelection(int level)
    {
        Click();
        currentlevel = level;
        LevelSelection_SelectBtn();
    }

    // The list a level is chosen from decides its mode: the showroom reaches the level strip
    // without a mode choice, so a story choice made earlier must not carry over.
    public void LevelSelection_SelectBtn()
    {
        Engine.Session().StoryMode = false;
        Engine.Prefs.SetInt(GameNames.Prefs.Level, currentlevel);
        SetActive(levelSelectionPanel, loadingPanel);
        LoadLevelScene();
    }

    /// <summary>
    /// Shows the model and Geraj again because code 4 of CharacterSelection hid them on the way
    /// here.
    /// </summary>
    public void LevelSelection_BackBtn()
    {
        Click();
        SetActive(levelSelectionPanel, characterSelectionPanel);
        Show(ShownCharacter, true);
        Show(Geraj, true);
    }

    /// <summary>
    /// Writes the same Level key as the strip, so StoryMode is what tells the two lists apart;
    /// currentlevel stays untouched.
    /// </summary>
    public void StorylevelSelection(int level)
    {
        Click();
        Engine.Session().StoryMode = true;
        Engine.Prefs.SetInt(GameNames.Prefs.Level, level);
        SetActive(storyModeLevelsPanel, loadingPanel);
        LoadLevelScene();
    }

    public void StoryLevel_Back()
    {
        Click();
        SetActive(storyModeLevelsPanel, modeSelectionPanel);
    }

    /// <summary>
    /// The flag lives in the AdNetworks system and is set before the request, so later level starts
    /// skip the request but still ask AdManager to show.
    /// </summary>
    public void levelSelectionAd()
    {
        if (!Engine.System<AdNetworks>().MenuInterstitialRequested)
        {
            Engine.System<AdNetworks>().MenuInterstitialRequested = true;
            Engine.System<AdNetworks>().Mobile?.RequestAndLoadInterstitialAd();
        }
        AdManager.Of(Engine)?.Interstitial_Video_First();
    }

    /// <summary>
    /// Story keys count from 1, unlike the strip's: button index 0 opens with suffix 1.
    /// </summary>
    public void UnlockStoryLevels()
    {
        var prefs = Engine.Prefs;
        for (var i = 0; i < storyModeButtons.Length; i++)
        {
            if (prefs.GetInt(GameNames.Prefs.StoryUnlockPrefix + (i + 1).ToString(CultureInfo.InvariantCulture)) != 1)
            {
                continue;
            }
            var button = storyModeButtons[i];
            button.Interactable = true;
            if (button.GetBehaviour<StoryLevelBtnResources>() is { } resources)
            {
                foreach (var obj in resources.toEnableObjects)
                {
                    obj.SetActive(true);
                }
                foreach (var obj in resources.toDisableObjects)
                {
                    obj.SetActive(false);
                }
            }
        }
    }

    private static UiImage? Face(UiButton button) => button.Object.Find(FaceName)?.GetBehaviour<UiImage>();

    private void LoadLevelScene()
    {
        asyncOperation = Engine.Scenes.LoadInBackground(GameNames.Scenes.Level);
        levelSelectionAd();
    }
}
