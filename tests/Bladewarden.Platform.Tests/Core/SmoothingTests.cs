/*
 * Checks that Smoothing.Factor turns a share per 60 Hz frame into the share for a frame of any
 * length, so that motion does not depend on frame rate.
 */
using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Core;

public class SmoothingTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void At_sixty_hertz_the_factor_is_the_per_frame_share_itself(float share) =>
        Assert.Equal(share, Smoothing.Factor(share, 1f / 60f));

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.01f)]
    public void A_frame_that_takes_no_time_closes_nothing(float deltaTime) =>
        Assert.Equal(0f, Smoothing.Factor(0.1f, deltaTime));

    // A tenth of the way per 60 Hz frame, turning from a quarter turn away for half a second at each frame rate.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_turn_toward_a_heading_covers_the_same_angle_in_the_same_time_at_any_frame_rate(int hertz)
    {
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var rotation = Quaternion.Identity;
        var dt = 1f / hertz;
        // Half a second is 15, 30 or 72 steps for the three rates.
        for (var i = 0; i < hertz / 2; i++)
        {
            rotation = Quaternion.Normalize(Quaternion.Slerp(rotation, wanted, Smoothing.Factor(0.1f, dt)));
        }

        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        // A turn by t about Y sends -Z to (-sin t, 0, -cos t), so these negated arguments give
        // back t.
        var turned = MathF.Atan2(-forward.X, -forward.Z);
        // After 30 frames' worth 0.9^30, about 0.042, of the quarter turn is left, so about 86.2
        // degrees are covered.
        var expected = MathF.PI / 2f * (1f - MathF.Pow(0.9f, 30f));
        Assert.Equal(expected, turned, 1e-4f);
    }

    [Fact]
    public void A_long_frame_closes_the_share_of_the_frames_it_stands_for()
    {
        var twoFrames = Smoothing.Factor(0.1f, 2f / 60f);
        // The shares compound: 1 - 0.81 = 0.19, not 0.2.
        Assert.Equal(1f - (0.9f * 0.9f), twoFrames, 1e-6f);
    }
}
