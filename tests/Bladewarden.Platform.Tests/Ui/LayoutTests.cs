/*
 * Checks where rectangles land on screen for given anchors, window sizes, parent scales and row or
 * grid layouts. Each test builds nodes under a harness canvas, runs frames so that layout happens,
 * and then reads the resulting boxes in window pixels. Expected values are worked out in canvas
 * units and multiplied by the UI scale where the window differs from 1920 x 1080. Y grows
 * downwards, so a positive y offset moves a node down.
 */
using System.Numerics;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

public class LayoutTests
{
    [Theory]
    // window, expected pixels per canvas unit, canvas size in canvas units
    [InlineData(1920f, 1080f, 1f, 1920f, 1080f)]
    [InlineData(1280f, 720f, 0.6667f, 1920f, 1080f)]
    [InlineData(1280f, 1024f, 0.6667f, 1920f, 1536f)]
    [InlineData(2560f, 1080f, 1f, 2560f, 1080f)]
    public void The_canvas_keeps_the_reference_size_along_the_tighter_side(float w, float h, float scale, float cw, float ch)
    {
        // The scale is the smaller of width / 1920 and height / 1080. For 1280 x 1024 that is
        // min(0.667, 0.948) = 0.667, so the canvas is 1920 wide and 1024 / 0.667 = 1536 high.
        var ui = new UiHarness(w, h);
        ui.Frames();
        Assert.Equal(scale, ui.Ui.Scale, 3);
        Assert.Equal(cw, ui.Ui.CanvasBox.Width, 0);
        Assert.Equal(ch, ui.Ui.CanvasBox.Height, 0);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1280f, 1024f)]
    public void Anchored_rectangles_stay_at_their_corners_and_stretch_with_the_window(float w, float h)
    {
        // Offsets run from the anchored corner, so right and bottom anchors need negative values
        // to move inwards. For a stretched axis the size is added to the parent's: -100 makes the
        // bar 100 units narrower than the canvas, 50 on each side.
        var ui = new UiHarness(w, h);
        var topRight = UiFactory.Node(ui.Canvas, "TopRight", UiPlace.At(UiAnchor.TopRight, -20f, 20f, 200f, 100f)).GetBehaviour<UiRect>()!;
        var bottomLeft = UiFactory.Node(ui.Canvas, "BottomLeft", UiPlace.At(UiAnchor.BottomLeft, 30f, -30f, 120f, 120f)).GetBehaviour<UiRect>()!;
        var bar = UiFactory.Node(ui.Canvas, "Bar", UiPlace.At(UiAnchor.StretchTop, 0f, 0f, -100f, 80f)).GetBehaviour<UiRect>()!;
        var center = UiFactory.Node(ui.Canvas, "Center", UiPlace.At(UiAnchor.Center, 0f, 0f, 300f, 300f)).GetBehaviour<UiRect>()!;
        ui.Frames();

        var k = ui.Ui.Scale;
        AssertBox(topRight.ScreenBox, w - ((20f + 200f) * k), 20f * k, 200f * k, 100f * k);
        AssertBox(bottomLeft.ScreenBox, 30f * k, h - ((30f + 120f) * k), 120f * k, 120f * k);
        AssertBox(bar.ScreenBox, 50f * k, 0f, w - (100f * k), 80f * k);
        Assert.Equal(new Vector2(w / 2f, h / 2f), center.ScreenBox.Center);
    }

    [Fact]
    public void A_resize_moves_the_corners_on_the_next_frame()
    {
        var ui = new UiHarness(1920f, 1080f);
        var corner = UiFactory.Node(ui.Canvas, "Corner", UiPlace.At(UiAnchor.BottomRight, 0f, 0f, 100f, 100f)).GetBehaviour<UiRect>()!;
        ui.Frames();
        Assert.Equal(1920f, corner.ScreenBox.Right, 2);
        // Resize runs a frame itself, so the new layout is ready to read. The scale also changes
        // here, from 1 to 1000 / 1920, yet the corner must still meet both window edges.
        ui.Resize(1000f, 1000f);
        Assert.Equal(1000f, corner.ScreenBox.Right, 2);
        Assert.Equal(1000f, corner.ScreenBox.Bottom, 2);
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_follow_its_scale_about_the_pivot()
    {
        var ui = new UiHarness();
        var panel = UiFactory.Node(ui.Canvas, "Panel", UiPlace.At(UiAnchor.Center, 0f, 0f, 400f, 200f));
        var child = UiFactory.Node(panel, "Child", UiPlace.At(UiAnchor.TopLeft, 10f, 10f, 50f, 50f)).GetBehaviour<UiRect>()!;
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        ui.Frames();
        // Panel spans 760..1160 x 440..640 unscaled; half size about its centre (960, 540).
        AssertBox(child.ScreenBox, 960f + ((770f - 960f) * 0.5f), 540f + ((450f - 540f) * 0.5f), 25f, 25f);
    }

    [Fact]
    public void Row_and_grid_layouts_place_children_in_order()
    {
        var ui = new UiHarness();
        var row = UiFactory.Node(ui.Canvas, "Row", UiPlace.At(UiAnchor.TopLeft, 0f, 0f, 1000f, 100f));
        var layout = row.AddBehaviour<UiRowLayout>();
        layout.Spacing = 10f;
        layout.FitContent = true;
        var a = UiFactory.Node(row, "A", UiPlace.Sized(100f, 40f)).GetBehaviour<UiRect>()!;
        var b = UiFactory.Node(row, "B", UiPlace.Sized(50f, 100f)).GetBehaviour<UiRect>()!;
        var grid = UiFactory.Node(ui.Canvas, "Grid", UiPlace.At(UiAnchor.TopLeft, 0f, 200f, 330f, 400f));
        grid.AddBehaviour<UiGridLayout>().CellSize = new Vector2(100f, 100f);
        grid.GetBehaviour<UiGridLayout>()!.Spacing = new Vector2(10f, 10f);
        // The 1 x 1 size is deliberately unlike CellSize, so the 100 x 100 boxes below can only
        // come from the grid.
        var cells = Enumerable.Range(0, 4).Select(i => UiFactory.Node(grid, $"Cell{i}", UiPlace.Sized(1f, 1f)).GetBehaviour<UiRect>()!).ToArray();
        ui.Frames(2);

        // A is centred across the row: (100 - 40) / 2 = 30. B starts after A and the spacing, at
        // 110, and fitting the content shrinks the row from 1000 to 100 + 10 + 50 = 160.
        AssertBox(a.ScreenBox, 0f, 30f, 100f, 40f);
        AssertBox(b.ScreenBox, 110f, 0f, 50f, 100f);
        Assert.Equal(160f, row.GetBehaviour<UiRect>()!.Size.X);
        // Three cells need 3 x 100 + 2 x 10 = 320 of the 330 units, so the fourth wraps to y = 200
        // + 110 = 310.
        AssertBox(cells[2].ScreenBox, 220f, 200f, 100f, 100f);
        AssertBox(cells[3].ScreenBox, 0f, 310f, 100f, 100f);
    }

    /// <summary>
    /// Compares to one decimal place, which absorbs float rounding from scales such as 2/3.
    /// </summary>
    private static void AssertBox(UiBox box, float x, float y, float w, float h)
    {
        Assert.Equal(x, box.X, 1);
        Assert.Equal(y, box.Y, 1);
        Assert.Equal(w, box.Width, 1);
        Assert.Equal(h, box.Height, 1);
    }
}
