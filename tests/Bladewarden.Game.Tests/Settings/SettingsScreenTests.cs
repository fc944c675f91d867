/*
 * Drives the settings screen as a player would and checks what it shows, what it stores and what
 * the settings then do. The first tests work in the menu, with tabs, sensitivity buttons and
 * choices, and the fight tests set a value directly and start a level to see pausing and captions
 * follow it. The last one runs the menu twice over one storage to check that a switch is kept.
 */
using Bladewarden.Game.Content.FightHud;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Settings;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Game.Tests.Menu;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Settings;

public sealed class SettingsScreenTests
{
    private static SettingsScreen Screen(MenuHarness menu) => menu.Engine.FindObject("SettingsPanel")!.GetBehaviour<SettingsScreen>()!;

    [Fact]
    public void The_pads_shoulders_step_through_the_tabs_and_show_one_page_at_a_time()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press("SettingsButton");
        var screen = Screen(menu);
        Assert.Equal(0, screen.Tab);
        menu.Keys.Tap(PadButton.RightShoulder);
        menu.Frames(2);
        Assert.Equal(1, screen.Tab);
        Assert.Equal("ControlsTab", menu.Ui.Focused!.Object.Name);
        // Exactly one page may be active, so the page that was left has to be hidden as the new
        // one opens.
        Assert.Single(screen.Controls!.Tabs, t => t.Page.ActiveSelf);
        menu.Keys.Tap(PadButton.LeftShoulder);
        menu.Frames(2);
        menu.Keys.Tap(PadButton.LeftShoulder);
        menu.Frames(2);
        // Two steps left from tab 1 pass tab 0 and wrap round to the last of the four, index 3.
        Assert.Equal(3, screen.Tab);
        Assert.True(screen.Controls.Tabs[3].Page.ActiveSelf);
    }

    /// <summary>
    /// The second number is the index of the lit button, and -1 means none: 0.7 lies between the
    /// steps 0.5 and 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 2)]
    [InlineData(0.7f, -1)]
    public void The_sensitivity_buttons_are_steps_of_the_slider_and_only_the_matching_one_is_lit(float value, int lit)
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press("SettingsButton");
        menu.Press("ControlsTab");
        Assert.True(menu.Ui.TrySetSlider("sensitivitySlider", value));
        menu.Frames(1);
        var marks = Screen(menu).Controls!.SensitivityMarks;
        for (var i = 0; i < marks.Count; i++)
        {
            Assert.Equal(i == lit, marks[i].Sprite!.Name == "SwitchOn");
        }
        if (lit >= 0)
        {
            // Presses the next button round and not the lit one, so the slider has to move: with
            // index 2 lit, (2 + 1) % 3 gives the low button.
            menu.Press(new[] { "LowSensitivity", "MediumSensitivity", "HighSensitivity" }[(lit + 1) % 3]);
            Assert.Equal(SettingsScreen.SensitivitySteps[(lit + 1) % 3], menu.Sliders.Sensitivity.Value);
        }
    }

    [Fact]
    public void A_choice_stores_its_setting_at_once_and_the_screen_shows_a_change_made_elsewhere()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press("SettingsButton");
        menu.Press("GameTab");
        var difficulty = menu.Ui.Find<UiChoice>("DifficultyChoice")!;
        Assert.Equal("Normal", difficulty.Selected);
        difficulty.Step(1);
        Assert.Equal(Difficulty.Hard, menu.Engine.System<GameSettings>().Difficulty);
        // A step past the last choice wraps to the first, so Hard is followed by Easy.
        difficulty.Step(1);
        Assert.Equal("Easy", difficulty.Selected);
        // Set behind the screen's back; the choice only catches up when a frame runs.
        menu.Engine.System<GameSettings>().Difficulty = Difficulty.Normal;
        menu.Frames(1);
        Assert.Equal("Normal", difficulty.Selected);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_fight_pauses_itself_when_the_window_loses_the_focus_if_the_setting_says_so(bool setting, bool paused)
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Engine.System<GameSettings>().PauseOnFocusLoss = setting;
        h.Seconds(3.5f);
        h.Engine.App.ReportPaused(true);
        h.Frames(2);
        Assert.Equal(paused, h.Screens.Pause!.ActiveInHierarchy);
        // A paused fight stops game time, so the scale is 0; without the setting it runs on at 1.
        Assert.Equal(paused ? 0f : 1f, h.Engine.Time.Scale);
        h.Engine.App.ReportPaused(false);
        h.Frames(2);
        // Getting the focus back must not resume the fight: the pause screen stays until something
        // else closes it.
        Assert.Equal(paused, h.Screens.Pause.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_captions_on_the_sounds_of_the_fight_are_put_into_words_for_a_while(bool captions)
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Engine.System<GameSettings>().Captions = captions;
        h.Seconds(3.5f);
        var strip = h.Engine.FindObject("Captions")!.GetBehaviour<CaptionStrip>()!;
        h.Engine.System<AudioSystem>().Play(GameSounds.Get(GameSounds.Clang));
        // Played along with the clang to show that the click puts no line on the strip.
        h.Engine.System<AudioSystem>().Play(GameSounds.Get(GameSounds.Click));
        h.Frames(1);
        Assert.Equal(captions ? ["[blocked: steel rings]"] : [], strip.Shown);
        // Runs just past the time a caption is shown, after which the strip must be empty again.
        h.Seconds(CaptionStrip.ShowSeconds + 0.2f);
        Assert.Empty(strip.Shown);
    }

    [Fact]
    public void Speech_captions_are_the_story_scenes_own_switch_kept_between_runs()
    {
        // Both runs share this storage object and nothing else, so the second can know of the
        // switch only through it.
        var storage = new Platform.Preferences.MemoryPreferenceStorage();
        {
            var menu = MenuHarness.NewRun(storage).Open();
            Assert.True(menu.Engine.System<Game.Story.CutsceneOptions>().CaptionsShown, "on unless switched off");
            menu.Press("SettingsButton");
            menu.Ui.Find<UiChoice>("SpeechCaptionsChoice")!.Step(1);
            Assert.False(menu.Engine.System<Game.Story.CutsceneOptions>().CaptionsShown);
            // Lets a frame pass after the change before the next run opens on the same storage.
            menu.Frames(1);
        }
        var again = MenuHarness.NewRun(storage).Open();
        Assert.False(again.Engine.System<Game.Story.CutsceneOptions>().CaptionsShown);
    }
}
