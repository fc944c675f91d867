/*
 * Follows different routes through the menu to a first level and checks that the list it was
 * chosen from, not the screens visited before, decides between story and level mode. Each row is
 * pressed through by name, the level is awaited and won, and the session flag and the written keys
 * are compared. The rows with back steps catch a story choice that outlives its screen.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Menu;

public sealed class ModeChoiceTests
{
    /// <summary>
    /// Several panels have a button of this name, so what a press does depends on the panel that is
    /// open at that moment.
    /// </summary>
    private const string Back = "BackButton";

    /// <summary>Presses from the main screen to a chosen level, the level root that must load, and the unlock key its win writes.</summary>
    public static TheoryData<string, string[], string, string> Paths => new()
    {
        { "levels", [MenuPanels.PlayName, MenuPanels.LevelModeName, MenuPanels.SelectName, MenuPanels.LevelButtonName(1)], "Level1", "level1" },
        { "story, back twice, then fighters", [MenuPanels.PlayName, MenuPanels.StoryModeName, Back, Back, "CharactersButton", MenuPanels.SelectName, MenuPanels.LevelButtonName(1)], "Level1", "level1" },
        { "story, back, then levels", [MenuPanels.PlayName, MenuPanels.StoryModeName, Back, MenuPanels.LevelModeName, MenuPanels.SelectName, MenuPanels.LevelPlayName], "Level1", "level1" },
        { "story", [MenuPanels.PlayName, MenuPanels.StoryModeName, MenuPanels.StoryButtonName(1)], "StoryLevel1", "storylevel1" },
        { "levels, back to main, then story", [MenuPanels.PlayName, MenuPanels.LevelModeName, Back, MenuPanels.PlayName, MenuPanels.StoryModeName, MenuPanels.StoryButtonName(1)], "StoryLevel1", "storylevel1" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_list_a_level_is_chosen_from_decides_what_plays_and_what_its_win_writes(string path, string[] presses, string root, string unlock)
    {
        var menu = MenuHarness.NewRun().Open();
        foreach (var button in presses)
        {
            menu.Press(button);
            menu.Frames(1);
        }
        Assert.True(MenuRuns.Until(menu, () => MenuRuns.LevelStarted(menu), MenuRuns.LevelStartFrames), path);
        Assert.Equal(root, menu.Engine.Level().ActiveLevel!.Object.Name);
        menu.Engine.Level().End!.Complete();

        // The expected mode is read from the root's name: "StoryLevel1" means story, "Level1" does
        // not.
        var story = root.StartsWith("Story", StringComparison.Ordinal);
        Assert.Equal(story, menu.Engine.Session().StoryMode);
        Assert.Equal(1, menu.Prefs.GetInt(unlock));
        // The two kinds of win exclude each other's keys: a level win writes stars under index 0
        // for level 1, and a story win writes its chapter's unlock key and no stars.
        Assert.Equal(!story, menu.Prefs.HasKey(GameNames.Prefs.LevelStarsPrefix + "0"));
        Assert.Equal(story, menu.Prefs.HasKey(GameNames.Prefs.StoryUnlockPrefix + "1"));
        Assert.Equal(0, menu.Engine.ExceptionCount);
    }
}
