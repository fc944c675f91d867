/*
 * Turns pointer positions into two named touch axes and draws a ring with a knob to match. A press
 * is treated as a drag, so both run through PointerDrag, which keeps the raw screen offset for
 * drawing and hands Feed a flipped, dead-zoned value. Letting go and being disabled both end in
 * Release, so the axes do not stay pushed once the stick is out of use.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// An on-screen stick: pressing inside its ring and dragging moves the knob, and the knob's
/// offset (up positive) feeds the input model's axes until it is released.
/// </summary>
public sealed class VirtualJoystick : UiWidget
{
    /// <summary>
    /// Offset as a share of the radius, at most 1 long, with y down as on screen; Value has y up.
    /// </summary>
    private Vector2 _knob;

    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>Offsets below this share of the radius count as centred.</summary>
    public float DeadZone { get; set; } = 0.12f;

    public ImageAsset? Ring { get; set; }

    public ImageAsset? Knob { get; set; }

    /// <summary>The current value: x right, y up, length at most 1.</summary>
    public Vector2 Value { get; private set; }

    protected internal override bool IsPointerTarget => Interactable;

    protected internal override bool KeepsDrag => true;

    protected internal override void PointerDown(Vector2 pixel) => PointerDrag(pixel);

    protected internal override void PointerDrag(Vector2 pixel)
    {
        var box = Rect.ScreenBox;
        // The floor of 1 keeps the division below finite when the box has no size. In a 200 by 100
        // box the radius is 50, so a pointer 25 right of and 25 below the centre gives offset
        // (0.5, 0.5) and Value (0.5, -0.5).
        var radius = Math.Max(1f, Math.Min(box.Width, box.Height) * 0.5f);
        var offset = (pixel - box.Center) / radius;
        if (offset.Length() > 1f)
        {
            offset = Vector2.Normalize(offset);
        }
        _knob = offset;
        // Only the fed value is zeroed, so the knob still follows a small drag. Nothing is
        // rescaled: past the zone the value starts at about 0.12, not at 0.
        var value = offset.Length() < DeadZone ? Vector2.Zero : new Vector2(offset.X, -offset.Y);
        Feed(value);
    }

    protected internal override void PointerUp(Vector2 pixel, bool inside) => Release();

    protected internal override void OnDisabled()
    {
        Release();
        base.OnDisabled();
    }

    protected internal override void Draw(in UiDrawContext c)
    {
        var box = c.Screen;
        var active = IsPressed;
        var tint = active ? UiPalette.TouchActive : UiPalette.Touch;
        if (Ring is not null)
        {
            c.List.Sprite(Ring, box, tint);
        }
        else
        {
            c.List.Outline(box, tint, box.Width * 0.5f, c.Px(6f));
        }
        var knobSize = box.Width * 0.42f;
        // Travel is half the width less half the knob, which keeps the knob inside the ring: at
        // width 200 the knob is 84 wide and its centre moves at most 58.
        var center = box.Center + (_knob * (box.Width * 0.5f - (knobSize * 0.5f)));
        var knob = new UiBox(center.X - (knobSize * 0.5f), center.Y - (knobSize * 0.5f), knobSize, knobSize);
        if (Knob is not null)
        {
            c.List.Sprite(Knob, knob, active ? Rgba.White : new Rgba(255, 255, 255, 170));
        }
        else
        {
            c.List.Rect(knob, tint, knobSize * 0.5f);
        }
    }

    private void Release()
    {
        _knob = Vector2.Zero;
        Feed(Vector2.Zero);
    }

    private void Feed(Vector2 value)
    {
        Value = value;
        Engine.Input.SetTouchAxis(HorizontalAxis, value.X);
        Engine.Input.SetTouchAxis(VerticalAxis, value.Y);
    }
}
