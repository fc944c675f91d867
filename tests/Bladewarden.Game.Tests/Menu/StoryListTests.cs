using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;

namespace Bladewarden.Game.Tests.Menu;

public sealed class StoryListTests
{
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
        using var menu = StoryList();
        Assert.True(GameManager.storyMode);
        Assert.True(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(1))!.Interactable);
        for (var n = 2; n <= MenuPanels.StoryCount; n++)
        {
            Assert.False(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(n))!.Interactable);
            Assert.NotNull(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.WatchButtonName(n)));
        }
        Assert.Equal(MenuPanels.StoryCount - 1, menu.Menu.storyModeButtons.Length);
    }

    [Fact]
    public void A_finished_unlock_video_for_story_three_opens_every_story_button_whose_key_is_set()
    {
        using var menu = StoryList();
        menu.Prefs.SetInt("storylevel1", 1);
        menu.Press(MenuPanels.WatchButtonName(3));
        Assert.Equal(MainMenuManager.RewardType.LevelUnlock, menu.Menu.rewardType);
        Assert.Equal(2, menu.Menu.level);
        menu.Menu.RewardPlayer();
        menu.Frames(1);
        Assert.Equal(1, menu.Prefs.GetInt("storylevel2"));
        Assert.True(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(2))!.Interactable);
        Assert.True(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(3))!.Interactable);
        Assert.False(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(4))!.Interactable);
        Assert.Null(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.WatchButtonName(3)));
    }

    [Fact]
    public void Stored_story_unlocks_wait_for_the_next_unlock_reward()
    {
        var menu = MenuHarness.NewRun();
        menu.Prefs.SetInt("storylevel1", 1);
        menu.Open();
        using (menu)
        {
            Assert.False(menu.Menu.storyModeButtons[0].Interactable);
        }
    }

    [Fact]
    public void Choosing_a_story_level_stores_its_number_and_shows_the_loading_panel()
    {
        using var menu = StoryList();
        menu.Press(MenuPanels.StoryButtonName(1));
        Assert.Equal(1, menu.Prefs.GetInt(Helper.PlayerPerfs.LEVEL));
        Assert.True(MenuHarness.Shown(menu.Menu.loadingPanel));
        Assert.False(MenuHarness.Shown(menu.Menu.storyModeLevelsPanel));
    }

    [Fact]
    public void A_finished_coin_video_pays_three_hundred_and_updates_the_balances()
    {
        using var menu = MenuHarness.NewRun().Open();
        menu.Menu.ShowVideoAd_CoinReward();
        menu.Menu.RewardPlayer();
        menu.Frames(1);
        Assert.Equal(300, menu.Prefs.GetInt(Helper.PlayerPerfs.CASH));
        Assert.Equal("300", menu.Ui.ReadText("coinTxt_MainMenu"));
        Assert.True(menu.Menu.videoAdCoinAnimation!.ActiveSelf);
    }

    [Fact]
    public void The_coin_offer_closes_itself_after_paying_and_opens_again_later()
    {
        using var menu = MenuHarness.NewRun().Open();
        menu.Menu.MainMenu(8);
        menu.Frames(2);
        menu.Menu.ShowVideoAd_CoinReward();
        menu.Menu.RewardPlayer();
        menu.Frames(12);
        Assert.True(MenuHarness.Shown(menu.Menu.videoPanel));
        menu.Frames(30);
        Assert.False(MenuHarness.Shown(menu.Menu.videoPanel));
        menu.Menu.MainMenu(8);
        menu.Frames(60);
        Assert.True(MenuHarness.Shown(menu.Menu.videoPanel));
    }
}
