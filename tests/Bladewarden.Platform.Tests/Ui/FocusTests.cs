/*
 * Checks how keys, gamepad and pointer move, use and hide the interface focus. MenuPanel builds a
 * panel with a two-column grid of buttons that log their clicks, so a test can press its way
 * through and compare the order. Later tests add sliders or a strip, and cover or hide panels to
 * see where the focus goes. FocusMarkAround looks for the mark in the commands that were drawn, so
 * a frame must run before it is asked.
 */
using System.Numerics;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

public class FocusTests
{
    private readonly UiHarness _ui = new();
    private readonly List<string> _clicks = [];

    private UiImage MenuPanel(string name, params string[] buttons)
    {
        var panel = UiFactory.Panel(_ui.Canvas, name, UiPlace.At(UiAnchor.Center, 0f, 0f, 900f, 900f));
        for (var i = 0; i < buttons.Length; i++)
        {
            // Fills the grid row by row: button 3 gets column 1 and row 1, which puts it at 470,
            // 180.
            var column = i % 2;
            var row = i / 2;
            var button = UiFactory.Button(panel.Object, buttons[i], UiPlace.At(UiAnchor.TopLeft, 50f + (column * 420f), 50f + (row * 130f), 380f, 96f), buttons[i], ButtonLook.Primary);
            // Each handler needs its own copy. The loop variable is shared, so a handler reading
            // buttons[i] later would use its final value, past the end of the array.
            var label = buttons[i];
            button.Clicked.Add(() => _clicks.Add(label));
        }
        return panel;
    }

    [Fact]
    public void Arrow_keys_reach_every_button_of_a_panel_and_enter_presses_each()
    {
        string[] names = ["Play", "Shop", "Levels", "Settings", "Spin", "Quit"];
        MenuPanel("Main", names);
        _ui.Frames();

        // A snake through the 2x3 grid: the first arrow only focuses the first button.
        Key[] path = [Key.Down, Key.Right, Key.Down, Key.Left, Key.Down, Key.Right];
        foreach (var key in path)
        {
            _ui.Tap(key);
            _ui.Tap(Key.Enter);
        }
        // The rows are Play and Shop, Levels and Settings, Spin and Quit. Going right, down, left,
        // down and right visits Settings before Levels.
        Assert.Equal(["Play", "Shop", "Settings", "Levels", "Spin", "Quit"], _clicks);
        Assert.True(_ui.Ui.FocusVisible);
    }

    [Fact]
    public void The_gamepad_moves_and_presses_too_and_tab_cycles_through_all()
    {
        MenuPanel("Main", "A", "B", "C");
        _ui.Frames();
        _ui.Script.Tap(PadButton.DPadDown);
        _ui.Frames(2);
        _ui.Script.Tap(PadButton.DPadRight);
        _ui.Frames(2);
        _ui.Script.Tap(PadButton.South);
        _ui.Frames(2);
        _ui.Tap(Key.Tab);
        _ui.Tap(Key.Tab);
        _ui.Tap(Key.Enter);
        // Down only focuses A, Right moves to B and South presses it. Two tabs then go to C and
        // round to A, which Enter presses.
        Assert.Equal(["B", "A"], _clicks);
    }

    [Fact]
    public void Only_the_top_most_panel_takes_part_and_back_presses_its_back_button()
    {
        MenuPanel("Main", "Play", "Shop");
        // Made after Main and so on top of it. Nothing of Main may show up in the log, though its
        // panel is still active.
        var settings = MenuPanel("Settings", "Close", "Reset");
        settings.Object.GetBehaviour<UiPanel>()!.BackButton = _ui.Ui.Find<UiButton>("Close");
        _ui.Frames();
        _ui.Tap(Key.Right);
        _ui.Tap(Key.Right);
        // Close and Reset fill the only row, so the third Right finds nothing further and Reset
        // keeps the focus. Escape then presses Close through BackButton, without the focus being
        // there.
        _ui.Tap(Key.Right);
        _ui.Tap(Key.Enter);
        _ui.Tap(Key.Escape);
        Assert.Equal(["Reset", "Close"], _clicks);
    }

    [Fact]
    public void A_focused_slider_takes_left_and_right_and_leaves_up_and_down_to_navigation()
    {
        var panel = MenuPanel("Settings", "Close");
        var slider = UiFactory.Slider(panel.Object, "Music", UiPlace.At(UiAnchor.Top, 0f, 300f, 600f, 56f), 0.5f);
        _ui.Frames();
        _ui.Ui.Focus(slider);
        _ui.Tap(Key.Right);
        _ui.Tap(Key.Right);
        // Two presses of 0.05 each take the slider from 0.5 to 0.6.
        Assert.Equal(0.6f, slider.Value, 3);
        _ui.Tap(Key.Up);
        _ui.Tap(Key.Enter);
        Assert.Equal(["Close"], _clicks);
    }

    [Fact]
    public void Holding_an_arrow_repeats_after_a_delay()
    {
        var panel = MenuPanel("Settings");
        var slider = UiFactory.Slider(panel.Object, "Music", UiPlace.At(UiAnchor.Top, 0f, 300f, 600f, 56f), 0f);
        _ui.Frames();
        _ui.Ui.Focus(slider);
        _ui.Script.Hold(Key.Right);
        _ui.Frames(60);
        _ui.Script.Release(Key.Right);
        // One step at once, then (1 s - 0.4 s) / 0.12 s repeats.
        Assert.Equal(6 * 0.05f, slider.Value, 3);
    }

    [Fact]
    public void Focusing_a_button_outside_the_strip_view_scrolls_it_in()
    {
        var strip = UiFactory.Strip(_ui.Canvas, "Levels", UiPlace.At(UiAnchor.Center, 0f, 0f, 1000f, 200f));
        // Ten buttons of 180 need at least 1800 in a view of 1000, so the last ones start out of
        // sight.
        var buttons = Enumerable.Range(0, 10)
            .Select(i => UiFactory.Button(strip.Content!.Object, $"Level{i}", UiPlace.Sized(180f, 160f), $"{i}", ButtonLook.Secondary))
            .ToArray();
        _ui.Frames(2);
        _ui.Ui.Focus(buttons[0]);
        for (var i = 0; i < 9; i++)
        {
            _ui.Tap(Key.Right);
        }
        Assert.Same(buttons[9], _ui.Ui.Focused);
        // Nine presses lead from button 0 to button 9, and a value of 1 means the strip is
        // scrolled to its far end.
        Assert.Equal(1f, strip.Value, 3);
        Assert.True(strip.Rect.ScreenBox.Contains(buttons[9].Rect.ScreenBox.Center));
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_mark()
    {
        MenuPanel("Main", "Play");
        _ui.Frames();
        _ui.Tap(Key.Down);
        _ui.Frames();
        Assert.True(_ui.Ui.FocusVisible);
        // The press lands near the corner, away from the button, so hiding the mark does not
        // depend on hitting a widget.
        _ui.Click(new Vector2(5f, 5f));
        Assert.False(_ui.Ui.FocusVisible);
    }
    /// <summary>
    /// Finds an outline in the focus colour whose box holds the widget's centre. Alpha is left out
    /// of the comparison, so a mark drawn partly transparent still counts.
    /// </summary>
    private bool FocusMarkAround(UiWidget widget)
    {
        foreach (var c in _ui.Ui.DrawList.Commands)
        {
            if (c.Kind == UiDrawKind.Outline && (c.Color.R, c.Color.G, c.Color.B) == (UiPalette.Focus.R, UiPalette.Focus.G, UiPalette.Focus.B)
                && c.Box.Contains(widget.Rect.ScreenBox.Center))
            {
                return true;
            }
        }
        return false;
    }

    [Theory]
    [InlineData("covered by a panel on top")]
    [InlineData("its panel faded out")]
    [InlineData("itself hidden")]
    [InlineData("its panel hidden")]
    public void Focus_never_rests_on_nor_is_drawn_for_a_widget_out_of_sight(string how)
    {
        var settings = MenuPanel("Settings", "Close");
        var slider = UiFactory.Slider(settings.Object, "Sound", UiPlace.At(UiAnchor.Top, 0f, 300f, 600f, 56f), 0.5f);
        // Made after Settings so that it lies on top once shown, and switched off so that the
        // slider can take the focus first.
        var exit = MenuPanel("Exit", "Stay");
        exit.Object.SetActive(false);
        _ui.Frames();
        _ui.Ui.Focus(slider, showMark: true);
        _ui.Frames();
        // Makes sure the mark was there to begin with; otherwise its absence at the end would
        // prove nothing.
        Assert.True(FocusMarkAround(slider));

        switch (how)
        {
            case "covered by a panel on top":
                exit.Object.SetActive(true);
                break;
            case "its panel faded out":
                settings.Rect.Alpha = 0f;
                break;
            case "itself hidden":
                slider.Object.SetActive(false);
                break;
            // Takes the "its panel hidden" row, and would also take a misspelt one, so the texts
            // here and in the rows must match.
            default:
                settings.Object.SetActive(false);
                break;
        }
        _ui.Frames(2);

        Assert.False(FocusMarkAround(slider));
        Assert.False(slider.IsFocused);
        // The focus is given up, not handed on to another widget in sight, such as Stay on the
        // covering panel.
        Assert.Null(_ui.Ui.Focused);
    }

    [Fact]
    public void A_widget_focused_out_of_sight_shows_its_focus_once_it_is_in_sight_again()
    {
        var settings = MenuPanel("Settings", "Close");
        var slider = UiFactory.Slider(settings.Object, "Sound", UiPlace.At(UiAnchor.Top, 0f, 300f, 600f, 56f), 0.5f);
        var exit = MenuPanel("Exit", "Stay");
        _ui.Frames();
        _ui.Ui.Focus(slider, showMark: true);
        _ui.Frames(2);
        // Exit covers the slider from the start, so the request gives no focus yet. It is kept,
        // however, and takes effect without a second call once Exit is switched off.
        Assert.Null(_ui.Ui.Focused);

        exit.Object.SetActive(false);
        _ui.Frames();
        Assert.Same(slider, _ui.Ui.Focused);
        Assert.True(slider.IsFocused);
        Assert.True(FocusMarkAround(slider));
    }
}
