/*
 * Presses the buttons and keys of the level's panels and checks what they do to time scale,
 * listener volume, stored settings and the screens shown. Most tests begin from Playing, a level
 * past its start with a stored sound of 0.4, and go through Click, which finds a button by its
 * object name. Pausing sets time scale and listener to 0, and resuming or reloading has to bring
 * both back. The loading text is tested apart, in a FlowScene with its own curve.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Curves;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

public sealed class PanelTests
{
    /// <summary>
    /// Fails on a missing button and also on one that refuses the click, so a later assertion is
    /// not reached with the press left undone.
    /// </summary>
    private static void Click(LevelHarness h, string button)
    {
        var found = h.Engine.FindObject(button)?.GetBehaviour<UiButton>();
        Assert.NotNull(found);
        Assert.True(found.Click(), $"{button} takes the click");
    }

    private static float Listener(LevelHarness h) => h.Engine.System<AudioSystem>().ListenerVolume;

    private static LevelHarness Playing()
    {
        var h = new LevelHarness(1, closeIntro: true);
        // 0.4 differs from both the silence of a pause and the default of 1, so hearing it later
        // shows that it came from the stored value. It is set after the harness has loaded the
        // level.
        h.Engine.Prefs.SetFloat(GameNames.Prefs.Sound, 0.4f);
        h.Seconds(3.5f);
        Assert.True(h.Controller.IsRunning);
        Assert.True(h.Screens.Gameplay!.ActiveSelf);
        return h;
    }

    [Fact]
    public void Pause_stops_time_and_sound_and_resume_brings_back_full_time_and_the_stored_sound()
    {
        var h = Playing();
        Click(h, "PauseButton");
        Assert.Equal(0f, h.Engine.Time.Scale);
        Assert.Equal(0f, Listener(h));
        Assert.True(h.Screens.Pause!.ActiveInHierarchy);
        Assert.False(h.Screens.Gameplay!.ActiveSelf);
        var clock = h.Clock.Seconds;
        // Three seconds of stepping at time scale 0 must leave the level clock where it was.
        h.Seconds(3f);
        Assert.Equal(clock, h.Clock.Seconds);

        Click(h, "ResumeButton");
        Assert.Equal(1f, h.Engine.Time.Scale);
        Assert.Equal(0.4f, Listener(h), 0.001f);
        Assert.False(h.Screens.Pause.ActiveInHierarchy);
        Assert.True(h.Screens.Gameplay.ActiveSelf);
        // The clock drops in whole seconds, so a little over two leaves room for at least one
        // drop.
        h.Seconds(2.1f);
        Assert.True(h.Clock.Seconds < clock);
    }

    /// <summary>
    /// The 0 row matters: a chosen silence must be kept and not be taken for a missing value, which
    /// plays at full.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.8f)]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void The_sound_set_on_the_pause_panel_is_what_plays_after_resuming(float volume)
    {
        var h = Playing();
        Click(h, "PauseButton");
        Click(h, "SettingsButton");
        h.Frames(1);
        Assert.True(h.Engine.System<UiSystem>().TrySetSlider("soundSlider", volume));
        // Moving the slider during the pause stores the volume but must not make the paused level
        // audible.
        Assert.Equal(0f, Listener(h));
        Click(h, "SettingsCloseButton");
        Click(h, "ResumeButton");
        Assert.Equal(volume, h.Engine.Prefs.GetFloat(GameNames.Prefs.Sound), 0.001f);
        Assert.Equal(volume, Listener(h), 0.001f);
    }

    [Theory]
    [InlineData("PauseButton", "PausePanel")]
    [InlineData("MapButton", "MapPanel")]
    public void A_gameplay_button_clicks_once_and_opens_its_panel_only_when_pressed(string button, string panel)
    {
        var h = Playing();
        var shown = h.Engine.FindObject(panel)!;
        var click = h.Controller.ClickSound!.Clip!.Name;
        // Time passes without a press, to show that the panel stays shut by itself.
        h.Seconds(2f);
        Assert.False(shown.ActiveSelf, "nothing opens it on its own");
        var before = h.Audio.CountOf(click);
        Click(h, button);
        h.Frames(1);
        Assert.True(shown.ActiveSelf);
        // Exactly one more click sound: a handler attached twice would play two.
        Assert.Equal(before + 1, h.Audio.CountOf(click));
    }

    [Fact]
    public void Esc_pauses_the_fight_and_resumes_it_from_the_pause_panel()
    {
        var h = Playing();
        var keys = new Platform.Input.ScriptedInput();
        h.Engine.Input.AddDevice(keys);
        keys.Tap(Platform.Input.Key.Escape);
        h.Frames(2);
        Assert.True(h.Screens.Pause!.ActiveInHierarchy);
        Assert.Equal(0f, h.Engine.Time.Scale);

        keys.Tap(Platform.Input.Key.Escape);
        h.Frames(2);
        Assert.False(h.Screens.Pause.ActiveInHierarchy);
        Assert.True(h.Screens.Gameplay!.ActiveSelf);
        Assert.Equal(1f, h.Engine.Time.Scale);
    }

    [Fact]
    public void Restart_reloads_the_level_with_the_listener_at_0_until_the_new_level_applies_the_stored_sound()
    {
        var h = Playing();
        // Kept so that the reload can be recognised by identity, when the engine's level has
        // another controller.
        var first = h.Controller;
        Click(h, "PauseButton");
        Click(h, "RestartButton");

        // Time must run again for the load to proceed, while the listener stays at 0 so that the
        // old level is not heard under the loading screen.
        Assert.Equal(1f, h.Engine.Time.Scale);
        Assert.Equal(0f, Listener(h));
        Assert.True(first.Wiring.Screens.Loading!.ActiveSelf);
        Assert.NotNull(first.GetBehaviour<LevelPanelHandlers>()!.PendingLoad);
        for (var i = 0; i < 600 && h.Engine.Level().Controller == first; i++)
        {
            h.Frames(1);
            // Asked again after the step because that frame may have brought in the new level,
            // which is free to raise the volume.
            if (h.Engine.Level().Controller == first)
            {
                Assert.Equal(0f, Listener(h));
            }
        }
        Assert.NotSame(first, h.Engine.Level().Controller);
        h.Frames(2);
        Assert.Equal(0.4f, Listener(h), 0.001f);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    /// <summary>
    /// The last number is the position of the lit mark counted from 1, so 2 expects the on sprite
    /// at index 1 and the off sprite at 0 and 2.
    /// </summary>
    [Theory]
    [InlineData("LowSensitivity", 0.3f, 1)]
    [InlineData("MediumSensitivity", 0.5f, 2)]
    [InlineData("HighSensitivity", 1f, 3)]
    public void A_sensitivity_button_stores_its_value_lights_only_itself_and_sets_the_player_input(string button, float value, int lit)
    {
        var h = Playing();
        Click(h, "PauseButton");
        Click(h, "SettingsButton");
        Click(h, "ControlsTab");
        Click(h, button);
        var c = h.Screens;
        Assert.Equal(value, h.Engine.Prefs.GetFloat(GameNames.Prefs.Sensitivity));
        UiImage[] marks = [c.LowSensitivity!, c.MediumSensitivity!, c.HighSensitivity!];
        for (var i = 0; i < marks.Length; i++)
        {
            Assert.Same(i + 1 == lit ? c.SwitchOn : c.SwitchOff, marks[i].Sprite);
        }
        // The value has to reach the player input at once, without a reload.
        Assert.Equal(value, h.Input.LookSensitivity);
    }

    [Fact]
    public void Without_a_stored_sensitivity_the_player_input_uses_1()
    {
        var h = new LevelHarness(2);
        h.Frames(3);
        Assert.False(h.Engine.Prefs.HasKey(GameNames.Prefs.Sensitivity));
        Assert.Equal(1f, h.Input.LookSensitivity);
    }

    [Fact]
    public void The_loading_text_follows_the_curve_as_whole_numbers_each_followed_by_a_space_and_the_percent_sign()
    {
        var s = new FlowScene();
        var text = s.Ui("Percentage").AddBehaviour<UiText>();
        s.Ui("LoadingPanel").AddBehaviour<LoadingProgress>(l => l.Wire(new LoadingProgressParts
        {
            Percentage = text,
            Curve = ValueCurve.Linear(0f, 0f, 1f, 100f),
            ReleasesAtEnd = false,
        }));        var shown = new List<string>();
        // The curve runs from 0 to 100 in one second, so 70 frames at 60 a second go past its end.
        // The first frame gives about 1.67, shown as 2, and the last stays at 100.
        for (var i = 0; i < 70; i++)
        {
            s.Frames(1);
            shown.Add(text.Text);
        }
        Assert.All(shown, t => Assert.Matches(@"^\d+ %$", t));
        Assert.Equal("2 %", shown[0]);
        Assert.Equal("100 %", shown[^1]);
        // Cuts off the space and percent sign to get the numbers; comparing them with their sorted
        // copy shows that the text never runs backwards.
        var numbers = shown.Select(t => int.Parse(t[..^2], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(numbers.Order(), numbers);
    }

    [Fact]
    public void Closing_the_mission_panel_starts_the_game_and_draws_the_weapon_once()
    {
        var h = new LevelHarness(1);
        h.Seconds(1f);
        Assert.True(h.Screens.Mission!.ActiveSelf);
        Assert.False(h.Controller.IsRunning);
        // Pressing a mission button leaves the game stopped and the player in the start pose;
        // closing the panel is what starts it.
        h.Panels.PressMissionButton(2);
        Assert.False(h.Controller.IsRunning);
        Assert.True(h.Controller.PlayerMachine!.GetCurrentStateInfo(0).IsName("Start"));
        Click(h, "CloseMission");
        Assert.True(h.Controller.IsRunning);
        Assert.False(h.Screens.Mission.ActiveSelf);

        // The draw cuts the start pose short and ends the start in its place.
        h.Seconds(1f);
        Assert.True(h.Screens.Gameplay!.ActiveSelf);
        Assert.False(h.Controller.Wiring.StartupCamera!.ActiveSelf);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }
}
