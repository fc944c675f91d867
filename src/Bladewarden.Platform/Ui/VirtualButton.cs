/*
 * Turns pointer presses into a held input button: PointerDown sets it, and PointerUp or disabling
 * clears it.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>An on-screen button that holds a named virtual input button ("Fire1", "Jump") while pressed.</summary>
public sealed class VirtualButton : UiWidget
{
    public string InputButton { get; set; } = "Fire1";

    public ImageAsset? Icon { get; set; }

    public Rgba Face { get; set; } = UiPalette.Touch;

    protected internal override bool IsPointerTarget => Interactable;

    /// <summary>
    /// Without this, sliding past the drag threshold inside a scroll strip would call PointerUp and
    /// let the button go mid-hold.
    /// </summary>
    protected internal override bool KeepsDrag => true;

    protected internal override void PointerDown(Vector2 pixel) => Engine.Input.SetTouchButton(InputButton, true);

    protected internal override void PointerUp(Vector2 pixel, bool inside) => Engine.Input.SetTouchButton(InputButton, false);

    protected internal override void OnDisabled()
    {
        // Must come before the base call, whose Forget clears IsPressed and the capture without
        // calling PointerUp, leaving the input button held.
        if (IsPressed)
        {
            Engine.Input.SetTouchButton(InputButton, false);
        }
        base.OnDisabled();
    }

    protected internal override void Draw(in UiDrawContext c)
    {
        var box = IsPressed ? c.Screen.Inflate(-c.Px(6f)) : c.Screen;
        // Half the width, so a square box is drawn as a circle.
        var radius = box.Width * 0.5f;
        c.List.Rect(box, IsPressed ? UiPalette.TouchActive : Face, radius);
        c.List.Outline(box, new Rgba(255, 255, 255, 110), radius, c.Px(4f));
        if (Icon is not null)
        {
            c.List.Sprite(Icon, box.Inflate(-box.Width * 0.2f), IsPressed ? Rgba.White : new Rgba(255, 255, 255, 215));
        }
    }
}
