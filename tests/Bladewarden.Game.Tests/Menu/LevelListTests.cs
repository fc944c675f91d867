/*
 * Opens the level strip on saves made of unlock and star keys, and checks which levels are open,
 * which one is chosen, and what starting a level stores, loads and requests from the ad network.
 * Most tests begin in Strip, which writes the save in one engine and opens the menu in a second.
 * The scroller tests set the scroll bar between 0 and 1 and let frames run, because an arrow step,
 * the move to the furthest level and StopScrolling all act on that one value.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Game.Tests.Menu;

public sealed class LevelListTests
{
    /// <summary>
    /// The first engine only writes the keys and never opens the menu. The second one shares the
    /// storage object, so what the strip shows comes from the save as a new program run reads it.
    /// Without arguments the save is empty.
    /// </summary>
    private static MenuHarness Strip(params (string Key, int Value)[] stored)
    {
        var storage = new MemoryPreferenceStorage();
        {
            var seed = MenuHarness.NewRun(storage);
            foreach (var (key, value) in stored)
            {
                seed.Prefs.SetInt(key, value);
            }
            seed.Frames(1);
        }
        var menu = MenuHarness.NewRun(storage).Open();
        menu.Press("CharactersButton");
        menu.Press(MenuPanels.SelectName);
        return menu;
    }

    /// <summary>
    /// The button index counts from 0 and k from 1. A star that is missing or inactive in the
    /// hierarchy reads as unlit, so the strip has to be on screen.
    /// </summary>
    private static bool Star(LevelStripUi strip, int button, int k) =>
        MenuHarness.Shown(strip.Buttons[button].Object.Find("enablestar" + k));

    [Fact]
    public void First_start_opens_only_level_one_and_its_play_button_starts_it()
    {
        var menu = Strip();
        var strip = menu.Strip;
        Assert.Equal("0 / 45", menu.Ui.ReadText("starsTxt_levelSelection"));
        Assert.Equal([true, false], [strip.Buttons[0].Interactable, strip.Buttons[1].Interactable]);
        // TargetLevel is a button index, one less than the level number that the play button
        // stores below.
        Assert.Equal(0, strip.Scroller.TargetLevel);
        menu.Press(MenuPanels.LevelPlayName);
        Assert.Equal(1, menu.Prefs.GetInt(GameNames.Prefs.Level));
    }

    [Fact]
    public void After_wins_of_levels_one_to_three_the_strip_shows_six_stars_and_plays_level_four()
    {
        // Win keys count levels from 1 and star keys from 0, so "level1" and "levelstars0" belong
        // to the same level. The stars add up to 3 + 2 + 1 = 6.
        var menu = Strip(("level1", 1), ("level2", 1), ("level3", 1), ("levelstars0", 3), ("levelstars1", 2), ("levelstars2", 1));
        var strip = menu.Strip;
        Assert.Equal("6 / 45", menu.Ui.ReadText("starsTxt_levelSelection"));
        // A win of level n opens button index n: the three wins open indices 1 to 3, index 0 needs
        // no key, and index 4 stays locked.
        Assert.Equal([true, true, true, true, false], strip.Buttons.Take(5).Select(b => b.Interactable));
        Assert.Equal([false, false, false, false, true], strip.Buttons.Take(5).Select(b => MenuHarness.Shown(b.Object.Find("lock"))));
        for (var i = 0; i < 3; i++)
        {
            Assert.Same(strip.PlayedFace, strip.Buttons[i].Object.Find("Face")!.GetBehaviour<Platform.Ui.UiImage>()!.Sprite);
        }
        Assert.NotSame(strip.PlayedFace, strip.Buttons[3].Object.Find("Face")!.GetBehaviour<Platform.Ui.UiImage>()!.Sprite);
        Assert.Equal([3, 2, 1, 0], Enumerable.Range(0, 4).Select(b => Enumerable.Range(1, 3).Count(k => Star(strip, b, k))));
        Assert.Equal(3, strip.Scroller.TargetLevel);
        menu.Press(MenuPanels.LevelPlayName);
        Assert.Equal(4, menu.Prefs.GetInt(GameNames.Prefs.Level));
        Assert.True(MenuHarness.Shown(menu.Panels.Loading));
        Assert.False(MenuHarness.Shown(menu.Panels.LevelSelection));
        // The level load has begun but is held back from activating, so the menu's panels can
        // still be read here.
        Assert.NotNull(menu.Menu.PendingLevelLoad);
        Assert.False(menu.Menu.PendingLevelLoad!.AllowActivation);
    }

    [Fact]
    public void An_open_level_after_a_closed_one_opens_and_the_closed_one_only_takes_the_played_face()
    {
        // The lock of a button follows the win before it, while its face follows its own win. With
        // only "level4" stored, index 4 (level 5) opens, and index 3 (level 4) stays closed but
        // wears the played face.
        var menu = Strip(("level4", 1));
        var strip = menu.Strip;
        Assert.True(strip.Buttons[4].Interactable);
        Assert.False(strip.Buttons[3].Interactable);
        Assert.Same(strip.PlayedFace, strip.Buttons[3].Object.Find("Face")!.GetBehaviour<Platform.Ui.UiImage>()!.Sprite);
        Assert.Equal(5, menu.Menu.Levels.ChosenLevel);
    }

    [Fact]
    public void Choosing_a_level_button_stores_it_and_the_loading_panel_lets_the_level_in()
    {
        var menu = Strip(("level1", 1));
        menu.Press("Level2");
        Assert.Equal(2, menu.Prefs.GetInt(GameNames.Prefs.Level));
        // Turns the loading time into frames at 60 a second, with ten more for the change of
        // scene.
        menu.Frames((int)(LoadingScreen.LoadingSeconds * 60f) + 10);
        Assert.Equal(GameNames.Scenes.Level, menu.Engine.Scenes.ActiveName);
        Assert.NotNull(menu.Engine.Level().Controller);
        Assert.Equal(0, menu.Engine.ExceptionCount);
        // The menu's music plays on into the level; the level's own copy stays quiet.
        menu.Frames(2);
        Assert.True(SoundManager.Of(menu.Engine)!.BackgroundMusic!.IsPlaying);
        Assert.False(menu.Engine.Level().Controller!.BGMusic!.IsPlaying);
    }

    /// <summary>
    /// The first two rows start less than one step from an end and must stop exactly at 1 and 0.
    /// The third has room for the whole step and lands at 0.5 + 3/14, about 0.714.
    /// </summary>
    [Theory]
    [InlineData(0.95f, true, 1f)]
    [InlineData(0.05f, false, 0f)]
    [InlineData(0.5f, true, 0.5f + (3f / 14f))]
    public void The_strip_arrows_step_and_clamp_at_both_ends(float at, bool next, float target)
    {
        var menu = Strip();
        var strip = menu.Strip.Scroller;
        // The strip may still be moving to the furthest level, which would shift the start value
        // set on the next line.
        strip.StopScrolling();
        strip.ScrollBar!.Value = at;
        if (next)
        {
            strip.Next();
        }
        else
        {
            strip.Previous();
        }
        Assert.Equal(target, strip.StepTarget, 5);
        menu.Frames(240);
        Assert.Equal(target, strip.ScrollBar.Value, 5);
        Assert.False(strip.Stepping);
        // An arrow goes dead only at its own end: a target of 1 turns off Next, 0 turns off
        // Previous, and 0.714 leaves both on.
        Assert.Equal(target < 0.9f, strip.NextButton!.Interactable);
        Assert.Equal(target >= 0.1f, strip.PreviousButton!.Interactable);
    }

    [Fact]
    public void The_move_to_the_furthest_level_ends_on_arrival_so_the_player_can_scroll_away()
    {
        var menu = Strip(("level6", 1));
        var strip = menu.Strip.Scroller;
        menu.Frames(600);
        Assert.False(strip.MovingToLevel);
        Assert.Equal(strip.Positions[6], strip.ScrollBar!.Value);
        // A move that was still running would pull the bar away from 0 during the next 30 frames.
        strip.ScrollBar.Value = 0f;
        menu.Frames(30);
        Assert.Equal(0f, strip.ScrollBar.Value);
    }

    [Fact]
    public void An_arrow_step_wins_over_the_move_to_the_furthest_level_and_a_touch_stops_both()
    {
        var menu = Strip(("level9", 1));
        var strip = menu.Strip.Scroller;
        Assert.True(strip.MovingToLevel);
        strip.Previous();
        menu.Frames(1);
        Assert.False(strip.MovingToLevel);
        Assert.True(strip.Stepping);
        strip.StopScrolling();
        var at = strip.ScrollBar!.Value;
        menu.Frames(30);
        Assert.Equal(at, strip.ScrollBar.Value);
    }

    [Fact]
    public void The_mobile_interstitial_is_requested_once_per_run_and_shown_at_every_level_start()
    {
        var network = new RecordingMobileNetwork();
        {
            // The second Open reloads the menu inside the same engine, so it is still one run and
            // adds no request. The level start and the story start each add a show, even though
            // this network reports no loaded ad.
            var first = MenuHarness.NewRun(mobile: network).Open();
            first.Menu.Levels.PlayChosenLevel();
            first.Open();
            first.Menu.Story.PlayStoryLevel(1);
        }
        Assert.Equal(1, network.InterstitialRequests);
        Assert.Equal(2, network.InterstitialShows);
    }
}
