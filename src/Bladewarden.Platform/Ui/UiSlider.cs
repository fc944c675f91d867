/*
 * Maps a pointer position or a left/right key step to the inherited Value, and draws track, fill
 * and knob from that same Value. Pressing and dragging share one path, so a press on the track
 * jumps the knob there at once. Hit mapping and drawing both take the knob to be as wide as the
 * box is high and must agree on it, or the knob would drift from the pointer.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// A horizontal value from 0 to 1: a track, the filled part and a knob. Dragged with the
/// pointer, stepped with left and right while focused; every change fires <see cref="UiValueWidget.Changed"/>.
/// </summary>
public sealed class UiSlider : UiValueWidget
{
    /// <summary>How far one focus key press moves the value.</summary>
    public float KeyStep { get; set; } = 0.05f;

    public Rgba TrackColor { get; set; } = UiPalette.Track;

    public Rgba FillColor { get; set; } = UiPalette.Primary;

    public Rgba KnobColor { get; set; } = UiPalette.Text;

    protected internal override bool IsPointerTarget => Interactable;

    protected internal override bool IsFocusable => Interactable;

    protected internal override bool KeepsDrag => true;

    protected internal override float FocusRadius => UiMetrics.SliderHeight * 0.5f;

    protected internal override void PointerDown(Vector2 pixel) => PointerDrag(pixel);

    protected internal override void PointerDrag(Vector2 pixel)
    {
        var box = Rect.ScreenBox;
        var knob = box.Height;
        var travel = box.Width - knob;
        // Centres the knob under the pointer: in a 400 by 56 pixel box travel is 344, so a pointer
        // 200 pixels in gives (200 - 28) / 344 = 0.5. A box no wider than it is high has no travel
        // and yields 0 rather than a division by zero.
        Value = travel <= 0f ? 0f : (pixel.X - box.X - (knob * 0.5f)) / travel;
    }

    protected internal override bool Navigate(NavDirection direction)
    {
        // True tells the focus code the key is used up, so left and right never move the focus off
        // the slider, even at either end; up and down do.
        switch (direction)
        {
            case NavDirection.Left:
                Value -= KeyStep;
                return true;
            case NavDirection.Right:
                Value += KeyStep;
                return true;
            default:
                return false;
        }
    }

    protected internal override void Draw(in UiDrawContext c)
    {
        var box = c.Screen;
        var knob = box.Height;
        var trackHeight = box.Height * 0.38f;
        var track = new UiBox(box.X + (knob * 0.25f), box.Y + ((box.Height - trackHeight) * 0.5f), box.Width - (knob * 0.5f), trackHeight);
        c.List.Rect(track, TrackColor, trackHeight * 0.5f);
        var knobX = box.X + (Value * (box.Width - knob));
        // Ends under the knob's centre, so the knob hides the fill's rounded end; at 0 a quarter
        // knob of fill remains, behind the knob.
        var filled = new UiBox(track.X, track.Y, knobX + (knob * 0.5f) - track.X, track.Height);
        c.List.Rect(filled, Interactable ? FillColor : UiPalette.Disabled, trackHeight * 0.5f);
        var knobBox = new UiBox(knobX, box.Y, knob, knob);
        c.List.Rect(knobBox.Offset(new Vector2(0f, c.Px(4f))), UiPalette.Shadow, knob * 0.5f);
        var grow = IsPressed ? c.Px(3f) : 0f;
        c.List.Rect(knobBox.Inflate(grow), KnobColor, (knob * 0.5f) + grow);
        c.List.Rect(knobBox.Inflate(-knob * 0.3f), Interactable ? FillColor : UiPalette.Disabled, knob * 0.2f);
    }
}
