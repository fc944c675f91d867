/*
 * Checks how input gathered once per drawn frame is shared out when that frame runs several fixed
 * steps, or none. Tests write key presses and sampled state into a DrawnFrameInput; each step then
 * calls BeginFrame, which polls it through the small Device adapter, and the input system's
 * answers are collected.
 */
using System.Numerics;
using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Tests.Input;

public class DrawnFrameInputTests
{
    private readonly DrawnFrameInput _frame = new();
    private readonly InputSystem _input = new();
    private readonly Device _device;

    public DrawnFrameInputTests()
    {
        _device = new Device(_frame);
        _input.AddDevice(_device);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_key_pressed_and_let_go_between_two_drawn_frames_is_one_press_however_many_steps_run(int steps)
    {
        _frame.Pressed(Key.Space);
        // Two drawn frames in a row. Steps returns a finished list, so the first batch has run
        // before the second starts.
        var seen = Steps(steps).Concat(Steps(steps)).Select(s => (s.Pressed, s.Held)).ToList();
        Assert.Equal((true, true), seen[0]);
        Assert.All(seen.Skip(1), s => Assert.Equal((false, false), s));
    }

    [Fact]
    public void A_press_waits_for_a_step_when_a_drawn_frame_ran_none()
    {
        _frame.Pressed(Key.Space);
        // With no step nothing polls, so the press must stay stored until one does.
        Assert.Empty(Steps(0));
        Assert.Equal([true, false], Steps(2).Select(s => s.Pressed));
    }

    [Fact]
    public void A_key_let_go_and_pressed_again_while_it_read_as_held_lets_go_for_a_step_then_presses()
    {
        _frame.Sampled.Keys[(int)Key.Space] = true;
        Assert.Equal([true, false, false], Steps(3).Select(s => s.Pressed));
        // The sample still says held, so the quick release and press would go unseen. One step
        // reads as up to make room for a new press.
        _frame.Pressed(Key.Space);
        Assert.Equal([(false, false), (true, true), (false, true)], Steps(3).Select(s => (s.Pressed, s.Held)));
    }

    [Fact]
    public void Pointer_movement_and_wheel_reach_the_first_step_only_and_add_up_over_frames_that_ran_none()
    {
        _frame.Sampled.MouseDelta += new Vector2(4f, 0f);
        Assert.Empty(Steps(0));
        _frame.Sampled.MouseDelta += new Vector2(1f, 2f);
        _frame.Sampled.MouseWheel += 1f;
        // The deltas (4, 0) and (1, 2) add up to (5, 2), and the second step gets zero so movement
        // is not counted twice.
        Assert.Equal([(new Vector2(5f, 2f), 1f), (Vector2.Zero, 0f)], Steps(2).Select(s => (s.Delta, s.Wheel)));
    }

    private List<(bool Pressed, bool Held, Vector2 Delta, float Wheel)> Steps(int count)
    {
        var seen = new List<(bool, bool, Vector2, float)>();
        for (var i = 0; i < count; i++)
        {
            _input.BeginFrame();
            seen.Add((_input.GetKeyDown(Key.Space), _input.GetKey(Key.Space), _input.MouseDelta, _input.MouseWheel));
        }
        return seen;
    }

    private sealed class Device(DrawnFrameInput frame) : IInputDevice
    {
        public void Poll(InputSnapshot into) => frame.Poll(into);
    }
}
