/*
 * Checks how a captured cursor and the interface share the mouse. Hud builds a pause button that
 * logs its clicks, and Dialog builds a hidden panel for a test to show. Adding a CaptureAsker to
 * an active object brings the capture about; without one the cursor stays free. The tests then run
 * frames and read the capture state, the hovered widget, the game's own input and the logged
 * clicks.
 */
using System.Numerics;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Tests.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

// A captured cursor is the fighter's look: the interface ignores it, and any panel that needs the pointer frees it.
public class CapturedCursorTests
{
    private readonly UiHarness _ui = new();
    private readonly List<string> _clicks = [];

    private UiButton Hud()
    {
        var hud = UiFactory.Node(_ui.Canvas, "Hud", UiPlace.Fill());
        var pause = UiFactory.Button(hud, "Pause", UiPlace.At(UiAnchor.TopRight, -40f, 40f, 112f, 112f), "II", ButtonLook.Secondary);
        pause.Clicked.Add(() => _clicks.Add("Pause"));
        return pause;
    }

    /// <summary>
    /// Built switched off so that a test decides when it is shown. With navigable false the panel
    /// stays on screen without taking the cursor from the fight.
    /// </summary>
    private UiImage Dialog(string name, bool navigable = true)
    {
        var panel = UiFactory.Panel(_ui.Canvas, name, UiPlace.At(UiAnchor.Center, 0f, 0f, 800f, 500f));
        UiFactory.Button(panel.Object, name + "Button", UiPlace.At(UiAnchor.Center, 0f, 0f, 300f, 96f), "OK", ButtonLook.Confirm);
        panel.Object.GetBehaviour<UiPanel>()!.Navigable = navigable;
        panel.Object.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The dialog is built in all four rows but switched on only when shown is not null. A panel at
    /// alpha 0 counts as not shown, even though its object is active.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("a dialog", false)]
    [InlineData("a panel the fight keeps", true)]
    [InlineData("a dialog faded out", true)]
    public void A_shown_panel_that_needs_the_pointer_frees_the_cursor(string? shown, bool captured)
    {
        Hud();
        var dialog = Dialog("Dialog", navigable: shown != "a panel the fight keeps");
        _ui.Engine.CreateObject("Asker").AddBehaviour<CaptureAsker>();
        if (shown is not null)
        {
            dialog.Object.SetActive(true);
        }
        if (shown == "a dialog faded out")
        {
            dialog.Rect.Alpha = 0f;
        }

        _ui.Frames(2);

        Assert.Equal(captured, _ui.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void The_interface_ignores_a_captured_cursor_so_its_moves_turn_the_view_and_its_clicks_strike()
    {
        var pause = Hud();
        _ui.Engine.CreateObject("Asker").AddBehaviour<CaptureAsker>();
        _ui.Frames(2);
        // The captured cursor's position means nothing, even where a button is drawn.
        _ui.Script.MovePointerTo(pause.Rect.ScreenBox.Center);
        _ui.Script.Hold(MouseButton.Left);
        _ui.Frames(1);

        Assert.Null(_ui.Ui.Hovered);
        // The press lands where the button is drawn, but the interface does not claim it, so Fire1
        // and the mouse axis reach the game.
        Assert.False(_ui.Engine.Input.PointerClaimed);
        Assert.True(_ui.Engine.Input.GetButton("Fire1"));
        Assert.NotEqual(0f, _ui.Engine.Input.GetAxis("Mouse X"));
        _ui.Script.Release(MouseButton.Left);
        _ui.Frames(1);
        Assert.Empty(_clicks);
    }

    /// <summary>
    /// The counterpart to the captured case: with no asker the button gets its click.
    /// </summary>
    [Fact]
    public void Without_capture_the_same_click_presses_the_button()
    {
        var pause = Hud();
        _ui.Frames(2);
        _ui.Click(pause);
        Assert.Equal(["Pause"], _clicks);
        Assert.False(_ui.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void A_press_held_when_the_cursor_is_captured_ends_without_a_click()
    {
        var pause = Hud();
        var asker = _ui.Engine.CreateObject("Asker");
        asker.AddBehaviour<CaptureAsker>();
        // Capture must not start yet, because the button has to take the press while the cursor is
        // still free.
        asker.SetActive(false);
        _ui.Frames(1);
        _ui.Script.MovePointerTo(pause.Rect.ScreenBox.Center);
        _ui.Script.Hold(MouseButton.Left);
        _ui.Frames(1);
        Assert.True(pause.IsPressed);

        asker.SetActive(true);
        // Capture comes while the mouse button is still down; the release after it must not
        // complete the click.
        _ui.Frames(2);
        _ui.Script.Release(MouseButton.Left);
        _ui.Frames(1);
        Assert.False(pause.IsPressed);
        Assert.Empty(_clicks);
    }
}
