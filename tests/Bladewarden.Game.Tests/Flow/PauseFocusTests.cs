/*
 * Walks the keyboard focus through the pause and settings panels and checks which object ends up
 * focused. Paused opens the pause panel and gives the first focus, Keys plays a row's key names,
 * and the test then reads Focused from the UI system.
 */
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Flow;

public sealed class PauseFocusTests
{
    /// <summary>
    /// The device must be added before the first tap. After Escape, 30 frames let the panel open,
    /// and the Down that follows puts the focus on the resume button, where the rows start.
    /// </summary>
    private static LevelHarness Paused(ScriptedInput input)
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Engine.Input.AddDevice(input);
        h.Seconds(3.5f);
        input.Tap(Key.Escape);
        h.Frames(30);
        Assert.True(h.Screens.Pause!.ActiveInHierarchy);
        input.Tap(Key.Down);
        h.Frames(2);
        return h;
    }

    private static void Keys(LevelHarness h, ScriptedInput input, string keys)
    {
        // An empty row gives no taps, and a misspelt key name throws. Two frames after each tap
        // keep the presses apart.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            input.Tap(Enum.Parse<Key>(key));
            h.Frames(2);
        }
    }

    /// <summary>
    /// Up does not undo Down: from the settings button it leads to the restart button, not back to
    /// resume.
    /// </summary>
    [Theory]
    [InlineData("", "ResumeButton")]
    [InlineData("Down", "SettingsButton")]
    [InlineData("Right", "RestartButton")]
    [InlineData("Down Up", "RestartButton")]
    public void Down_from_resume_reaches_the_settings_button(string keys, string expected)
    {
        var input = new ScriptedInput();
        var h = Paused(input);
        Keys(h, input, keys);
        Assert.Equal(expected, h.Engine.System<Platform.Ui.UiSystem>().Focused!.Object.Name);
    }

    [Theory]
    [InlineData("", "SoundTab")]
    [InlineData("Down", "soundSlider")]
    [InlineData("Down Down", "musicSlider")]
    [InlineData("Right Enter Down Down", "MediumSensitivity")]
    [InlineData("Right Enter Down Down Left", "LowSensitivity")]
    [InlineData("Down Up", "DisplayTab")]
    public void The_settings_screen_opened_from_the_pause_walks_through_the_sliders_to_the_sensitivity_buttons(string keys, string expected)
    {
        var input = new ScriptedInput();
        var h = Paused(input);
        // Down reaches the settings button and Enter opens its screen. After the wait, one more
        // Down puts the focus on the sound tab, from which the rows count.
        Keys(h, input, "Down Enter");
        h.Frames(30);
        input.Tap(Key.Down);
        h.Frames(2);
        Keys(h, input, keys);
        Assert.Equal(expected, h.Engine.System<Platform.Ui.UiSystem>().Focused!.Object.Name);
    }
}
