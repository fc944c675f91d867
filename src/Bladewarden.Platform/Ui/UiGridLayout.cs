using System.Numerics;

namespace Bladewarden.Platform.Ui;

/// <summary>Places the active children in cells of one size, left to right and then down.</summary>
public sealed class UiGridLayout : UiWidget
{
    public Vector2 CellSize { get; set; } = new(160f, 160f);

    public Vector2 Spacing { get; set; } = new(UiMetrics.Spacing, UiMetrics.Spacing);

    public float Padding { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    protected internal override void Arrange(in UiBox box)
    {
        var columns = Columns > 0
            ? Columns
            : Math.Max(1, (int)((box.Width - (2f * Padding) + Spacing.X) / (CellSize.X + Spacing.X)));
        var index = 0;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            var child = Object.GetChild(i);
            if (UiRowLayout.RectOf(child) is not { } r)
            {
                continue;
            }
            var column = index % columns;
            var row = index / columns;
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.Size = CellSize;
            r.Offset = new Vector2(Padding + (column * (CellSize.X + Spacing.X)), Padding + (row * (CellSize.Y + Spacing.Y)));
            index++;
        }
    }
}
