using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// A coloured, optionally rounded rectangle or a sprite, with a fill amount (bars,
/// cool-down sweeps), nine-slice borders for panels, a drop shadow and an outline.
/// </summary>
public sealed class UiImage : UiWidget
{
    private float _fill = 1f;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The picture; without one the image is a flat (rounded) rectangle of <see cref="Color"/>.</summary>
    public ImageAsset? Sprite { get; set; }

    public FillMethod Fill { get; set; }

    /// <summary>0..1 of the image shown when <see cref="Fill"/> is not None.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool FillFromEnd { get; set; }

    /// <summary>Borders of the sprite kept unstretched; none stretches the whole sprite.</summary>
    public NineSlice Slice { get; set; }

    /// <summary>Canvas units per sprite pixel for the nine-slice borders.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions inside the rectangle (icons).</summary>
    public bool PreserveAspect { get; set; }

    public float CornerRadius { get; set; }

    public Rgba OutlineColor { get; set; } = Rgba.Clear;

    public float OutlineWidth { get; set; }

    public Rgba ShadowColor { get; set; } = Rgba.Clear;

    /// <summary>Where the shadow falls, in canvas units (a button's lip is straight down).</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>A soft light band on the upper half, for buttons and chips.</summary>
    public bool Gloss { get; set; }

    /// <summary>Stops pointer presses from reaching what lies beneath (panel backgrounds).</summary>
    public bool BlocksPointer { get; set; }

    protected internal override bool IsPointerTarget => BlocksPointer;

    protected internal override void Draw(in UiDrawContext c)
    {
        var list = c.List;
        var box = Sprite is not null && PreserveAspect ? Fitted(c.Screen, Sprite) : c.Screen;
        var radius = c.Px(CornerRadius);
        if (ShadowColor.A > 0 && ShadowOffset != Vector2.Zero)
        {
            list.Rect(box.Offset(ShadowOffset * c.Scale), ShadowColor, radius);
        }
        if (Sprite is null)
        {
            DrawFlat(list, box, radius);
        }
        else
        {
            DrawSprite(list, box, Sprite, c.Scale);
        }
        // Gloss and outline follow what a straight fill shows, so an empty bar stays plain.
        var shown = Fill is FillMethod.Horizontal or FillMethod.Vertical ? FilledPart(box, FillAmount, Fill, FillFromEnd) : box;
        if (Gloss && Fill != FillMethod.Radial && shown.Width > c.Px(8f))
        {
            var band = new UiBox(shown.X + c.Px(4f), shown.Y + c.Px(3f), shown.Width - c.Px(8f), (shown.Height * 0.45f) - c.Px(3f));
            list.Rect(band, new Rgba(255, 255, 255, 34), Math.Max(0f, radius - c.Px(3f)));
        }
        list.Outline(shown, OutlineColor, radius, c.Px(OutlineWidth));
    }

    private void DrawFlat(UiDrawList list, in UiBox box, float radius)
    {
        if (Fill == FillMethod.Radial)
        {
            list.Pie(box, 0f, Sweep, Color);
            return;
        }
        list.Rect(Fill == FillMethod.None ? box : FilledPart(box, FillAmount, Fill, FillFromEnd), Color, radius);
    }

    private void DrawSprite(UiDrawList list, in UiBox box, ImageAsset sprite, float scale)
    {
        switch (Fill)
        {
            case FillMethod.Radial:
                list.Pie(box, 0f, Sweep, Color, sprite);
                return;
            case FillMethod.Horizontal or FillMethod.Vertical:
                var unit = new UiBox(0f, 0f, 1f, 1f);
                var part = FilledPart(unit, FillAmount, Fill, FillFromEnd);
                var dest = new UiBox(box.X + (part.X * box.Width), box.Y + (part.Y * box.Height), part.Width * box.Width, part.Height * box.Height);
                list.Sprite(sprite, dest, part, Color);
                return;
        }
        if (Slice.IsNone)
        {
            list.Sprite(sprite, box, Color);
        }
        else
        {
            list.NineSliced(sprite, box, Slice, SliceScale * scale, Color);
        }
    }

    private float Sweep => (FillFromEnd ? -360f : 360f) * FillAmount;

    /// <summary>The part of a rectangle a horizontal or vertical fill covers.</summary>
    public static UiBox FilledPart(in UiBox box, float amount, FillMethod method, bool fromEnd)
    {
        if (method == FillMethod.Horizontal)
        {
            var w = box.Width * amount;
            return new UiBox(fromEnd ? box.Right - w : box.X, box.Y, w, box.Height);
        }
        var h = box.Height * amount;
        return new UiBox(box.X, fromEnd ? box.Y : box.Bottom - h, box.Width, h);
    }

    private static UiBox Fitted(in UiBox box, ImageAsset sprite)
    {
        var aspect = sprite.Width / (float)Math.Max(1, sprite.Height);
        var w = Math.Min(box.Width, box.Height * aspect);
        var h = w / aspect;
        return new UiBox(box.X + ((box.Width - w) * 0.5f), box.Y + ((box.Height - h) * 0.5f), w, h);
    }
}
