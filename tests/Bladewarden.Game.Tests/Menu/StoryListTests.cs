/*
 * Follows the story chapter list from the stored unlock keys to the buttons on screen, and the
 * video rewards that write those keys or pay coins. The key storylevelN opens chapter N+1, and
 * chapter one needs no key. The tests reach the list by pressing through the menu, by the
 * session's return panel or by winning a chapter in a real level run. They then compare which
 * buttons can be pressed and which video offers remain.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;

namespace Bladewarden.Game.Tests.Menu;

public sealed class StoryListTests
{
    /// <summary>
    /// Takes the player's own route, play and then story mode, so the session's story flag is set
    /// along the way.
    /// </summary>
    private static MenuHarness StoryList()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press(MenuPanels.PlayName);
        menu.Press(MenuPanels.StoryModeName);
        return menu;
    }

    [Fact]
    public void Story_one_is_open_and_two_to_six_are_closed_with_a_video_offer()
    {
        var menu = StoryList();
        Assert.True(menu.Engine.Session().StoryMode);
        Assert.True(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(1))!.Interactable);
        for (var n = 2; n <= MenuPanels.StoryCount; n++)
        {
            Assert.False(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(n))!.Interactable);
            Assert.NotNull(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.WatchButtonName(n)));
        }
        // Chapter one has no place in this collection, hence one fewer than the chapter count.
        Assert.Equal(MenuPanels.StoryCount - 1, menu.Menu.Story.Ui!.Buttons.Count);
    }

    [Fact]
    public void A_finished_unlock_video_for_story_three_opens_every_story_button_whose_key_is_set()
    {
        var menu = StoryList();
        // Written while the list is already showing, so chapter two can open only when the reward
        // below refreshes the buttons.
        menu.Prefs.SetInt("storylevel1", 1);
        menu.Press(MenuPanels.WatchButtonName(3));
        Assert.Equal(MenuReward.LevelUnlock, menu.Menu.Rewards.Pending);
        // The offer on chapter three carries index 2, because storylevel2 is the key that opens
        // it.
        Assert.Equal(2, menu.Menu.Rewards.UnlockKeyIndex);
        // Called directly in place of a video that has played to its end.
        menu.Menu.Rewards.RewardPlayer();
        menu.Frames(1);
        Assert.Equal(1, menu.Prefs.GetInt("storylevel2"));
        Assert.True(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(2))!.Interactable);
        Assert.True(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(3))!.Interactable);
        Assert.False(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(4))!.Interactable);
        Assert.Null(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.WatchButtonName(3)));
    }

    /// <summary>Stored "storylevelN" keys (chapter N won) and the chapters then open, reached by mode choice or by the return panel.</summary>
    public static TheoryData<string, int[], int[]> StoredUnlocks => new()
    {
        { "", [1], [1, 2] },
        { "", [1, 2, 3], [1, 2, 3, 4] },
        { "", [5], [1, 6] },
        { GameNames.Panels.StoryLevels, [1], [1, 2] },
        { GameNames.Panels.StoryLevels, [2, 4], [1, 3, 5] },
    };

    [Theory]
    [MemberData(nameof(StoredUnlocks))]
    public void Stored_story_unlocks_open_the_next_chapters_whenever_the_story_list_is_shown(string returnPanel, int[] won, int[] open)
    {
        var menu = MenuHarness.NewRun(panel: returnPanel);
        foreach (var n in won)
        {
            // The keys are stored before the menu opens, so both routes to the list start from the
            // same saved state.
            menu.Prefs.SetInt(GameNames.Prefs.StoryUnlockPrefix + n, 1);
        }
        menu.Open();
        // With a return panel set, the list must be showing straight after opening, with no press
        // at all.
        if (returnPanel == "")
        {
            menu.Press(MenuPanels.PlayName);
            menu.Press(MenuPanels.StoryModeName);
        }
        Assert.True(MenuHarness.Shown(menu.Panels.StoryLevels));
        // Chapter one is open in all the rows, so the place of its button serves as the pattern
        // for an open card.
        var firstPlace = Place(menu, 1);
        for (var n = 1; n <= MenuPanels.StoryCount; n++)
        {
            // Gaps are kept: wins in 2 and 4 open 1, 3 and 5, while chapter 2 stays closed because
            // storylevel1 is missing.
            var shouldOpen = open.Contains(n);
            Assert.True(shouldOpen == menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(n))!.Interactable, $"chapter {n}");
            Assert.True(shouldOpen == (Place(menu, n) == firstPlace), $"an open chapter's button stands alone in its card, as chapter 1's: chapter {n}");
            if (n > 1)
            {
                // Chapter one is left out because it has no offer; for the others the offer must
                // be gone exactly when the chapter is open.
                Assert.True(shouldOpen == menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.WatchButtonName(n)) is null, $"video offer of chapter {n}");
            }
        }
    }

    [Fact]
    public void A_story_chapter_won_in_the_level_opens_the_next_one_back_in_the_story_list()
    {
        var menu = StoryList();
        menu.Press(MenuPanels.StoryButtonName(1));
        // The wait is bounded by a frame count, so a level that doesn't start fails the test and
        // can't hang it.
        Assert.True(MenuRuns.Until(menu, () => MenuRuns.LevelStarted(menu), MenuRuns.LevelStartFrames), "story level 1 starts");
        Assert.Equal("StoryLevel1", menu.Engine.Level().ActiveLevel!.Object!.Name);
        menu.Engine.Level().End!.Complete();
        menu.Engine.Level().End!.PressCompleteButton(3);
        // Waits for the menu scene and for its Menu object as well, since the checks below need
        // both.
        Assert.True(MenuRuns.Until(menu, () => menu.Engine.Scenes.ActiveName == GameNames.Scenes.MainMenu && menu.Engine.System<MenuContext>().Menu is not null, 1200), "back in the menu");
        menu.Frames(2);
        Assert.True(MenuHarness.Shown(menu.Panels.StoryLevels));
        Assert.True(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(2))!.Interactable);
        Assert.False(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(3))!.Interactable);
        Assert.Equal(0, menu.Engine.ExceptionCount);
    }

    [Fact]
    public void Choosing_a_story_level_stores_its_number_and_shows_the_loading_panel()
    {
        var menu = StoryList();
        menu.Press(MenuPanels.StoryButtonName(1));
        Assert.Equal(1, menu.Prefs.GetInt(GameNames.Prefs.Level));
        Assert.True(MenuHarness.Shown(menu.Panels.Loading));
        Assert.False(MenuHarness.Shown(menu.Panels.StoryLevels));
    }

    [Fact]
    public void A_finished_coin_video_pays_three_hundred_and_updates_the_balances()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Menu.Rewards.WatchVideoForCoins();
        menu.Menu.Rewards.RewardPlayer();
        menu.Frames(1);
        Assert.Equal(300, menu.Prefs.GetInt(GameNames.Prefs.Cash));
        Assert.Equal("300", menu.Ui.ReadText("coinTxt_MainMenu"));
        Assert.True(menu.Menu.Rewards.CoinBurst!.ActiveSelf);
    }

    [Fact]
    public void The_coin_offer_closes_itself_after_paying_and_opens_again_later()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Menu.OnMainPanelButton(8);
        menu.Frames(2);
        menu.Menu.Rewards.WatchVideoForCoins();
        menu.Menu.Rewards.RewardPlayer();
        // Twelve frames after the reward the offer is still up, and by 42 it has closed, so the
        // closing is delayed and not immediate.
        menu.Frames(12);
        Assert.True(MenuHarness.Shown(menu.Panels.Video));
        menu.Frames(30);
        Assert.False(MenuHarness.Shown(menu.Panels.Video));
        menu.Menu.OnMainPanelButton(8);
        // Sixty frames outlast the 42 within which the first offer closed, which shows that the
        // earlier closing doesn't strike the reopened panel.
        menu.Frames(60);
        Assert.True(MenuHarness.Shown(menu.Panels.Video));
    }

    /// <summary>
    /// Offset and size together tell a button that stands alone from one that shares its card with
    /// an offer. A button without a rect gives zeros.
    /// </summary>
    private static (System.Numerics.Vector2 Offset, System.Numerics.Vector2 Size) Place(MenuHarness menu, int chapter) =>
        menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(chapter))!.GetBehaviour<Platform.Ui.UiRect>() is { } rect ? (rect.Offset, rect.Size) : default;
}
