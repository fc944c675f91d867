/*
 * Reads the pixels of the shared reward marks to see that each has enough solid paint and clear
 * corners, and that the disc is truly round. The checks use alpha only, so recolouring a mark does
 * not affect them.
 */
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Tests.Content.Sprites;

public sealed class RewardIconsTests
{
    public static TheoryData<string> Marks => ["Tick", "Pointer", "Disc"];

    private static ImageAsset Mark(string name) => name switch
    {
        "Tick" => IconSet.Shared.Tick,
        "Pointer" => IconSet.Shared.Pointer,
        _ => IconSet.Shared.Disc,
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_reward_mark_is_painted_solid_inside_a_clear_corner(string name)
    {
        var image = Mark(name);
        var solid = 0;
        // A pixel takes four bytes with alpha last, so the walk starts at 3 and steps by 4.
        for (var i = 3; i < image.Pixels.Length; i += 4)
        {
            solid += image.Pixels[i] > 200 ? 1 : 0;
        }
        Assert.True(solid > image.Width * image.Height / 10, $"{name} is nearly empty");
        Assert.Equal(0, image.GetPixel(0, 0).A);
        Assert.Equal(0, image.GetPixel(image.Width - 1, image.Height - 1).A);
    }

    [Fact]
    public void The_disc_is_round_and_fills_its_square_to_the_edges()
    {
        var disc = IconSet.Shared.Disc;
        var mid = disc.Width / 2;
        Assert.True(disc.GetPixel(3, mid).A > 200, "the left edge's middle");
        Assert.True(disc.GetPixel(mid, disc.Height - 4).A > 200, "the bottom edge's middle");
        Assert.Equal(255, disc.GetPixel(mid, mid).A);
        // An eighth in from both sides is 0.375 of the width from the centre on each axis, about
        // 0.53 along the diagonal, just outside a radius of 0.5.
        Assert.True(disc.GetPixel(disc.Width / 8, disc.Height / 8).A < 20, "outside the circle near a corner");
    }
}
