/*
 * Checks that RenderQuality.For clamps a stored level to the range 0 to 2, so -3 gives low and 9
 * gives high, and that the three qualities rise in order.
 */
using Bladewarden.Rendering;

namespace Bladewarden.Tests.Rendering;

public class RenderQualityTests
{
    [Theory]
    [InlineData(-3, "low")]
    [InlineData(0, "low")]
    [InlineData(1, "medium")]
    [InlineData(2, "high")]
    [InlineData(9, "high")]
    public void The_stored_level_picks_a_quality_and_odd_values_count_as_the_nearest(int level, string name) =>
        Assert.Equal(name, RenderQuality.For(level).Name);

    [Fact]
    public void Each_level_up_pays_for_at_least_as_much_as_the_one_below()
    {
        RenderQuality[] levels = [RenderQuality.Low, RenderQuality.Medium, RenderQuality.High];
        for (var i = 1; i < levels.Length; i++)
        {
            Assert.True(levels[i].LightsPerShape >= levels[i - 1].LightsPerShape);
            // This one falls as quality rises: a lower pixel limit keeps fine meshes on smaller
            // shapes.
            Assert.True(levels[i].CoarseBelowPixels <= levels[i - 1].CoarseBelowPixels);
            // Reads as an implication: what the level below switches on must stay on here.
            Assert.True(levels[i].GroundShadows || !levels[i - 1].GroundShadows);
            Assert.True(levels[i].SmoothEdges || !levels[i - 1].SmoothEdges);
            Assert.True(levels[i].DrawDistance > levels[i - 1].DrawDistance);
        }
    }
}
