/*
 * Checks that the on-screen joystick and touch button drive the same named axes and buttons that
 * game code reads from the engine's input. The scripted mouse presses and drags at pixel positions
 * taken from each widget's screen box, so a frame must run first to lay the widget out. After each
 * gesture the tests read the input, then make sure that releasing or hiding the control leaves
 * nothing held.
 */
using System.Numerics;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

public class OnScreenControlsTests
{
    private readonly UiHarness _ui = new(1280f, 720f);

    [Theory]
    // drag from the centre by (x, y) radii: right and up are positive, the length is capped at 1
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -0.5f, 0f, 0.5f)]
    [InlineData(-3f, 0f, -1f, 0f)]
    [InlineData(0.05f, 0.05f, 0f, 0f)]
    public void Dragging_the_joystick_moves_the_horizontal_and_vertical_axes(float dx, float dy, float h, float v)
    {
        // Screen y grows downwards while the vertical axis grows upwards, so a drag of -0.5 radii
        // reads as +0.5. The last case, about 0.07 radii long, falls in a dead zone and reads 0;
        // half a radius still reads 0.5.
        var stick = UiFactory.Joystick(_ui.Canvas, "Stick", UiPlace.At(UiAnchor.BottomLeft, 80f, -80f, 300f, 300f));
        _ui.Frames();
        var center = stick.Rect.ScreenBox.Center;
        var radius = stick.Rect.ScreenBox.Width / 2f;
        // The pointer stays down because the axes are read while the stick is held.
        _ui.Drag(center, center + (new Vector2(dx, dy) * radius), steps: 4, release: false);
        Assert.Equal(h, _ui.Engine.Input.GetAxis("Horizontal"), 2);
        Assert.Equal(v, _ui.Engine.Input.GetAxis("Vertical"), 2);
        _ui.Script.Release(Bladewarden.Platform.Input.MouseButton.Left);
        _ui.Frames();
        Assert.Equal(0f, _ui.Engine.Input.GetAxis("Horizontal"));
        Assert.Equal(0f, _ui.Engine.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void Hiding_a_held_joystick_lets_the_axes_go()
    {
        var stick = UiFactory.Joystick(_ui.Canvas, "Stick", UiPlace.At(UiAnchor.BottomLeft, 80f, -80f, 300f, 300f));
        _ui.Frames();
        var center = stick.Rect.ScreenBox.Center;
        // A full width is two radii, so the axis is capped at 1. The mouse is never released in
        // this test, so only hiding the stick can bring the axis back to 0.
        _ui.Drag(center, center + new Vector2(stick.Rect.ScreenBox.Width, 0f), release: false);
        Assert.Equal(1f, _ui.Engine.Input.GetAxis("Horizontal"), 2);
        stick.Object.SetActive(false);
        _ui.Frames();
        Assert.Equal(0f, _ui.Engine.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void A_virtual_button_holds_its_input_button_while_pressed()
    {
        var jump = UiFactory.TouchButton(_ui.Canvas, "Jump", UiPlace.At(UiAnchor.BottomRight, -80f, -80f, 160f, 160f), "Jump");
        _ui.Frames();
        _ui.Script.MovePointerTo(jump.Rect.ScreenBox.Center);
        _ui.Script.Hold(Bladewarden.Platform.Input.MouseButton.Left);
        // Two frames follow each change, so the test does not demand that the input button reacts
        // in the very frame of the pointer.
        _ui.Frames();
        _ui.Frames();
        Assert.True(_ui.Engine.Input.GetButton("Jump"));
        _ui.Script.Release(Bladewarden.Platform.Input.MouseButton.Left);
        _ui.Frames();
        _ui.Frames();
        Assert.False(_ui.Engine.Input.GetButton("Jump"));
        Assert.False(_ui.Engine.Input.GetButtonDown("Jump"));
    }
}
