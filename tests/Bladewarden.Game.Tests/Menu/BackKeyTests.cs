using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Menu;

public sealed class BackKeyTests
{
    /// <summary>How each panel is reached from the main screen, by the buttons a player presses.</summary>
    public static TheoryData<string, string[], bool> Panels => new()
    {
        { "main", [], true },
        { "settings over main", ["SettingsButton"], true },
        { "shop over main", ["ShopButton"], true },
        { "mode selection", [MenuPanels.PlayName], false },
        { "character showroom", ["CharactersButton"], false },
        { "level strip", ["CharactersButton", MenuPanels.SelectName], false },
        { "story list", [MenuPanels.PlayName, MenuPanels.StoryModeName], false },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_back_key_opens_the_exit_panel_only_while_the_main_screen_is_up(string where, string[] presses, bool opensExit)
    {
        using var menu = MenuHarness.NewRun().Open();
        foreach (var button in presses)
        {
            menu.Press(button);
        }
        menu.Frames(2);
        menu.Tap(Key.Escape);
        Assert.True(opensExit == MenuHarness.Shown(menu.Menu.exitPanel), where);
    }

    [Theory]
    [InlineData("CharactersButton", "CharacterSelectionPanel")]
    [InlineData(MenuPanels.PlayName, "ModeSelectionPanel")]
    public void Back_from_a_sub_screen_goes_back_a_screen_without_asking_to_quit(string open, string screen)
    {
        using var menu = MenuHarness.NewRun().Open();
        menu.Press(open);
        menu.Frames(2);
        menu.Tap(Key.Escape);
        menu.Frames(2);
        Assert.True(MenuHarness.Shown(menu.Menu.mainMenuPanel), screen);
        Assert.False(MenuHarness.Shown(menu.Menu.exitPanel));
        Assert.False(MenuHarness.Shown(menu.Menu.characterSelectionPanel));
    }

    [Fact]
    public void The_pad_back_button_opens_the_exit_panel_on_the_main_screen()
    {
        using var menu = MenuHarness.NewRun().Open();
        menu.Keys.Tap(PadButton.East);
        menu.Frames(2);
        Assert.True(MenuHarness.Shown(menu.Menu.exitPanel));
    }
}
