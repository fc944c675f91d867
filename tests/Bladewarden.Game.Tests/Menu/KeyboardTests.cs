/*
 * Walks from the main screen to the fighter cards with keys and one pad button, checking which
 * object holds the focus before the presses that depend on it.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Menu;

public sealed class KeyboardTests
{
    [Fact]
    public void Enter_focuses_play_then_presses_it_and_the_arrows_reach_the_level_mode()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Tap(Key.Enter);
        Assert.Equal(MenuPanels.PlayName, menu.Ui.Focused!.Object.Name);
        menu.Tap(Key.Enter);
        Assert.True(MenuHarness.Shown(menu.Panels.ModeSelection));
        menu.Frames(2);
        menu.Tap(Key.Right);
        menu.Tap(Key.Right);
        Assert.Equal(MenuPanels.LevelModeName, menu.Ui.Focused!.Object.Name);
        // The pad shares one scripted device with the keys and presses whatever is focused.
        menu.Keys.Tap(PadButton.South);
        menu.Frames(2);
        Assert.True(MenuHarness.Shown(menu.Panels.CharacterSelection));
    }
}
