/*
 * Checks a control that steps through a list of options by key, click or direct call. The
 * constructor builds it with three options, starting at index 1, and logs what its Changed
 * handlers receive. xUnit makes a new instance for each test, so all of them start from
 * "Borderless" with an empty log.
 */
using System.Numerics;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

public class ChoiceTests
{
    private readonly UiHarness _ui = new();
    private readonly UiChoice _choice;
    private readonly List<float> _changes = [];

    public ChoiceTests()
    {
        var panel = UiFactory.Panel(_ui.Canvas, "Panel", UiPlace.Fill());
        _choice = UiFactory.Choice(panel.Object, "Mode", UiPlace.At(UiAnchor.Center, 0f, 0f, 600f, 72f), ["Windowed", "Borderless", "Fullscreen"], 1);
        _choice.Changed.Add(_changes.Add);
        _ui.Frames(2);
    }

    [Fact]
    public void It_shows_the_option_it_starts_on_without_calling_the_handlers()
    {
        Assert.Equal("Borderless", _choice.Selected);
        Assert.Equal("Borderless", _choice.Label!.Text);
        Assert.Empty(_changes);
    }

    /// <summary>
    /// Enter steps forward just as Right does. Handlers get the new index, not the text.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, "Fullscreen", 2)]
    [InlineData(Key.Left, "Windowed", 0)]
    [InlineData(Key.Enter, "Fullscreen", 2)]
    public void A_focus_key_steps_it_and_calls_the_handlers_with_the_index(Key key, string shown, int index)
    {
        _ui.Ui.Focus(_choice);
        _ui.Script.Tap(key);
        _ui.Frames(2);
        Assert.Equal(shown, _choice.Label!.Text);
        Assert.Equal([index], _changes);
    }

    [Fact]
    public void It_wraps_round_at_both_ends()
    {
        // From index 1 two steps forward go to 2 and round to 0; one step back goes round to 2
        // again.
        _choice.Step(1);
        _choice.Step(1);
        Assert.Equal("Windowed", _choice.Selected);
        _choice.Step(-1);
        Assert.Equal("Fullscreen", _choice.Selected);
    }

    [Fact]
    public void A_click_on_its_left_third_steps_back_and_elsewhere_steps_on()
    {
        var box = _choice.Rect.ScreenBox;
        // A tenth of the width lies in the left third and steps back from 1 to 0; eight tenths
        // lies outside it and steps on to 1.
        _ui.Click(new Vector2(box.X + (box.Width * 0.1f), box.Center.Y));
        Assert.Equal("Windowed", _choice.Selected);
        _ui.Click(new Vector2(box.X + (box.Width * 0.8f), box.Center.Y));
        Assert.Equal("Borderless", _choice.Selected);
    }

    [Fact]
    public void Switched_off_it_takes_no_step()
    {
        _choice.Interactable = false;
        // The step is called directly, so the refusal must sit in Step itself and not only in the
        // handling of keys and clicks.
        _choice.Step(1);
        Assert.Equal("Borderless", _choice.Selected);
        Assert.Empty(_changes);
    }
}
