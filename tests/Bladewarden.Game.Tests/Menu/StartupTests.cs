/*
 * Opens the main menu in fresh and repeated runs and checks what that does to stored preferences,
 * sliders, volumes, panels and long-lived objects. Runs that share a storage act as restarts of
 * the same installation, while calling Open twice on one harness loads the menu again inside one
 * engine. The remaining tests cover the panel named by the session for the return to the menu, and
 * the exit dialog.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Game.Tests.Menu;

public sealed class StartupTests
{
    [Fact]
    public void First_start_writes_the_defaults_and_opens_level_one()
    {
        var menu = MenuHarness.NewRun().Open();
        var prefs = menu.Prefs;
        Assert.Equal(1, prefs.GetInt(GameNames.Prefs.DefaultsWritten));
        Assert.Equal(1f, prefs.GetFloat(GameNames.Prefs.Sound));
        Assert.Equal(1f, prefs.GetFloat(GameNames.Prefs.Music));
        Assert.Equal(0.5f, prefs.GetFloat(GameNames.Prefs.Sensitivity));
        Assert.Equal(1, prefs.GetInt(GameNames.Prefs.Vibration));
        Assert.Equal(2, prefs.GetInt(GameNames.Prefs.Quality));
        // This key counts from zero, so level0 is the one that stands for level one.
        Assert.Equal(1, prefs.GetInt("level0"));
        Assert.Equal([1f, 1f, 0.5f], [menu.Sliders.Sound.Value, menu.Sliders.Music.Value, menu.Sliders.Sensitivity.Value]);
        Assert.Equal("0", menu.Ui.ReadText("coinTxt_MainMenu"));
        Assert.Equal("0", menu.Ui.ReadText("gemsTxt_MainMenu"));
        Assert.True(MenuHarness.Shown(menu.Panels.Main));
    }

    [Fact]
    public void A_second_start_keeps_and_applies_what_the_player_changed()
    {
        // Handed to both runs, so the second start finds what the first one wrote.
        var storage = new MemoryPreferenceStorage();
        {
            var first = MenuHarness.NewRun(storage).Open();
            first.Press("SettingsButton");
            Assert.True(first.Ui.TrySetSlider("soundSlider", 0.3f));
            Assert.True(first.Ui.TrySetSlider("musicSlider", 0.2f));
            // The sensitivity slider is set only after its tab is opened; the assertions on
            // TrySetSlider make a slider that can't be reached fail here and not later.
            first.Press("ControlsTab");
            Assert.True(first.Ui.TrySetSlider("sensitivitySlider", 0.9f));
            first.Frames(1);
        }
        var second = MenuHarness.NewRun(storage).Open();
        var prefs = second.Prefs;
        // The keys are spelled out, including the capital in Sensitivity, so a renamed key that
        // would lose players' settings fails the test.
        Assert.Equal([0.3f, 0.2f, 0.9f], [prefs.GetFloat("sound"), prefs.GetFloat("music"), prefs.GetFloat("Sensitivity")]);
        Assert.Equal([0.3f, 0.2f, 0.9f], [second.Sliders.Sound.Value, second.Sliders.Music.Value, second.Sliders.Sensitivity.Value]);
        // Stored numbers and slider positions are not enough: the listener and the music source
        // must have taken the values too.
        Assert.Equal(0.3f, second.Engine.System<AudioSystem>().ListenerVolume);
        Assert.Equal(0.2f, SoundManager.Of(second.Engine)!.BackgroundMusic!.Volume);
    }

    /// <summary>
    /// A known name opens its panel and is cleared from the session. An empty name gives the main
    /// panel, and an unknown one does too but stays in the session, as "elsewhere" shows.
    /// </summary>
    [Theory]
    [InlineData("Character", "CharacterSelectionPanel", "")]
    [InlineData("Story_level", "StoryModeLevelsPanel", "")]
    [InlineData("", "MainMenuPanel", "")]
    [InlineData("elsewhere", "MainMenuPanel", "elsewhere")]
    public void The_return_panel_opens_once_and_is_emptied(string returnPanel, string opened, string left)
    {
        var menu = MenuHarness.NewRun(panel: returnPanel).Open();
        // Comparing each listed screen with the expected name also catches a second panel left
        // open.
        foreach (var (name, screen) in Screens(menu.Panels))
        {
            Assert.Equal(name == opened, MenuHarness.Shown(screen));
        }
        Assert.Equal(left, menu.Engine.Session().ReturnPanel);
        // The model, the hall and the name card belong to character selection alone, so they must
        // stay hidden or empty for the other panels.
        var showroom = opened == "CharacterSelectionPanel";
        Assert.Equal(showroom, MenuHarness.Shown(menu.Stage.Models[0]));
        Assert.Equal(showroom, MenuHarness.Shown(menu.Stage.Hall));
        Assert.Equal(showroom ? "Kestrel Varnham" : "", menu.Card.Name.Text);
    }

    [Fact]
    public void Loading_the_menu_again_keeps_the_first_sound_manager_and_ad_facade()
    {
        var menu = MenuHarness.NewRun().Open();
        var sounds = SoundManager.Of(menu.Engine)!;
        var music = sounds.BackgroundMusic;
        var ads = Game.Ads.AdManager.Of(menu.Engine)!;
        // The same engine loads the menu a second time, which is when a second sound manager could
        // appear.
        menu.Open();
        Assert.Same(sounds, SoundManager.Of(menu.Engine));
        Assert.Same(music, SoundManager.Of(menu.Engine)!.BackgroundMusic);
        Assert.Same(ads, Game.Ads.AdManager.Of(menu.Engine));
        Assert.False(sounds.Object.IsDestroyed);
        // The lookup could return the first manager while a duplicate still stood in the scene, so
        // the root objects are counted as well.
        Assert.Single(menu.Engine.RootObjects, r => r.Name == "SoundManager");
    }

    [Fact]
    public void Exit_codes_other_than_one_only_click_and_code_one_quits()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press("ExitButton");
        // Called directly with a code other than one; the dialog must stay up and the game must
        // keep running.
        menu.Menu.OnExitButton(2);
        Assert.False(menu.Engine.App.QuitRequested);
        Assert.True(MenuHarness.Shown(menu.Panels.Exit));
        menu.Press(MenuPanels.ExitYesName);
        Assert.True(menu.Engine.App.QuitRequested);
    }

    /// <summary>
    /// Pairs the panels with the names used in the theory data, so that a single loop can check
    /// them all.
    /// </summary>
    private static List<(string Name, Platform.Core.SceneObject? Panel)> Screens(MenuPanelSet panels) =>
    [
        ("MainMenuPanel", panels.Main),
        ("CharacterSelectionPanel", panels.CharacterSelection),
        ("StoryModeLevelsPanel", panels.StoryLevels),
        ("LevelSelectionPanel", panels.LevelSelection),
        ("ModeSelectionPanel", panels.ModeSelection),
    ];
}
