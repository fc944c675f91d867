using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Menu;

public sealed class MenuAutoplayTests
{
    private static bool RunUntil(MenuHarness menu, Func<bool> done, int limit)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            menu.Frames(1);
        }
        return done();
    }

    [Fact]
    public void From_the_menu_the_bot_takes_its_furthest_owned_fighter_plays_the_furthest_open_level_and_comes_back_to_quit_in_the_menu()
    {
        using var menu = MenuHarness.NewRun();
        menu.Prefs.SetInt("level1", 1);
        menu.Prefs.SetInt("Corvin", 1);
        menu.Prefs.SetInt("Juno", 1);
        menu.Engine.System<GameOptions>().Autoplay = true;
        menu.Open();
        Assert.True(RunUntil(menu, () => menu.Engine.Scenes.ActiveName == Helper.Scenes.LEVEL, 1200));
        Assert.Equal(2, menu.Prefs.GetInt(Helper.PlayerPerfs.LEVEL));
        Assert.Equal(4, menu.Prefs.GetInt(Helper.PlayerPerfs.SELECTED_CHARCATER));
        Assert.False(GameManager.storyMode);
        Assert.True(RunUntil(menu, () => GameManager.instance is { player: not null }, 120));
        GameManager.instance!.LevelFailed();
        Assert.True(RunUntil(menu, () => menu.Engine.App.QuitRequested, 2400));
        Assert.Equal(Helper.Scenes.MAINMENU, menu.Engine.Scenes.ActiveName);
        Assert.Equal(0, menu.Engine.ExceptionCount);
        var bot = menu.Engine.RootObjects.Single(o => o.Name == "MenuBot").GetBehaviour<MenuAutoplay>()!;
        Assert.Contains("pressed MenuButton", bot.Steps);
        Assert.DoesNotContain(bot.Steps, s => s.StartsWith("could not", StringComparison.Ordinal));
    }
}
