/*
 * Checks that Smoothing.Share rescales a share of the remaining way, given per 60 Hz frame, to a
 * frame of any length, so that easing over the same time ends at the same place whatever the frame
 * rate.
 */
using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Flow;

public sealed class SmoothingTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void At_60_Hz_a_frame_covers_its_share_of_the_way(float share) =>
        Assert.Equal(share, Smoothing.Share(share, 1f / 60f), 5);

    // A second cut into 30, 60, 144 or 5 frames leaves the same part of the way still to go.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(5)]
    public void The_same_time_covers_the_same_way_however_it_is_cut_into_frames(int framesPerSecond)
    {
        var share = 1f / 60f;
        var left = 1f;
        for (var i = 0; i < framesPerSecond; i++)
        {
            // Each frame takes its share of what is left, so the remainders multiply: at 30 frames
            // a second each must leave (59/60)^2 for the second to end at (59/60)^60, about 0.365.
            left -= left * Smoothing.Share(share, 1f / framesPerSecond);
        }
        Assert.Equal(MathF.Pow(1f - share, 60f), left, 4);
    }

    [Fact]
    public void A_paused_frame_covers_nothing() => Assert.Equal(0f, Smoothing.Share(0.1f, 0f));
}
