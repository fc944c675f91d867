/*
 * Lets the menu's bot play from the main menu through a level and back until it asks to quit, or
 * only up to the level when rewards are the subject. The autoplay options are set before the menu
 * opens, and MenuRuns.Until then steps frames up to a limit instead of trusting a fixed count. The
 * tests end the level themselves through its End part, then compare the stored choices, the unlock
 * keys and the bot's list of steps.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Rewards;

namespace Bladewarden.Game.Tests.Menu;

public sealed class MenuAutoplayTests
{
    [Fact]
    public void From_the_menu_the_bot_takes_its_furthest_owned_fighter_plays_the_furthest_open_level_and_comes_back_to_quit_in_the_menu()
    {
        var menu = MenuHarness.NewRun();
        menu.Prefs.SetInt("level1", 1);
        menu.Prefs.SetInt("Corvin", 1);
        menu.Prefs.SetInt("Juno", 1);
        menu.Engine.System<GameOptions>().Autoplay = true;
        menu.Open();
        Assert.True(MenuRuns.Until(menu, () => menu.Engine.Scenes.ActiveName == GameNames.Scenes.Level, 1200));
        // The stored win of level 1 makes level 2 the furthest open one.
        Assert.Equal(2, menu.Prefs.GetInt(GameNames.Prefs.Level));
        // The selected character is stored as an index from 0. Of the first fighter, Corvin and
        // Juno, Juno stands furthest along the row, at index 4.
        Assert.Equal(4, menu.Prefs.GetInt(GameNames.Prefs.SelectedCharacter));
        Assert.False(menu.Engine.Session().StoryMode);
        // The level scene can be active before its controller has a player, so the end is called
        // only once the player is there.
        Assert.True(MenuRuns.Until(menu, () => menu.Engine.Level().Controller is { Player: not null }, 120));
        menu.Engine.Level().End!.Fail();
        Assert.True(MenuRuns.Until(menu, () => menu.Engine.App.QuitRequested, 2400));
        Assert.Equal(GameNames.Scenes.MainMenu, menu.Engine.Scenes.ActiveName);
        Assert.Equal(0, menu.Engine.ExceptionCount);
        var bot = menu.Engine.RootObjects.Single(o => o.Name == "MenuBot").GetBehaviour<MenuAutoplay>()!;
        Assert.Contains("pressed MenuButton", bot.Steps);
        Assert.DoesNotContain(bot.Steps, s => s.StartsWith("could not", StringComparison.Ordinal));
    }

    // Each run plays the furthest open chapter; a win opens the next one in the list, so runs go through the story one by one.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(5, 6)]
    public void With_the_story_flag_the_bot_plays_the_story_lists_furthest_open_chapter_and_its_win_opens_the_next(int won, int plays)
    {
        var menu = MenuHarness.NewRun();
        // Wins of chapters 1 to won leave chapter won + 1 as the furthest open one. With 0 the
        // loop writes nothing and chapter 1 is played.
        for (var n = 1; n <= won; n++)
        {
            menu.Prefs.SetInt(GameNames.Prefs.StoryUnlockPrefix + n, 1);
        }
        menu.Engine.System<GameOptions>().Autoplay = true;
        menu.Engine.System<GameOptions>().AutoplayStory = true;
        menu.Open();
        Assert.True(MenuRuns.Until(menu, () => menu.Engine.Scenes.ActiveName == GameNames.Scenes.Level, 1200));
        Assert.True(menu.Engine.Session().StoryMode);
        Assert.Equal(plays, menu.Prefs.GetInt(GameNames.Prefs.Level));
        Assert.True(MenuRuns.Until(menu, () => menu.Engine.Level().Controller is { Player: not null }, MenuRuns.LevelStartFrames));
        menu.Engine.Level().End!.Complete();
        Assert.True(MenuRuns.Until(menu, () => menu.Engine.App.QuitRequested, 2400));
        Assert.Equal(GameNames.Scenes.MainMenu, menu.Engine.Scenes.ActiveName);
        Assert.Equal(1, menu.Prefs.GetInt(GameNames.Prefs.StoryUnlockPrefix + plays));
        // The last chapter has no successor, so the number is capped at StoryCount and the last
        // button itself is checked in that case.
        var next = menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.StoryButtonName(Math.Min(plays + 1, MenuPanels.StoryCount)))!;
        Assert.True(next.Interactable);
        Assert.Equal(0, menu.Engine.ExceptionCount);
    }

    [Fact]
    public void The_bot_claims_the_daily_reward_and_spins_the_wheel_when_they_are_offered_and_not_when_they_are_not()
    {
        // Both runs share this storage, so the second one knows what the first claimed and spun.
        var storage = new Platform.Preferences.MemoryPreferenceStorage();
        var wednesday = new DateTimeOffset(2027, 1, 6, 9, 0, 0, TimeSpan.FromHours(1));
        (Payout Daily, Payout Spin, List<string> Steps) Run(DateTimeOffset now)
        {
            var menu = MenuHarness.NewRun(storage, now: now);
            menu.Engine.System<GameOptions>().Autoplay = true;
            // The pop-up must stay open, since Open would otherwise close it before the bot could
            // claim.
            menu.Open(keepDailyReward: true);
            Assert.True(MenuRuns.Until(menu, () => menu.Engine.Scenes.ActiveName == GameNames.Scenes.Level, 1800));
            var bot = menu.Engine.RootObjects.Single(o => o.Name == "MenuBot").GetBehaviour<MenuAutoplay>()!;
            Assert.DoesNotContain(bot.Steps, s => s.StartsWith("could not", StringComparison.Ordinal));
            // The payouts are kept per engine, so each run reports only what it paid itself, and
            // default means nothing was paid.
            var paid = menu.Engine.System<RewardsPaid>();
            return (paid.Daily, paid.Spin, bot.Steps);
        }

        var first = Run(wednesday);
        Assert.Equal(RewardTable.Shared.Day(DayOfWeek.Wednesday).Payout, first.Daily);
        // The daily payout is fixed by the weekday, but the wheel's prize is drawn, so the test
        // asks only that something was paid.
        Assert.NotEqual(default, first.Spin);
        Assert.Contains("pressed " + DailyRewardScreen.ClaimName, first.Steps);
        Assert.Contains("pressed " + SpinWheelScreen.CollectName, first.Steps);
        // One minute later neither the next day nor the wheel's next opening has come, so both
        // payouts stay at default.
        var again = Run(wednesday.AddMinutes(1));
        Assert.Equal((default(Payout), default(Payout)), (again.Daily, again.Spin));
        Assert.DoesNotContain("pressed " + SpinWheelScreen.SpinName, again.Steps);
    }
}
