/*
 * Checks how StepClock turns drawn frame times into whole steps of 1/60 s and carries the rest as
 * Fraction.
 */
using Bladewarden.Platform.Timing;

namespace Bladewarden.Platform.Tests.Timing;

public class StepClockTests
{
    /// <summary>
    /// In the second row plain adding gives 0.0333 s after two frames, just short of two sixtieths,
    /// yet a step is due in both. A full second is capped at 6 steps and its surplus dropped, so
    /// the next frame gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 / 60.0 }, new[] { 1 })]
    [InlineData(new[] { 0.0168, 0.0165, 0.0169 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 1 / 30.0, 0.1 }, new[] { 2, 6 })]
    [InlineData(new[] { 1 / 120.0, 1 / 120.0, 1 / 120.0, 1 / 120.0 }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 1.0, 1 / 60.0 }, new[] { 6, 1 })]
    [InlineData(new[] { 0.0, -0.5 }, new[] { 0, 0 })]
    public void Drawn_frames_become_whole_steps_of_a_sixtieth_several_when_slow_capped_none_when_fast(double[] frames, int[] steps)
    {
        var clock = new StepClock();
        Assert.Equal(steps, frames.Select(clock.Advance));
    }

    [Fact]
    public void The_time_carried_into_the_next_step_is_what_drawing_blends_by()
    {
        var clock = new StepClock();
        clock.Advance(1 / 240.0);
        Assert.Equal(0.25f, clock.Fraction, 3);
        clock.Advance(1 / 120.0);
        Assert.Equal(0.75f, clock.Fraction, 3);
        clock.Advance(1.0);
        Assert.Equal(0f, clock.Fraction);
    }
}
