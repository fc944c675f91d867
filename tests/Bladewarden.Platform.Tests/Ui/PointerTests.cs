/*
 * Checks which widget receives the pointer and what clicks, drags, the wheel and the scroll bar do
 * to it. Tests build overlapping or scrolling widgets, run frames to lay them out, then send
 * scripted mouse input at positions read from screen boxes. Buttons made for click tests write
 * their names to a shared list, which shows both who was clicked and in what order. xUnit creates
 * a new instance for each test, so the list and the harness start fresh.
 */
using System.Numerics;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

public class PointerTests
{
    private readonly UiHarness _ui = new(1280f, 720f);
    private readonly List<string> _clicks = [];

    private UiButton AddButton(string name, UiPlace place)
    {
        var button = UiFactory.Button(_ui.Canvas, name, place, name, ButtonLook.Primary);
        button.Clicked.Add(() => _clicks.Add(name));
        return button;
    }

    [Fact]
    public void A_click_goes_to_the_top_most_button_under_the_pointer()
    {
        // Both share a centre and the later one lies on top. At a scale of 2/3, Below spans about
        // 507 to 773 pixels and Above 573 to 707, so the second click, 5 pixels inside Below's
        // left edge, misses Above.
        var below = AddButton("Below", UiPlace.At(UiAnchor.Center, 0f, 0f, 400f, 100f));
        AddButton("Above", UiPlace.At(UiAnchor.Center, 0f, 0f, 200f, 100f));
        _ui.Frames();
        _ui.Click(below.Rect.ScreenBox.Center);
        _ui.Click(new Vector2(below.Rect.ScreenBox.X + 5f, below.Rect.ScreenBox.Center.Y));
        Assert.Equal(["Above", "Below"], _clicks);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    [InlineData("faded out")]
    public void The_pointer_skips_a_button_on_top_that_cannot_be_pressed(string why)
    {
        var below = AddButton("Below", UiPlace.At(UiAnchor.Center, 0f, 0f, 400f, 100f));
        // Above covers Below exactly, so a hit on Below proves that Above was passed over, not
        // missed.
        var above = AddButton("Above", UiPlace.At(UiAnchor.Center, 0f, 0f, 400f, 100f));
        switch (why)
        {
            case "hidden": above.Object.SetActive(false); break;
            case "not interactable": above.Interactable = false; break;
            default: above.Rect.Alpha = 0f; break;
        }
        _ui.Frames();
        Assert.Same(below, _ui.Ui.HitTest(below.Rect.ScreenBox.Center));
        _ui.Click(below.Rect.ScreenBox.Center);
        Assert.Equal(["Below"], _clicks);
    }

    [Fact]
    public void A_panel_background_blocks_buttons_beneath_it()
    {
        var below = AddButton("Below", UiPlace.At(UiAnchor.Center, 0f, 0f, 400f, 100f));
        var panel = UiFactory.Panel(_ui.Canvas, "Panel", UiPlace.At(UiAnchor.Center, 0f, 0f, 800f, 600f));
        _ui.Frames();
        _ui.Click(below.Rect.ScreenBox.Center);
        Assert.Empty(_clicks);
        Assert.True(_ui.Ui.PointerOverUi);
        // Hiding the panel and clicking the same spot again shows that the panel alone was
        // blocking the button.
        panel.Object.SetActive(false);
        _ui.Frames();
        _ui.Click(below.Rect.ScreenBox.Center);
        Assert.Equal(["Below"], _clicks);
    }

    [Fact]
    public void A_press_released_outside_the_button_does_not_click()
    {
        var button = AddButton("Button", UiPlace.At(UiAnchor.Center, 0f, 0f, 200f, 100f));
        _ui.Frames();
        _ui.Drag(button.Rect.ScreenBox.Center, new Vector2(10f, 10f));
        Assert.Empty(_clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_and_reports_each_change()
    {
        var slider = UiFactory.Slider(_ui.Canvas, "Volume", UiPlace.At(UiAnchor.Center, 0f, 0f, 600f, 60f));
        var seen = new List<float>();
        slider.Changed.Add(seen.Add);
        _ui.Frames();
        var box = slider.Rect.ScreenBox;
        // The knob is as wide as the slider is high, so its centre travels from half a knob inside
        // the left edge to half a knob inside the right. The positions below are shares of that
        // travel, not of the full width.
        var knob = box.Height;
        var start = new Vector2(box.X + (knob / 2f), box.Center.Y);
        var end = new Vector2(box.Right - (knob / 2f), box.Center.Y);
        // Three steps give 0.25, 0.5 and 0.75. The press at the start leaves the value at 0 and
        // reports nothing, which is why the first value seen is 0.25.
        _ui.Drag(start, Vector2.Lerp(start, end, 0.75f), steps: 3, release: false);
        Assert.Equal(0.75f, slider.Value, 3);
        // Carries on with the button still held, and ends 300 pixels past the travel to show that
        // the value stops at 1.
        _ui.Drag(Vector2.Lerp(start, end, 0.75f), end + new Vector2(300f, 0f), steps: 2);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(0.25f, seen[0], 3);
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_strip_scrolls_the_strip_and_does_not_click()
    {
        var strip = UiFactory.Strip(_ui.Canvas, "Levels", UiPlace.At(UiAnchor.Center, 0f, 0f, 1000f, 200f));
        var buttons = Enumerable.Range(1, 10).Select(i =>
        {
            var b = UiFactory.Button(strip.Content!.Object, $"Level{i}", UiPlace.Sized(180f, 160f), $"{i}", ButtonLook.Secondary);
            b.Clicked.Add(() => _clicks.Add(b.Object.Name));
            return b;
        }).ToArray();
        var touched = 0;
        strip.Touched.Add(() => touched++);
        _ui.Frames(2);
        // 10 x 180 + 11 x 20 spacing and padding = 2020 wide; 1020 beyond the strip.
        Assert.Equal(1020f, strip.Overflow, 1);
        var from = buttons[2].Rect.ScreenBox.Center;
        // Half the overflow is 510 canvas units, or 340 pixels at a scale of 2/3. Dragging left
        // moves the content left, which raises the value, and the scroll bar must follow.
        _ui.Drag(from, from - new Vector2(1020f * 0.5f * _ui.Ui.Scale, 0f), steps: 5);
        Assert.Equal(0.5f, strip.Value, 2);
        Assert.Equal(0.5f, strip.ScrollBar!.Value, 2);
        Assert.Empty(_clicks);
        // Touched fires once for the whole drag, not once per step.
        Assert.Equal(1, touched);
    }

    [Fact]
    public void The_scroll_bar_and_the_wheel_scroll_the_strip()
    {
        var strip = UiFactory.Strip(_ui.Canvas, "Levels", UiPlace.At(UiAnchor.Center, 0f, 0f, 1000f, 200f));
        for (var i = 0; i < 10; i++)
        {
            UiFactory.Button(strip.Content!.Object, $"Level{i}", UiPlace.Sized(180f, 160f), $"{i}", ButtonLook.Secondary);
        }
        _ui.Frames(2);
        // Setting the bar moves the strip on the next frame. At 1 the content's right edge meets
        // the strip's right edge.
        strip.ScrollBar!.Value = 1f;
        _ui.Frames();
        Assert.Equal(1f, strip.Value);
        var content = strip.Content!;
        Assert.Equal(strip.Rect.ScreenBox.Right, content.ScreenBox.Right, 1);
        _ui.Script.MovePointerTo(strip.Rect.ScreenBox.Center);
        _ui.Script.Scroll(2f);
        _ui.Frames();
        // Two units of positive scroll move the strip back by 0.2. The handle covers the visible
        // share, about 1000 / 2020 = 0.495, hence the bound of 0.6.
        Assert.Equal(0.8f, strip.Value, 3);
        Assert.True(strip.ScrollBar.HandleSize < 0.6f);
    }

    [Fact]
    public void Buttons_scrolled_out_of_the_strip_cannot_be_clicked_through_its_edge()
    {
        var strip = UiFactory.Strip(_ui.Canvas, "Levels", UiPlace.At(UiAnchor.Center, 0f, 0f, 1000f, 200f));
        var buttons = Enumerable.Range(0, 10)
            .Select(i => UiFactory.Button(strip.Content!.Object, $"Level{i}", UiPlace.Sized(180f, 160f), $"{i}", ButtonLook.Secondary))
            .ToArray();
        _ui.Frames(2);
        var beyond = buttons[5].Rect.ScreenBox;
        // Button 5 starts 20 + 5 x 200 = 1020 units into a strip 1000 wide. This guard keeps it
        // outside the strip but inside the window, so only clipping can explain the missed hit.
        // Button 4 ends exactly at 1000 and stays reachable.
        Assert.True(beyond.X > strip.Rect.ScreenBox.Right && beyond.Right < 1280f);
        Assert.Null(_ui.Ui.HitTest(beyond.Center));
        Assert.Same(buttons[4], _ui.Ui.HitTest(buttons[4].Rect.ScreenBox.Center));
    }
}
