/*
 * Checks keyboard focus in the main menu: the order in which the arrows visit the buttons, and
 * that a control covered by another panel loses its focus. Both tests move by key taps and read
 * the focused control from the UI system; the second also searches the drawn commands for a
 * leftover mark.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Menu;

// The arrows walk the main screen line by line, and the focus mark shows only on the panel in sight.
public sealed class FocusMoveTests
{
    /// <summary>
    /// The rows describe a grid: Play on top, then Characters and Shop, Settings and Exit, and More
    /// Games at the bottom. Exit is reached by both Down Down Right and Down Right Down.
    /// </summary>
    [Theory]
    [InlineData("Down", "CharactersButton")]
    [InlineData("Down Right", "ShopButton")]
    [InlineData("Down Down", "SettingsButton")]
    [InlineData("Down Down Right", "ExitButton")]
    [InlineData("Down Right Down", "ExitButton")]
    [InlineData("Down Down Down", "MoreGamesButton")]
    [InlineData("Down Down Up Up", MenuPanels.PlayName)]
    public void From_play_the_arrows_reach_every_button_of_the_main_screen_in_turn(string keys, string expected)
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Frames(30);
        menu.Tap(Key.Enter);
        Assert.Equal(MenuPanels.PlayName, menu.Ui.Focused!.Object.Name);

        foreach (var key in keys.Split(' '))
        {
            // The words in a row must be names of Key values, since an unknown one makes the parse
            // throw.
            menu.Tap(Enum.Parse<Key>(key));
        }

        Assert.Equal(expected, menu.Ui.Focused!.Object.Name);
    }

    [Fact]
    public void The_exit_prompt_over_the_settings_shows_no_focus_of_the_slider_beneath()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press("SettingsButton");
        menu.Frames(30);
        // The first key press focuses the first tab; the next one goes down to the slider.
        menu.Tap(Key.Down);
        menu.Tap(Key.Down);
        var slider = menu.Sliders.Sound;
        Assert.Same(slider, menu.Ui.Focused);

        menu.Menu.OnMainPanelButton(6);
        menu.Frames(30);

        Assert.True(MenuHarness.Shown(menu.Panels.Exit));
        Assert.False(slider.IsFocused);
        // Focus is dropped and does not jump to the prompt; the next key then lands on No.
        Assert.Null(menu.Ui.Focused);
        foreach (var c in menu.Ui.DrawList.Commands)
        {
            // Alpha is left out, so a half-faded mark is caught as well.
            var focusColour = (c.Color.R, c.Color.G, c.Color.B) == (UiPalette.Focus.R, UiPalette.Focus.G, UiPalette.Focus.B);
            Assert.False(c.Kind == UiDrawKind.Outline && focusColour && c.Box.Contains(slider.Rect.ScreenBox.Center), "a focus mark around the hidden slider");
        }
        menu.Tap(Key.Right);
        Assert.Equal(MenuPanels.ExitNoName, menu.Ui.Focused!.Object.Name);
    }
}
