/*
 * Feeds an InputSystem from a scripted device and from its on-screen controls, then checks what
 * callers read back as keys, virtual buttons and axes. The constructor registers the script before
 * a test body runs, so input queued on it reaches the system at the next BeginFrame. That call
 * also ends the one-frame down and up states, so the tests call it once for each frame they want
 * to observe.
 */
using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Tests.Input;

public class InputSystemTests
{
    private readonly InputSystem _input = new();
    private readonly ScriptedInput _script = new();

    public InputSystemTests() => _input.AddDevice(_script);

    [Fact]
    public void A_tap_is_down_for_one_frame_and_up_the_next()
    {
        _script.Tap(Key.Escape);
        _input.BeginFrame();
        Assert.True(_input.GetKeyDown(Key.Escape));
        Assert.True(_input.GetKey(Key.Escape));
        _input.BeginFrame();
        Assert.False(_input.GetKey(Key.Escape));
        Assert.True(_input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void Virtual_axes_add_keys_pad_and_on_screen_controls_within_limits()
    {
        _script.Hold(Key.D);
        _script.SetAxis(PadAxis.LeftY, -0.5f);
        _input.SetTouchAxis("Horizontal", 0.5f);
        _input.BeginFrame();
        // D gives 1 and the touch axis 0.5, so the sum of 1.5 is held to 1. The stick's Y axis
        // counts the other way: -0.5 on the pad reads as +0.5 on Vertical.
        Assert.Equal(1f, _input.GetAxis("Horizontal"));
        Assert.Equal(0.5f, _input.GetAxis("Vertical"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_on_screen_tap_is_down_for_one_frame_whether_made_in_a_frame_or_between_two(bool duringFrame)
    {
        _input.BeginFrame();
        _input.EndFrame();
        // A tap made inside an open frame has to show at once, while one made between frames has
        // to survive the BeginFrame that follows it.
        if (duringFrame)
        {
            _input.BeginFrame();
            _input.TapTouchButton("Jump");
        }
        else
        {
            _input.TapTouchButton("Jump");
            _input.BeginFrame();
        }
        Assert.True(_input.GetButtonDown("Jump"));
        _input.EndFrame();
        _input.BeginFrame();
        Assert.False(_input.GetButton("Jump"));
        Assert.True(_input.GetButtonUp("Jump"));
    }

    [Fact]
    public void An_on_screen_hold_set_between_frames_reads_as_a_fresh_press()
    {
        _input.BeginFrame();
        _input.EndFrame();
        _input.SetTouchButton("Fire1", true);
        _input.BeginFrame();
        Assert.True(_input.GetButtonDown("Fire1"));
        _input.EndFrame();
        _input.BeginFrame();
        Assert.True(_input.GetButton("Fire1"));
        Assert.False(_input.GetButtonDown("Fire1"));
    }

    [Fact]
    public void Pointer_movement_feeds_the_look_axes()
    {
        _script.MovePointerBy(new System.Numerics.Vector2(10, -20));
        _input.BeginFrame();
        // Movement is scaled by 0.1 and Y is turned over, so (10, -20) reads as 1 and 2.
        Assert.Equal(1f, _input.GetAxis("Mouse X"), 3);
        Assert.Equal(2f, _input.GetAxis("Mouse Y"), 3);
        _input.BeginFrame();
        Assert.Equal(0f, _input.GetAxis("Mouse X"));
    }

    [Fact]
    public void A_pointer_on_the_interface_presses_no_virtual_button_and_turns_no_look_axis()
    {
        _script.Hold(MouseButton.Left);
        _script.MovePointerBy(new System.Numerics.Vector2(30, 0));
        _input.BeginFrame();
        // The claim takes effect on reads within the same frame, in both directions, while the
        // plain mouse button keeps reporting the real state.
        _input.PointerClaimed = true;
        Assert.False(_input.GetButton("Fire1"));
        Assert.Equal(0f, _input.GetAxis("Mouse X"));
        Assert.True(_input.GetMouseButton(MouseButton.Left));
        _input.PointerClaimed = false;
        Assert.True(_input.GetButton("Fire1"));
    }
}
