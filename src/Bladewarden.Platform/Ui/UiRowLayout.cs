using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// Places the active children side by side (or one under another when vertical) at their
/// own sizes, centred across the row; can grow its own rectangle to fit them.
/// </summary>
public sealed class UiRowLayout : UiWidget
{
    public bool Vertical { get; set; }

    public float Spacing { get; set; } = UiMetrics.Spacing;

    public float Padding { get; set; }

    /// <summary>Sets the object's size along the row to the children's extent (scrolling content).</summary>
    public bool FitContent { get; set; }

    /// <summary>Length along the row that the active children need, padding included.</summary>
    public float ContentLength()
    {
        var total = 2f * Padding;
        var count = 0;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            var child = Object.GetChild(i);
            if (RectOf(child) is { } r)
            {
                total += Vertical ? r.Size.Y : r.Size.X;
                count++;
            }
        }
        return count == 0 ? total : total + (Spacing * (count - 1));
    }

    /// <summary>Applies <see cref="FitContent"/> now, for a parent that needs the size this frame.</summary>
    public void Fit()
    {
        if (FitContent)
        {
            var length = ContentLength();
            Rect.Size = Vertical ? Rect.Size with { Y = length } : Rect.Size with { X = length };
        }
    }

    protected internal override void BeforeLayout() => Fit();

    protected internal override void Arrange(in UiBox box)
    {
        var along = Padding;
        for (var i = 0; i < Object.ChildCount; i++)
        {
            var child = Object.GetChild(i);
            if (RectOf(child) is not { } r)
            {
                continue;
            }
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            r.Offset = Vertical
                ? new Vector2((box.Width - r.Size.X) * 0.5f, along)
                : new Vector2(along, (box.Height - r.Size.Y) * 0.5f);
            along += (Vertical ? r.Size.Y : r.Size.X) + Spacing;
        }
    }

    internal static UiRect? RectOf(SceneObject child) =>
        child.ActiveSelf && child.GetBehaviour<UiRect>() is { Enabled: true } r ? r : null;
}
