using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Flow;

public sealed class PauseFocusTests
{
    [Theory]
    [InlineData("", "ResumeButton")]
    [InlineData("Down", "SoundSlider")]
    [InlineData("Down Down", "MusicSlider")]
    [InlineData("Down Down Down", "MediumSensitivity")]
    [InlineData("Down Down Down Left", "LowSensitivity")]
    [InlineData("Right Down", "SoundSlider")]
    [InlineData("Down Up", "RestartButton")]
    public void Down_from_resume_walks_through_the_sliders_to_the_sensitivity_buttons(string keys, string expected)
    {
        var h = new LevelHarness(1, closeIntro: true);
        var input = new ScriptedInput();
        h.Engine.Input.AddDevice(input);
        h.Seconds(3.5f);
        input.Tap(Key.Escape);
        h.Frames(30);
        Assert.True(h.Controller.pausePanel!.ActiveInHierarchy);
        input.Tap(Key.Down);
        h.Frames(2);

        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            input.Tap(Enum.Parse<Key>(key));
            h.Frames(2);
        }

        Assert.Equal(expected, h.Engine.System<Platform.Ui.UiSystem>().Focused!.Object.Name);
    }
}
