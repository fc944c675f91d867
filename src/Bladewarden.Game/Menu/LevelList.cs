using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The level strip: which levels are open, the stars earned in each and over all, the
/// choice of a level and the way back to the showroom.
/// </summary>
public sealed class LevelList : Behaviour
{
    /// <summary>The child of a level button that shows its lock.</summary>
    public const string LockName = "lock";

    /// <summary>The children of a level button that show its earned stars, followed by 1, 2 and 3.</summary>
    public const string StarPrefix = "enablestar";

    /// <summary>The child of a level button with its face image.</summary>
    public const string FaceName = "Face";

    public const int StarsPerLevel = 3;

    private MenuScreens? _screens;
    private LevelLauncher? _launcher;
    private CharacterShop? _shop;

    public LevelStripUi? Strip { get; private set; }

    /// <summary>After the start the number of the furthest open level, which the play button starts; then the level chosen.</summary>
    public int ChosenLevel { get; private set; }

    /// <summary>The stars earned over all levels, counted at the start.</summary>
    public int CollectedStars { get; private set; }

    public void Wire(MenuScreens screens, LevelStripUi strip, LevelLauncher launcher, CharacterShop shop)
    {
        _screens = screens;
        Strip = strip;
        _launcher = launcher;
        _shop = shop;
    }

    /// <summary>Opens the first level for good, then lays out the strip from the stored unlocks and stars.</summary>
    public void Build()
    {
        var first = GameNames.Prefs.LevelUnlockPrefix + "0";
        if (!Engine.Prefs.HasKey(first))
        {
            Engine.Prefs.SetInt(first, 1);
        }
        UnlockLevels();
        ShowStarTotal();
    }

    [CalledAs("LevelSelection")]
    public void ChooseLevel(int level)
    {
        SoundManager.Click(Engine);
        ChosenLevel = level;
        PlayChosenLevel();
    }

    /// <summary>Starts <see cref="ChosenLevel"/> in level mode.</summary>
    [CalledAs("LevelSelection_SelectBtn")]
    public void PlayChosenLevel()
    {
        if (_screens is not null)
        {
            _launcher?.Launch(ChosenLevel, story: false, _screens.Panels.LevelSelection);
        }
    }

    /// <summary>Back to the showroom, its fighter and hall shown again; the card stays as it was.</summary>
    [CalledAs("LevelSelection_BackBtn")]
    public void BackToShowroom()
    {
        SoundManager.Click(Engine);
        _screens?.Switch(_screens.Panels.LevelSelection, _screens.Panels.CharacterSelection);
        _shop?.ShowStage(true);
    }

    // Every level whose key is set opens (a closed one before it stays closed); the strip
    // then scrolls to the furthest open one, which the play button starts.
    private void UnlockLevels()
    {
        if (Strip is not { } strip)
        {
            return;
        }
        var prefs = Engine.Prefs;
        var furthest = 0;
        for (var i = 0; i < strip.Buttons.Count; i++)
        {
            if (prefs.GetInt(GameNames.Prefs.LevelUnlockPrefix + i.ToString(CultureInfo.InvariantCulture)) != 1)
            {
                continue;
            }
            var button = strip.Buttons[i];
            button.Interactable = true;
            button.Object.Find(LockName)?.SetActive(false);
            if (Face(button) is { } face)
            {
                face.Enabled = true;
            }
            furthest = i;
            ShowStars(button, i);
            if (i > 0 && Face(strip.Buttons[i - 1]) is { } previous)
            {
                previous.Sprite = strip.PlayedFace;
            }
        }
        strip.Scroller.MoveToLevel(furthest);
        ChosenLevel = furthest + 1;
    }

    private void ShowStars(UiButton button, int level)
    {
        var count = Engine.Prefs.GetInt(GameNames.Prefs.LevelStarsPrefix + level.ToString(CultureInfo.InvariantCulture));
        CollectedStars += count;
        for (var k = 1; k <= StarsPerLevel && k <= count; k++)
        {
            button.Object.Find(StarPrefix + k.ToString(CultureInfo.InvariantCulture))?.SetActive(true);
        }
    }

    private void ShowStarTotal()
    {
        if (Strip is not { } strip)
        {
            return;
        }
        var total = strip.Buttons.Count * StarsPerLevel;
        strip.StarTotal.Text = string.Concat(
            CollectedStars.ToString(CultureInfo.InvariantCulture), " / ", total.ToString(CultureInfo.InvariantCulture));
    }

    private static UiImage? Face(UiButton button) => button.Object.Find(FaceName)?.GetBehaviour<UiImage>();
}
