/*
 * Opens three menu screens in turn and checks that, once settled, they run 40 frames without
 * allocating.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Game.Tests.Menu;

public sealed class MenuFrameTests
{
    [Theory]
    [InlineData("")]
    [InlineData("CharactersButton")]
    [InlineData("CharactersButton," + MenuPanels.SelectName)]
    public void An_idle_menu_screen_allocates_nothing_per_frame(string presses)
    {
        var menu = MenuHarness.NewRun().Open();
        foreach (var button in presses.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            menu.Press(button);
        }
        // The opening and the presses may allocate, so these frames pass before the measurement
        // begins.
        menu.Frames(240);
        Assert.Equal(0, SteadyAllocation.Bytes(() => menu.Frames(40)));
    }
}
