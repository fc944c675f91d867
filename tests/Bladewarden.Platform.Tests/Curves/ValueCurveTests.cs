/*
 * Checks that curves pass through their keys, hold their end values outside them, and follow a key
 * when it is replaced.
 */
using Bladewarden.Platform.Curves;

namespace Bladewarden.Platform.Tests.Curves;

public class ValueCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 50f)]
    [InlineData(2f, 100f)]
    [InlineData(5f, 100f)]
    public void A_linear_curve_holds_its_ends_and_runs_straight_between(float time, float value)
    {
        Assert.Equal(value, ValueCurve.Linear(0f, 0f, 2f, 100f).Evaluate(time), 3);
    }

    [Fact]
    public void An_eased_curve_is_slow_at_the_ends_and_meets_the_middle()
    {
        var curve = ValueCurve.EaseInOut(0f, 1f, 1f, 11f);
        Assert.Equal(6f, curve.Evaluate(0.5f), 3);
        // A straight line would have risen by exactly 1 at a tenth of the way, so less than that
        // shows the slow start.
        Assert.True(curve.Evaluate(0.1f) - 1f < 1f);
        Assert.Equal(11f, curve.Evaluate(1f));
    }

    [Fact]
    public void Moving_a_key_reshapes_the_curve()
    {
        var curve = ValueCurve.Linear(0f, 1f, 1f, 2f);
        curve[1] = curve[1] with { Value = 200f, Time = 3f };
        Assert.Equal(200f, curve.Evaluate(3f));
        // Time 2 now lies before the moved last key, so the end value is not reached yet.
        Assert.True(curve.Evaluate(2f) < 200f);
    }
}
