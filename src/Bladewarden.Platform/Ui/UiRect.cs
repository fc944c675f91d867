using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// The rectangle of a UI object, placed against its parent's rectangle: anchors (0..1 of
/// the parent, y down), a pivot (0..1 of itself), a size (added to the anchored span) and
/// an offset of the pivot from the anchor point. Laid out by <see cref="UiSystem"/> each frame.
/// </summary>
public sealed class UiRect : Behaviour
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Width and height beyond the anchored span (the whole size for point anchors).</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Offset { get; set; }

    /// <summary>Opacity of this object and everything under it; 0 also hides it from the pointer.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>A visual shift that does not move the layout (a pressed button sinks by it).</summary>
    public Vector2 Nudge { get; set; }

    /// <summary>Laid-out rectangle in canvas units, before scale and nudge.</summary>
    public UiBox Box { get; internal set; }

    /// <summary>Where the rectangle was drawn in window pixels, last frame.</summary>
    public UiBox ScreenBox { get; internal set; }

    /// <summary>Window pixels per canvas unit at this object, last frame.</summary>
    public float ScreenScale { get; internal set; } = 1f;

    /// <summary>Places the rectangle by a preset: anchors and pivot at the same corner or edge.</summary>
    public UiRect Place(UiAnchor anchor, Vector2 offset, Vector2 size)
    {
        (AnchorMin, AnchorMax, Pivot) = Presets(anchor);
        Offset = offset;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public UiRect Fill(float margin = 0f) => Place(UiAnchor.Stretch, Vector2.Zero, new Vector2(-2f * margin));

    /// <summary>The rectangle inside a parent rectangle.</summary>
    public UiBox Resolve(in UiBox parent)
    {
        var min = parent.Min + (AnchorMin * parent.Size);
        var max = parent.Min + (AnchorMax * parent.Size);
        var size = max - min + Size;
        var pivotPoint = Vector2.Lerp(min, max, Pivot) + Offset;
        var topLeft = pivotPoint - (Pivot * size);
        return new UiBox(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>The pivot point of a resolved rectangle.</summary>
    public Vector2 PivotPoint(in UiBox box) => box.Min + (Pivot * box.Size);

    private static (Vector2 Min, Vector2 Max, Vector2 Pivot) Presets(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft => Point(0f, 0f),
        UiAnchor.Top => Point(0.5f, 0f),
        UiAnchor.TopRight => Point(1f, 0f),
        UiAnchor.Left => Point(0f, 0.5f),
        UiAnchor.Center => Point(0.5f, 0.5f),
        UiAnchor.Right => Point(1f, 0.5f),
        UiAnchor.BottomLeft => Point(0f, 1f),
        UiAnchor.Bottom => Point(0.5f, 1f),
        UiAnchor.BottomRight => Point(1f, 1f),
        UiAnchor.StretchTop => (new(0f, 0f), new(1f, 0f), new(0.5f, 0f)),
        UiAnchor.StretchMiddle => (new(0f, 0.5f), new(1f, 0.5f), new(0.5f, 0.5f)),
        UiAnchor.StretchBottom => (new(0f, 1f), new(1f, 1f), new(0.5f, 1f)),
        UiAnchor.StretchLeft => (new(0f, 0f), new(0f, 1f), new(0f, 0.5f)),
        UiAnchor.StretchCenter => (new(0.5f, 0f), new(0.5f, 1f), new(0.5f, 0.5f)),
        UiAnchor.StretchRight => (new(1f, 0f), new(1f, 1f), new(1f, 0.5f)),
        _ => (Vector2.Zero, Vector2.One, new(0.5f, 0.5f)),
    };

    private static (Vector2, Vector2, Vector2) Point(float x, float y) => (new(x, y), new(x, y), new(x, y));
}
