/*
 * Opens each menu and level screen and searches it with d-pad moves, failing with the names of any
 * controls that cannot be reached. The theories only bring up a screen through its harness;
 * AssertReachesAll does the search. It works on the UI's single focus, moving it about freely, so
 * a screen's focus is left somewhere arbitrary afterwards.
 */
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Content.Settings;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Game.Tests.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Controls;

/// <summary>
/// With the pad alone: on every screen of the menu and the level, the d-pad reaches every
/// control the screen offers, starting from where the focus first lands.
/// </summary>
public sealed class PadReachTests
{
    private static readonly NavDirection[] Directions = [NavDirection.Up, NavDirection.Down, NavDirection.Left, NavDirection.Right];

    // Walks every d-pad path from the first focus; what the screen offers and the walk never reaches is named.
    private static void AssertReachesAll(Engine engine, string screen)
    {
        var ui = engine.System<UiSystem>();
        var offered = new List<UiWidget>();
        ui.CollectReachable(offered);
        // With nothing offered the final check would pass without testing anything, so an empty
        // screen is a failure.
        Assert.True(offered.Count > 0, $"{screen}: nothing to focus");
        // Clearing the focus and then pressing Down makes the UI choose its own landing place, and
        // the search starts there.
        ui.Focus(null);
        ui.Navigate(NavDirection.Down);
        var start = ui.Focused;
        Assert.NotNull(start);
        // This set doubles as the visited list. In a column of three with the focus on the top
        // one, Down finds the second, Down from that finds the third, and after that no move adds
        // anything, so the queue empties.
        var reached = new HashSet<UiWidget> { start };
        var open = new Queue<UiWidget>([start]);
        while (open.TryDequeue(out var at))
        {
            foreach (var direction in Directions)
            {
                // Navigate moves the focus, so it is put back on this widget before each direction
                // is tried.
                ui.Focus(at);
                ui.Navigate(direction);
                if (ui.Focused is { } next && reached.Add(next))
                {
                    open.Enqueue(next);
                }
            }
        }
        var missed = offered.Where(w => !reached.Contains(w)).Select(w => w.Object.Name).ToList();
        Assert.True(missed.Count == 0, $"{screen}: the d-pad never reaches {string.Join(", ", missed)}");
    }

    /// <summary>
    /// Each row is the chain of buttons pressed from the main screen, in order; the empty row stays
    /// on the main screen.
    /// </summary>
    public static TheoryData<string[]> MenuScreens => new()
    {
        Array.Empty<string>(),
        new[] { MenuPanels.PlayName },
        new[] { MenuPanels.PlayName, MenuPanels.LevelModeName },
        new[] { MenuPanels.PlayName, MenuPanels.LevelModeName, MenuPanels.SelectName },
        new[] { MenuPanels.PlayName, MenuPanels.StoryModeName },
        new[] { "SettingsButton" },
        new[] { "SettingsButton", "ControlsTab" },
        new[] { "SettingsButton", "DisplayTab" },
        new[] { "SettingsButton", "GameTab" },
        new[] { "SettingsButton", "ControlsTab", SettingsPanels.BindingsButtonName },
        new[] { "ExitButton" },
        new[] { "ShopButton" },
        new[] { MainScreen.DailyName },
        new[] { MainScreen.SpinName },
    };

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void Every_menu_screen_is_walked_whole_with_the_d_pad(string[] presses)
    {
        var menu = MenuHarness.NewRun().Open();
        foreach (var press in presses)
        {
            menu.Press(press);
        }
        // The 30 frames let the last screen opened settle before its controls are collected.
        menu.Frames(30);
        AssertReachesAll(menu.Engine, presses.Length == 0 ? "main screen" : string.Join(" > ", presses));
    }

    [Theory]
    [InlineData("mission")]
    [InlineData("pause")]
    [InlineData("settings")]
    [InlineData("map")]
    public void Every_level_screen_is_walked_whole_with_the_d_pad(string screen)
    {
        // Only the mission case keeps the intro open, as that is the very screen it walks; no case
        // of the switch below matches it.
        var h = new LevelHarness(1, closeIntro: screen != "mission");
        h.Seconds(3.5f);
        switch (screen)
        {
            case "pause":
                h.Panels.PressGameplayButton(1);
                break;
            case "settings":
                h.Panels.PressGameplayButton(1);
                // Settings are reached from the pause screen, so a frame passes for that screen to
                // come up before its button is pressed.
                h.Frames(1);
                h.Engine.System<UiSystem>().Press(LevelPanels.SettingsButtonName);
                break;
            case "map":
                h.Engine.System<UiSystem>().Press("MapButton");
                break;
        }
        h.Frames(30);
        AssertReachesAll(h.Engine, screen);
    }
}
