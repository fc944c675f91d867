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
        Assert.Equal(1f, _input.GetAxis("Horizontal"));
        Assert.Equal(0.5f, _input.GetAxis("Vertical"));
    }

    [Fact]
    public void On_screen_buttons_count_as_the_virtual_button()
    {
        _input.BeginFrame();
        _input.TapTouchButton("Jump");
        Assert.True(_input.GetButtonDown("Jump"));
        _input.BeginFrame();
        Assert.False(_input.GetButton("Jump"));
        Assert.True(_input.GetButtonUp("Jump"));
    }

    [Fact]
    public void Pointer_movement_feeds_the_look_axes()
    {
        _script.MovePointerBy(new System.Numerics.Vector2(10, -20));
        _input.BeginFrame();
        Assert.Equal(1f, _input.GetAxis("Mouse X"), 3);
        Assert.Equal(2f, _input.GetAxis("Mouse Y"), 3);
        _input.BeginFrame();
        Assert.Equal(0f, _input.GetAxis("Mouse X"));
    }
}
