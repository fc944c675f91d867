/*
 * Checks that Withhold hides a frame's input from ordinary reads of InputSystem while its Real
 * view goes on reporting it. Both tests script the input, open a frame with BeginFrame and only
 * then withhold, because the effect belongs to the current frame and is gone in the next.
 */
using System.Numerics;
using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Tests.Input;

public sealed class WithholdTests
{
    private readonly InputSystem _input = new();
    private readonly ScriptedInput _script = new();

    public WithholdTests() => _input.AddDevice(_script);

    [Fact]
    public void Withheld_input_reads_as_untouched_for_everyone_but_the_real_view()
    {
        _script.Tap(Key.Escape);
        _script.Hold(Key.D);
        _script.Hold(MouseButton.Left);
        _script.SetAxis(PadAxis.LeftX, 1f);
        _script.MovePointerTo(new Vector2(300f, 200f));
        _script.MovePointerBy(new Vector2(5f, 0f));
        _input.SetTouchAxis("Vertical", 1f);
        _input.SetTouchButton("Jump", true);
        _input.BeginFrame();
        _input.Withhold();
        Assert.False(_input.GetKeyDown(Key.Escape));
        Assert.False(_input.GetKey(Key.D));
        Assert.False(_input.GetMouseButton(MouseButton.Left));
        Assert.Equal(0f, _input.GetPadAxis(PadAxis.LeftX));
        Assert.Equal(0f, _input.GetAxis("Horizontal"));
        Assert.Equal(0f, _input.GetAxis("Vertical"));
        Assert.False(_input.GetButton("Jump"));
        Assert.Equal(Vector2.Zero, _input.MouseDelta);
        // Position is the exception: movement reads as zero, but the pointer is still reported
        // where it stands.
        Assert.Equal(new Vector2(300f, 200f), _input.MousePosition);
        Assert.True(_input.Real.GetKeyDown(Key.Escape));
        Assert.True(_input.Real.GetMouseButtonDown(MouseButton.Left));
    }

    [Fact]
    public void Withholding_lasts_one_frame_and_a_key_held_through_it_is_not_a_fresh_press_after()
    {
        _script.Hold(Key.Escape);
        _input.BeginFrame();
        _input.Withhold();
        Assert.False(_input.GetKey(Key.Escape));
        _input.EndFrame();
        _input.BeginFrame();
        Assert.True(_input.GetKey(Key.Escape));
        // The held state is tracked underneath the withholding. If it were lost, Escape would
        // count as pressed a second time once input came back.
        Assert.False(_input.GetKeyDown(Key.Escape));
    }
}
