using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

// Buttons, bars, sliders, scroll bars, strips and on-screen controls in the house style.
public static partial class UiFactory
{
    /// <summary>A rounded button with a lip, a glossy face, a caption and an optional icon before it.</summary>
    public static UiButton Button(SceneObject parent, string name, UiPlace place, string label, ButtonLook look, ImageAsset? icon = null)
    {
        var face = Image(parent, name, place, look.Normal, UiMetrics.ButtonRadius);
        face.Gloss = true;
        var button = face.Object.AddBehaviour<UiButton>();
        button.Look = look;
        var iconSpace = 0f;
        if (icon is not null)
        {
            var side = place.Size.Y * 0.62f;
            iconSpace = side + 12f;
            Icon(face.Object, "Icon", UiPlace.At(UiAnchor.Left, 24f, 0f, side, side), icon);
        }
        if (label.Length > 0)
        {
            var text = Text(face.Object, "Label", new UiPlace(UiAnchor.Stretch, new Vector2(iconSpace * 0.5f, 0f), new Vector2(-iconSpace - 24f, 0f)), label, place.Size.Y >= UiMetrics.ButtonHeight ? UiMetrics.ButtonTextSize : UiMetrics.BodySize);
            text.Bold = true;
            text.Effect = TextEffect.Shadow;
            text.EffectSize = 2f;
            text.ShrinkToFit = true;
            button.Label = text;
        }
        return button;
    }

    /// <summary>A square button showing only an icon.</summary>
    public static UiButton IconButton(SceneObject parent, string name, UiPlace place, ImageAsset icon, ButtonLook look)
    {
        var button = Button(parent, name, place, "", look);
        var side = Math.Min(place.Size.X, place.Size.Y) * 0.64f;
        Icon(button.Object, "Icon", UiPlace.At(UiAnchor.Center, 0f, 0f, side, side), icon);
        return button;
    }

    /// <summary>A track with a fill image inside it (health, stats, progress); returns the fill.</summary>
    public static UiImage Bar(SceneObject parent, string name, UiPlace place, Rgba fill, float amount = 1f)
    {
        var track = Image(parent, name, place, UiPalette.Track, place.Size.Y * 0.5f);
        track.OutlineColor = UiPalette.PanelEdge;
        track.OutlineWidth = 2f;
        var bar = Image(track.Object, "Fill", UiPlace.Fill(4f), fill, (place.Size.Y * 0.5f) - 4f);
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = amount;
        bar.Gloss = true;
        return bar;
    }

    public static UiSlider Slider(SceneObject parent, string name, UiPlace place, float value = 0f)
    {
        var slider = Node(parent, name, place).AddBehaviour<UiSlider>();
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A choice between named options: a dark well with the option in the middle and an arrow
    /// at each end (<paramref name="left"/>, <paramref name="right"/>), stepped with the arrows, the focus keys or a click.
    /// </summary>
    public static UiChoice Choice(SceneObject parent, string name, UiPlace place, IReadOnlyList<string> options, int index, ImageAsset? left = null, ImageAsset? right = null)
    {
        var well = Image(parent, name, place, UiPalette.Track, place.Size.Y * 0.5f);
        well.OutlineColor = UiPalette.PanelEdge;
        well.OutlineWidth = 2f;
        var side = place.Size.Y * 0.56f;
        if (left is not null)
        {
            Icon(well.Object, "Previous", UiPlace.At(UiAnchor.Left, 14f, 0f, side, side), left);
        }
        if (right is not null)
        {
            Icon(well.Object, "Next", UiPlace.At(UiAnchor.Right, -14f, 0f, side, side), right);
        }
        var label = Text(well.Object, "Value", new UiPlace(UiAnchor.Stretch, Vector2.Zero, new Vector2(-(side + 28f) * 2f, 0f)), "", UiMetrics.BodySize);
        label.Bold = true;
        label.ShrinkToFit = true;
        var choice = well.Object.AddBehaviour<UiChoice>();
        choice.Label = label;
        choice.SetOptions(options, index);
        return choice;
    }

    public static UiScrollBar ScrollBar(SceneObject parent, string name, UiPlace place)
    {
        return Node(parent, name, place).AddBehaviour<UiScrollBar>();
    }

    /// <summary>
    /// A clipped horizontal strip whose content is a fitted row (add items to
    /// <c>strip.Content.Object</c>), with a scroll bar under it.
    /// </summary>
    public static UiScrollStrip Strip(SceneObject parent, string name, UiPlace place, float spacing = UiMetrics.Spacing)
    {
        var well = Image(parent, name, place, UiPalette.PanelInset, UiMetrics.SmallRadius);
        var strip = well.Object.AddBehaviour<UiScrollStrip>();
        var content = Node(well.Object, "Content", UiPlace.Sized(0f, 0f));
        var row = content.AddBehaviour<UiRowLayout>();
        row.Spacing = spacing;
        row.Padding = spacing;
        row.FitContent = true;
        strip.Content = content.GetBehaviour<UiRect>();
        var bar = ScrollBar(parent, name + "Bar", new UiPlace(place.Anchor, place.Offset + new Vector2(0f, BelowOffset(place)), new Vector2(place.Size.X, UiMetrics.ScrollBarHeight)));
        strip.ScrollBar = bar;
        return strip;
    }

    public static VirtualJoystick Joystick(SceneObject parent, string name, UiPlace place, ImageAsset? ring = null, ImageAsset? knob = null)
    {
        var stick = Node(parent, name, place).AddBehaviour<VirtualJoystick>();
        stick.Ring = ring;
        stick.Knob = knob;
        return stick;
    }

    public static VirtualButton TouchButton(SceneObject parent, string name, UiPlace place, string inputButton, ImageAsset? icon = null)
    {
        var button = Node(parent, name, place).AddBehaviour<VirtualButton>();
        button.InputButton = inputButton;
        button.Icon = icon;
        return button;
    }

    /// <summary>How far down a scroll bar sits from a strip of the same anchor so it lies just under it.</summary>
    private static float BelowOffset(UiPlace place)
    {
        var pivot = PivotY(place.Anchor);
        return (place.Size.Y * (1f - pivot)) + 18f + (UiMetrics.ScrollBarHeight * pivot);
    }

    private static float PivotY(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft or UiAnchor.Top or UiAnchor.TopRight or UiAnchor.StretchTop => 0f,
        UiAnchor.BottomLeft or UiAnchor.Bottom or UiAnchor.BottomRight or UiAnchor.StretchBottom => 1f,
        _ => 0.5f,
    };
}
