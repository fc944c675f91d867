using System.Numerics;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// A horizontal window onto a wider content object (usually a fitted row of buttons):
/// 0 shows its start, 1 its end. Dragged with the pointer (also when the press began on a
/// button inside it), turned with the wheel, and kept in step with a linked scroll bar.
/// </summary>
public sealed class UiScrollStrip : UiWidget
{
    private UiScrollBar? _scrollBar;
    private float _value;
    private float _startValue;
    private Vector2 _startPixel;

    /// <summary>The object that scrolls; it is anchored to the strip's left edge and full height.</summary>
    public UiRect? Content { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            _scrollBar?.SetValueWithoutNotify(_value);
        }
    }

    /// <summary>Share of the value one wheel step scrolls.</summary>
    public float WheelStep { get; set; } = 0.1f;

    /// <summary>Fired when a press lands on the strip or anything in it (to stop automatic scrolling).</summary>
    public UiEvent Touched { get; } = new();

    public UiScrollBar? ScrollBar
    {
        get => _scrollBar;
        set
        {
            _scrollBar?.Changed.Remove(FollowBar);
            _scrollBar = value;
            if (value is not null)
            {
                value.Changed.Add(FollowBar);
                value.SetValueWithoutNotify(_value);
            }
        }
    }

    protected internal override bool IsPointerTarget => Interactable;

    protected internal override bool KeepsDrag => true;

    protected internal override bool ClipsChildren => true;

    /// <summary>Content width beyond the strip's, in canvas units; 0 when everything fits.</summary>
    public float Overflow => Content is null ? 0f : Math.Max(0f, Content.Size.X - Rect.Box.Width);

    /// <summary>Scrolls just enough for a rectangle inside the content to be fully in view.</summary>
    public void Reveal(UiRect item, float margin = UiMetrics.Spacing)
    {
        if (Content is null || Overflow <= 0f)
        {
            return;
        }
        var scrolled = _value * Overflow;
        var left = item.Box.X - Content.Box.X;
        var right = left + item.Box.Width;
        if (left - margin < scrolled)
        {
            scrolled = left - margin;
        }
        else if (right + margin > scrolled + Rect.Box.Width)
        {
            scrolled = right + margin - Rect.Box.Width;
        }
        Value = scrolled / Overflow;
    }

    protected internal override void Arrange(in UiBox box)
    {
        if (Content is null)
        {
            return;
        }
        Content.GetBehaviour<UiRowLayout>()?.Fit();
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = new Vector2(0f, 1f);
        Content.Pivot = Vector2.Zero;
        Content.Size = Content.Size with { Y = 0f };
        var overflow = Math.Max(0f, Content.Size.X - box.Width);
        Content.Offset = new Vector2(-_value * overflow, 0f);
        if (_scrollBar is not null)
        {
            _scrollBar.HandleSize = Content.Size.X <= 0f ? 1f : Math.Min(1f, box.Width / Content.Size.X);
        }
    }

    protected internal override void Draw(in UiDrawContext c) => c.List.PushClip(c.Screen);

    protected internal override void DrawAfterChildren(in UiDrawContext c) => c.List.PopClip();

    protected internal override void PointerDown(Vector2 pixel)
    {
        BeginDrag(pixel);
        Touched.Fire(Engine);
    }

    internal void BeginDrag(Vector2 pixel)
    {
        _startPixel = pixel;
        _startValue = _value;
    }

    protected internal override void PointerDrag(Vector2 pixel)
    {
        var overflowPx = Overflow * Rect.ScreenScale;
        if (overflowPx > 0f)
        {
            Value = _startValue - ((pixel.X - _startPixel.X) / overflowPx);
        }
    }

    protected internal override bool Wheel(float steps)
    {
        Value -= steps * WheelStep;
        return true;
    }

    private void FollowBar(float value) => Value = value;
}
