/*
 * Checks how an image's fill, radial fill and nine-slice settings turn into draw commands. The
 * usual path is to build the image on the harness canvas, set its properties, run one frame, then
 * read the command that carries the test picture from the draw list. The default harness window
 * gives a scale of 1, so canvas units and pixels are equal except where a test opens a smaller
 * window.
 */
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

public class ImageTests
{
    private readonly UiHarness _ui = new();
    private readonly ImageAsset _picture = new("picture", 64, 32);

    /// <summary>
    /// Runs the frame that fills the draw list, so properties must be set before this call. Single
    /// fails unless exactly one command uses the picture.
    /// </summary>
    private UiDrawCommand DrawnImage()
    {
        _ui.Frames();
        return _ui.Ui.DrawList.Commands.ToArray().Single(c => c.Image == _picture);
    }

    private UiImage Picture()
    {
        var image = UiFactory.Icon(_ui.Canvas, "Picture", UiPlace.At(UiAnchor.TopLeft, 100f, 100f, 400f, 200f), _picture);
        image.PreserveAspect = false;
        return image;
    }

    [Theory]
    // method, from the end, expected drawn box (x, y, w, h) and picture part (u, v, w, h)
    [InlineData(FillMethod.Horizontal, false, 100f, 100f, 100f, 200f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, true, 400f, 100f, 100f, 200f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Vertical, false, 100f, 250f, 400f, 50f, 0f, 0.75f, 1f, 0.25f)]
    [InlineData(FillMethod.Vertical, true, 100f, 100f, 400f, 50f, 0f, 0f, 1f, 0.25f)]
    public void A_straight_fill_shows_that_share_of_the_picture(FillMethod method, bool fromEnd, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        // A quarter of 400 x 200 is 100 wide or 50 high. Vertical filling starts at the bottom: y
        // = 100 + 150 = 250, with v = 0.75.
        var image = Picture();
        image.Fill = method;
        image.FillFromEnd = fromEnd;
        image.FillAmount = 0.25f;
        var drawn = DrawnImage();
        Assert.Equal(UiDrawKind.Sprite, drawn.Kind);
        Assert.Equal(new UiBox(x, y, w, h), drawn.Box);
        Assert.Equal(new UiBox(u, v, uw, vh), drawn.Source);
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, -90f)]
    public void A_radial_fill_sweeps_from_the_top(bool fromEnd, float sweep)
    {
        var image = Picture();
        image.Fill = FillMethod.Radial;
        image.FillFromEnd = fromEnd;
        image.FillAmount = 0.25f;
        var drawn = DrawnImage();
        // A quarter of 360 degrees is 90; filling from the end only flips the sign, as the start
        // angle stays 0.
        Assert.Equal(UiDrawKind.Pie, drawn.Kind);
        Assert.Equal(0f, drawn.StartAngle);
        Assert.Equal(sweep, drawn.SweepAngle);
    }

    [Fact]
    public void A_nine_sliced_picture_keeps_its_borders_at_the_canvas_scale()
    {
        // Half the reference size gives a scale of 0.5, and 0.5 x SliceScale 2 = thickness 1. The
        // slice itself stays at 12.
        var ui = new UiHarness(960f, 540f);
        var panel = UiFactory.Panel(ui.Canvas, "Panel", UiPlace.At(UiAnchor.Center, 0f, 0f, 800f, 600f), _picture, NineSlice.All(12));
        panel.SliceScale = 2f;
        ui.Frames();
        var drawn = ui.Ui.DrawList.Commands.ToArray().Single(c => c.Image == _picture);
        Assert.Equal(UiDrawKind.NineSlice, drawn.Kind);
        Assert.Equal(NineSlice.All(12), drawn.Slice);
        Assert.Equal(1f, drawn.Thickness, 3);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amounts_outside_0_to_1_are_held_inside(float given, float kept)
    {
        // NaN has its own case because an ordinary clamp lets it through.
        var image = Picture();
        image.FillAmount = given;
        Assert.Equal(kept, image.FillAmount);
    }
}
