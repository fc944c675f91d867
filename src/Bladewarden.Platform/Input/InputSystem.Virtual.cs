/*
 * Answers questions about named axes and buttons by merging the bound keys, mouse and pad with
 * values fed by on-screen controls. Bound buttons are read from the Now and Before snapshots,
 * on-screen ones from their own Held and WasHeld flags. PointerClaimed silences the mouse part and
 * _withheld the on-screen part, without erasing what was fed.
 */
namespace Bladewarden.Platform.Input;

// Virtual axes and buttons, and the feed from on-screen controls.
public sealed partial class InputSystem
{
    /// <summary>The value of a virtual axis: keys, pad, pointer and on-screen controls added up.</summary>
    public float GetAxis(string name)
    {
        var touch = !_withheld && _touchAxes.TryGetValue(name, out var fed) ? fed : 0f;
        if (!_axes.TryGetValue(name, out var b))
        {
            // A name without a binding still works if an on-screen control feeds it.
            return touch;
        }
        var digital = 0f;
        for (var i = 0; i < b.Positive.Length; i++)
        {
            if (GetKey(b.Positive[i]))
            {
                digital += 1f;
                // Several held keys of one side count once, so opposite sides cancel to 0.
                break;
            }
        }
        for (var i = 0; i < b.Negative.Length; i++)
        {
            if (GetKey(b.Negative[i]))
            {
                digital -= 1f;
                break;
            }
        }
        if (b.Pad is { } pad)
        {
            var v = Now.PadAxes[(int)pad] * b.PadScale;
            digital += b.InvertPad ? -v : v;
        }
        digital += touch;
        // Only keys, pad and touch are limited; mouse and wheel are added afterwards. A key (1)
        // with the pad at 0.4 gives 1.4, clamped to 1, and a mouse share of 0.5 then makes 1.5.
        if (b.ClampDigital)
        {
            digital = Math.Clamp(digital, -1f, 1f);
        }
        if (PointerClaimed)
        {
            return digital;
        }
        return digital
            + (Now.MouseDelta.X * b.MouseXScale)
            + (Now.MouseDelta.Y * b.MouseYScale)
            + (Now.MouseWheel * b.WheelScale);
    }

    public bool GetButton(string name) => ButtonHeld(name, Now) || TouchHeld(name, current: true);

    /// <summary>
    /// Edges are taken per source: a second bound key pressed while the first is held gives no new
    /// press, but an on-screen press during a held key does.
    /// </summary>
    public bool GetButtonDown(string name) =>
        (ButtonHeld(name, Now) && !ButtonHeld(name, Before))
        || (TouchHeld(name, current: true) && !TouchHeld(name, current: false));

    public bool GetButtonUp(string name) =>
        (!ButtonHeld(name, Now) && ButtonHeld(name, Before))
        || (!TouchHeld(name, current: true) && TouchHeld(name, current: false));

    /// <summary>An on-screen control's contribution to an axis; stays until changed.</summary>
    public void SetTouchAxis(string name, float value) => _touchAxes[name] = value;

    /// <summary>An on-screen button held or released; stays until changed.</summary>
    public void SetTouchButton(string name, bool held) => Touch(name).Held = held;

    /// <summary>An on-screen button pressed for this frame only.</summary>
    public void TapTouchButton(string name)
    {
        var t = Touch(name);
        t.Held = true;
        // SetTouchButton leaves this flag alone; it is what sets a tap apart from a hold.
        t.ReleaseNextFrame = true;
    }

    /// <summary>
    /// Only the setters create entries; TouchHeld reads an unknown name as not held.
    /// </summary>
    private TouchButton Touch(string name)
    {
        if (!_touchButtons.TryGetValue(name, out var t))
        {
            t = new TouchButton();
            _touchButtons[name] = t;
        }
        return t;
    }

    private bool TouchHeld(string name, bool current) =>
        !_withheld && _touchButtons.TryGetValue(name, out var t) && (current ? t.Held : t.WasHeld);

    private bool ButtonHeld(string name, InputSnapshot s)
    {
        if (!_buttons.TryGetValue(name, out var b))
        {
            return false;
        }
        for (var i = 0; i < b.Keys.Length; i++)
        {
            if (s.Keys[(int)b.Keys[i]])
            {
                return true;
            }
        }
        // The current claim filters both snapshots, so a claim starting or ending makes no press
        // or release by itself.
        for (var i = 0; i < b.Mouse.Length && !PointerClaimed; i++)
        {
            if (s.MouseButtons[(int)b.Mouse[i]])
            {
                return true;
            }
        }
        for (var i = 0; i < b.Pad.Length; i++)
        {
            if (s.PadButtons[(int)b.Pad[i]])
            {
                return true;
            }
        }
        return false;
    }
}
