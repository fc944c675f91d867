/*
 * Checks how the input system decides which device the player is using, and how a control turns
 * into a text token and back. A scripted device is attached to a real engine; each test queues
 * input on it, runs frames so the engine takes it in, then reads the result. Input queued without
 * a frame after it has not been seen yet.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Tests.Input;

public class DeviceTests
{
    private readonly Engine _engine = new();
    private readonly ScriptedInput _script = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so none inherits a last device or version
    /// from another.
    /// </summary>
    public DeviceTests() => _engine.Input.AddDevice(_script);

    private InputSystem Input => _engine.Input;

    private void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            _engine.RunFrame(1f / 60f);
        }
    }

    [Fact]
    public void It_follows_the_device_used_last_and_counts_each_change()
    {
        Assert.Equal(InputDeviceKind.KeyboardMouse, Input.LastDevice);
        var version = Input.DeviceVersion;
        _script.Tap(PadButton.South);
        Frames();
        Assert.Equal(InputDeviceKind.Gamepad, Input.LastDevice);
        _script.Tap(Key.W);
        Frames();
        Assert.Equal(InputDeviceKind.KeyboardMouse, Input.LastDevice);
        // Two changes were made, to the pad and back to the keyboard, hence plus 2.
        Assert.Equal(version + 2, Input.DeviceVersion);
        // A stick at 0.3 is too slight to count as using the pad, while 0.8 further down does.
        _script.SetAxis(PadAxis.RightY, 0.3f);
        Frames();
        Assert.Equal(InputDeviceKind.KeyboardMouse, Input.LastDevice);
        _script.SetAxis(PadAxis.RightY, 0.8f);
        Frames();
        Assert.Equal(InputDeviceKind.Gamepad, Input.LastDevice);
    }

    [Fact]
    public void A_press_that_lands_away_from_where_the_pointer_rested_is_a_finger_and_a_glide_is_a_mouse()
    {
        // Gives the pointer a resting place first, as the jump is judged against it.
        Frames();
        _script.MovePointerTo(new Vector2(700f, 300f));
        _script.Tap(MouseButton.Left);
        Frames(2);
        Assert.Equal(InputDeviceKind.Pointer, Input.LastDevice);

        // Small moves of 5 with no press, one per frame, for as many frames as it takes to be
        // believed a mouse.
        for (var i = 1; i <= InputSystem.MouseHoverFrames; i++)
        {
            _script.MovePointerTo(new Vector2(700f + (i * 5f), 300f));
            Frames();
        }
        Assert.Equal(InputDeviceKind.KeyboardMouse, Input.LastDevice);
        // A frame without movement, so the next press lands where the pointer already rests and
        // stays a mouse click.
        Frames();
        _script.Tap(MouseButton.Left);
        Frames(2);
        Assert.Equal(InputDeviceKind.KeyboardMouse, Input.LastDevice);
    }

    [Theory]
    [InlineData(Key.Q, "key:Q")]
    [InlineData(Key.None, "none")]
    public void The_first_control_pressed_is_read_as_a_storable_token(Key key, string token)
    {
        Frames();
        if (key != Key.None)
        {
            _script.Tap(key);
        }
        Frames();
        Assert.Equal(key != Key.None, Input.TryGetPressed(out var pressed));
        // With nothing pressed the result is false, but the control is still filled in and its
        // token "none" reads back too.
        Assert.Equal(token, pressed.Token);
        Assert.True(InputControl.TryParse(token, out var back));
        Assert.Equal(pressed, back);
    }

    [Theory]
    [InlineData("mouse:Middle", InputControlKind.Mouse, (int)MouseButton.Middle)]
    [InlineData("pad:LeftShoulder", InputControlKind.Pad, (int)PadButton.LeftShoulder)]
    [InlineData("key:F5", InputControlKind.Key, (int)Key.F5)]
    public void A_token_reads_back_as_its_control(string token, InputControlKind kind, int code)
    {
        Assert.True(InputControl.TryParse(token, out var control));
        Assert.Equal(new InputControl(kind, code), control);
        Assert.Equal(token, control.Token);
    }

    [Theory]
    [InlineData("key:5")]
    [InlineData("key:Count")]
    [InlineData("pad:Nope")]
    [InlineData("joystick:A")]
    [InlineData("Q")]
    [InlineData("key:")]
    [InlineData(null)]
    public void A_token_that_names_no_control_is_refused(string? token)
    {
        Assert.False(InputControl.TryParse(token, out var control));
        // A failed parse leaves the empty control, not a half-read one.
        Assert.True(control.IsNone);
    }
}
