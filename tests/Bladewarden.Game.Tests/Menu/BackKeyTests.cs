/*
 * Checks what the back key does on each screen of the main menu: close the panel on top, go back a
 * screen or, from the bare main screen, ask whether to quit. Each test opens a fresh menu, reaches
 * a screen by pressing the buttons a player would, and then taps Escape or the pad's back button.
 * The answers are read from which panels are shown and from the application's quit request.
 */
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
        { "settings over main", ["SettingsButton"], false },
        { "shop over main", ["ShopButton"], false },
        { "mode selection", [MenuPanels.PlayName], false },
        { "character showroom", ["CharactersButton"], false },
        { "level strip", ["CharactersButton", MenuPanels.SelectName], false },
        { "story list", [MenuPanels.PlayName, MenuPanels.StoryModeName], false },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_back_key_opens_the_exit_panel_only_from_the_bare_main_screen(string where, string[] presses, bool opensExit)
    {
        var menu = MenuHarness.NewRun().Open();
        foreach (var button in presses)
        {
            menu.Press(button);
        }
        // Two frames let the opened screen settle before the key arrives, so Escape meets that
        // screen and not the one before it.
        menu.Frames(2);
        menu.Tap(Key.Escape);
        // Comparing the two flags lets one test cover both answers: the prompt must appear for
        // "main" and must stay away in every other row. The row's name is the failure message.
        Assert.True(opensExit == MenuHarness.Shown(menu.Panels.Exit), where);
    }

    [Theory]
    [InlineData("CharactersButton", "CharacterSelectionPanel")]
    [InlineData(MenuPanels.PlayName, "ModeSelectionPanel")]
    public void Back_from_a_sub_screen_goes_back_a_screen_without_asking_to_quit(string open, string screen)
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press(open);
        menu.Frames(2);
        menu.Tap(Key.Escape);
        menu.Frames(2);
        // The main screen in sight again is the proof of going back; the screen's name serves only
        // as the failure message.
        Assert.True(MenuHarness.Shown(menu.Panels.Main), screen);
        Assert.False(MenuHarness.Shown(menu.Panels.Exit));
        Assert.False(MenuHarness.Shown(menu.Panels.CharacterSelection));
    }

    [Theory]
    [InlineData("SettingsButton", "SettingsPanel")]
    [InlineData("ShopButton", "ShopPanel")]
    [InlineData("ExitButton", "ExitPanel")]
    public void Esc_closes_the_topmost_panel_one_at_a_time_and_on_the_exit_prompt_means_stay(string open, string overlay)
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press(open);
        menu.Frames(2);
        // The panel differs from row to row, so it is found by its object name, and the reference
        // is kept to check it again once closed.
        var shown = menu.Engine.FindObject(overlay)!;
        Assert.True(MenuHarness.Shown(shown));

        menu.Tap(Key.Escape);
        Assert.False(MenuHarness.Shown(shown), "Esc closes the panel on top");
        Assert.True(MenuHarness.Shown(menu.Panels.Main));
        Assert.False(MenuHarness.Shown(menu.Panels.Exit), "and only that one");

        // The sequence holds for the exit row too: its prompt is open at first, the first Escape
        // closes it, this one brings it back and the last closes it again.
        menu.Tap(Key.Escape);
        Assert.True(MenuHarness.Shown(menu.Panels.Exit), "from the bare main screen Esc asks to quit");

        menu.Tap(Key.Escape);
        Assert.False(MenuHarness.Shown(menu.Panels.Exit), "Esc on the prompt means stay");
        Assert.True(MenuHarness.Shown(menu.Panels.Main));
        // Escape only puts the prompt away, so after three taps nothing has asked the application
        // to quit.
        Assert.False(menu.Engine.App.QuitRequested);
    }

    [Fact]
    public void The_exit_prompt_asks_about_leaving_the_game_not_a_fight()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press("ExitButton");
        menu.Frames(2);
        var title = menu.Panels.Exit!.FindDescendant("Title")!.GetBehaviour<Platform.Ui.UiText>()!.Text;
        // The title is put in upper case first, so the check does not depend on how it is written.
        Assert.DoesNotContain("FIGHT", title.ToUpperInvariant(), StringComparison.Ordinal);
        Assert.Contains("QUIT", title.ToUpperInvariant(), StringComparison.Ordinal);
        // Yes only raises a request on the engine's application object, which the test can read
        // right after the press.
        menu.Press(MenuPanels.ExitYesName);
        Assert.True(menu.Engine.App.QuitRequested);
    }

    [Fact]
    public void The_pad_back_button_opens_the_exit_panel_on_the_main_screen()
    {
        var menu = MenuHarness.NewRun().Open();
        // The pad's east button must do what Escape does on the bare main screen, so no menu
        // button is pressed first.
        menu.Keys.Tap(PadButton.East);
        menu.Frames(2);
        Assert.True(MenuHarness.Shown(menu.Panels.Exit));
    }
}
