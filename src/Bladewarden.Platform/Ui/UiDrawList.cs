/*
 * Collects a frame's drawing as a flat list of UiDrawCommand values, appended in call order. The
 * drawing methods drop what would be invisible, bake the current Alpha into the colour and fill
 * only the fields their kind uses, while the clip methods skip those steps. Clear starts a new
 * list, widgets such as UiImage append to it through UiDrawContext.List, and Commands exposes the
 * result.
 */
using System.Runtime.InteropServices;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// What the UI looks like this frame, in drawing order: plain commands a painter turns
/// into pixels. Rebuilt every frame into the same storage, so steady frames allocate nothing.
/// </summary>
public sealed class UiDrawList
{
    private static readonly UiBox FullImage = new(0f, 0f, 1f, 1f);

    private readonly List<UiDrawCommand> _commands = new(256);

    /// <summary>Multiplies the opacity of every command added while it is set.</summary>
    public float Alpha { get; set; } = 1f;

    public int Count => _commands.Count;

    /// <summary>
    /// A view of the list's own storage, not a copy: read it before the next Add or Clear.
    /// </summary>
    public ReadOnlySpan<UiDrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public void Clear()
    {
        // Clearing keeps the capacity for the next frame; resetting Alpha stops a leftover fade
        // from carrying over.
        _commands.Clear();
        Alpha = 1f;
    }

    public void Rect(in UiBox box, Rgba color, float radius = 0f)
    {
        if (Visible(color))
        {
            Add(new UiDrawCommand { Kind = UiDrawKind.Rect, Box = box, Color = Fade(color), Radius = ClampRadius(box, radius) });
        }
    }

    public void Outline(in UiBox box, Rgba color, float radius, float thickness)
    {
        if (Visible(color) && thickness > 0f)
        {
            Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Outline, Box = box, Color = Fade(color), Radius = ClampRadius(box, radius), Thickness = thickness,
            });
        }
    }

    public void Sprite(ImageAsset image, in UiBox box, Rgba tint) => Sprite(image, box, FullImage, tint);

    public void Sprite(ImageAsset image, in UiBox box, in UiBox source, Rgba tint)
    {
        if (Visible(tint) && !box.IsEmpty)
        {
            Add(new UiDrawCommand { Kind = UiDrawKind.Sprite, Box = box, Color = Fade(tint), Image = image, Source = source });
        }
    }

    /// <summary>A stretched image whose borders keep <paramref name="pixelsPerImagePixel"/> size.</summary>
    public void NineSliced(ImageAsset image, in UiBox box, NineSlice slice, float pixelsPerImagePixel, Rgba tint)
    {
        if (Visible(tint) && !box.IsEmpty)
        {
            Add(new UiDrawCommand
            {
                Kind = UiDrawKind.NineSlice, Box = box, Color = Fade(tint), Image = image, Slice = slice,
                Thickness = pixelsPerImagePixel,
            });
        }
    }

    public void Pie(in UiBox box, float startDegrees, float sweepDegrees, Rgba color, ImageAsset? image = null)
    {
        // The sign of the sweep is its direction, so only its magnitude is tested; a radial
        // UiImage with FillAmount 0 adds nothing.
        if (Visible(color) && Math.Abs(sweepDegrees) > 0.01f)
        {
            Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Pie, Box = box, Color = Fade(color), Image = image, StartAngle = startDegrees,
                SweepAngle = sweepDegrees,
            });
        }
    }

    public void Text(string text, float x, float y, float fontSize, bool bold, Rgba color, TextEffect effect, Rgba effectColor, float effectSize) =>
        Text(text.AsMemory(), x, y, fontSize, bold, color, effect, effectColor, effectSize);

    /// <summary>A line of text: a whole string or a slice of a text's buffer, valid until the list is rebuilt.</summary>
    public void Text(ReadOnlyMemory<char> text, float x, float y, float fontSize, bool bold, Rgba color, TextEffect effect, Rgba effectColor, float effectSize)
    {
        if (Visible(color) && text.Length > 0)
        {
            // The width stays 0 because the text is not measured here, and Thickness carries the
            // effect size.
            Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Text, Box = new UiBox(x, y, 0f, fontSize), Color = Fade(color), Text = text,
                FontSize = fontSize, Bold = bold, Effect = effect, EffectColor = Fade(effectColor), Thickness = effectSize,
            });
        }
    }

    /// <summary>
    /// Added whatever Alpha is, so a push and its pop stay paired even while the content is faded
    /// out.
    /// </summary>
    public void PushClip(in UiBox box) => Add(new UiDrawCommand { Kind = UiDrawKind.PushClip, Box = box });

    public void PopClip() => Add(new UiDrawCommand { Kind = UiDrawKind.PopClip });

    private void Add(in UiDrawCommand command) => _commands.Add(command);

    private bool Visible(Rgba color) => color.A > 0 && Alpha > 0.002f;

    /// <summary>
    /// Alpha 0.5 turns an opacity of 255 into 127.5, rounded to 128; values of 1 or more leave the
    /// colour unchanged.
    /// </summary>
    private Rgba Fade(Rgba c) => Alpha >= 1f ? c : c with { A = (byte)Math.Round(c.A * Math.Clamp(Alpha, 0f, 1f)) };

    /// <summary>
    /// Half the shorter side is the limit: a 100 by 20 box asked for radius 30 gets 10. The outer
    /// Max keeps negative sizes or radii at 0.
    /// </summary>
    private static float ClampRadius(in UiBox box, float radius) =>
        Math.Max(0f, Math.Min(radius, Math.Min(box.Width, box.Height) * 0.5f));
}
