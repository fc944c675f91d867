using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// A horizontal scroll position from 0 (start) to 1 (end) with a handle whose length shows
/// how much of the content is in view. Dragging the handle moves it; pressing the track jumps.
/// </summary>
public sealed class UiScrollBar : UiValueWidget
{
    private float _grab;

    /// <summary>The handle's share of the track, 0.05..1.</summary>
    public float HandleSize { get; set; } = 0.25f;

    public Rgba TrackColor { get; set; } = UiPalette.Track;

    public Rgba HandleColor { get; set; } = UiPalette.TextMuted;

    protected internal override bool IsPointerTarget => Interactable;

    protected internal override bool KeepsDrag => true;

    protected internal override void PointerDown(Vector2 pixel)
    {
        var handle = HandleBox(Rect.ScreenBox);
        _grab = handle.Contains(pixel) ? pixel.X - handle.X : handle.Width * 0.5f;
        PointerDrag(pixel);
    }

    protected internal override void PointerDrag(Vector2 pixel)
    {
        var box = Rect.ScreenBox;
        var handle = HandleBox(box);
        var travel = box.Width - handle.Width;
        Value = travel <= 0f ? 0f : (pixel.X - _grab - box.X) / travel;
    }

    protected internal override void Draw(in UiDrawContext c)
    {
        var radius = c.Screen.Height * 0.5f;
        c.List.Rect(c.Screen, TrackColor, radius);
        var color = IsPressed || IsHovered ? Rgba.Lerp(HandleColor, Rgba.White, 0.35f) : HandleColor;
        c.List.Rect(HandleBox(c.Screen).Inflate(-c.Px(3f)), color, radius);
    }

    private UiBox HandleBox(in UiBox box)
    {
        var width = box.Width * Math.Clamp(HandleSize, 0.05f, 1f);
        return new UiBox(box.X + (Value * (box.Width - width)), box.Y, width, box.Height);
    }
}
