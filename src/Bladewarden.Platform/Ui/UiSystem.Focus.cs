using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Ui;

// Keyboard and gamepad focus: arrows or d-pad (or the left stick) move, Enter or A press,
// Esc or B go back, Tab cycles. Only the top-most navigable panel's widgets take part.
public sealed partial class UiSystem
{
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.12f;
    private const float StickThreshold = 0.6f;

    private UiWidget? _focused;
    private NavDirection? _heldDirection;
    private float _repeatIn;

    /// <summary>
    /// The focused widget while it is in sight: shown, drawn, on the top-most panel. A widget
    /// covered by a panel on top (or faded out) keeps the focus for when it is in sight again,
    /// but meanwhile nothing is focused, drawn as focused or pressed by Enter.
    /// </summary>
    public UiWidget? Focused => _focused is { } widget && InScope(widget, Scope(out _)) ? widget : null;

    /// <summary>The focus mark shows: the focus keys were used since the last pointer press.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Gives a widget the focus and shows the focus mark, as when a panel opens for the gamepad.</summary>
    public void Focus(UiWidget? widget, bool showMark)
    {
        Focus(widget);
        FocusVisible = showMark && widget is not null;
    }

    /// <summary>Gives a widget the focus (and scrolls a strip around it so it is in view).</summary>
    public void Focus(UiWidget? widget)
    {
        if (_focused == widget)
        {
            return;
        }
        if (_focused is not null)
        {
            _focused.IsFocused = false;
        }
        _focused = widget;
        if (widget is null)
        {
            return;
        }
        widget.IsFocused = true;
        if (widget.Object.GetBehaviourInParent<UiScrollStrip>() is { } strip && strip != widget)
        {
            strip.Reveal(widget.Rect);
        }
    }

    /// <summary>Moves the focus as a focus key would; the first move focuses the panel's default widget.</summary>
    public void Navigate(NavDirection direction)
    {
        var scope = Scope(out var any);
        if (!any)
        {
            return;
        }
        FocusVisible = true;
        if (_focused is null || !InScope(_focused, scope))
        {
            Focus(DefaultIn(scope));
            return;
        }
        if (_focused.Navigate(direction))
        {
            return;
        }
        if (Nearest(_focused, scope, direction) is { } next)
        {
            Focus(next);
        }
    }

    /// <summary>Enter or A: presses the focused widget, or focuses the panel's default one first.</summary>
    public void SubmitFocused()
    {
        var scope = Scope(out var any);
        if (!any)
        {
            return;
        }
        FocusVisible = true;
        if (_focused is not null && InScope(_focused, scope))
        {
            _focused.Submit();
        }
        else
        {
            Focus(DefaultIn(scope));
        }
    }

    /// <summary>Esc or B: presses the back button of the panel that holds the focus.</summary>
    public bool Back()
    {
        var scope = Scope(out var any);
        return any && scope?.BackButton is { } back && back.Click();
    }

    private void HandleFocusKeys()
    {
        var input = Engine.Input;
        var held = HeldDirection(input);
        // A fresh key press always moves; a stick pushed past the threshold moves once, then both repeat.
        var pressed = PressedDirection(input) ?? (held != _heldDirection ? held : null);
        if (pressed is { } now)
        {
            _heldDirection = now;
            _repeatIn = RepeatDelay;
            Navigate(now);
        }
        else if (held is null || held != _heldDirection)
        {
            _heldDirection = held;
        }
        else
        {
            _repeatIn -= Engine.Time.RealDelta;
            if (_repeatIn <= 0f)
            {
                _repeatIn = RepeatInterval;
                Navigate(held.Value);
            }
        }
        if (input.GetKeyDown(Key.Tab))
        {
            Cycle(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
        }
        if (input.GetKeyDown(Key.Enter) || input.GetPadButtonDown(PadButton.South))
        {
            SubmitFocused();
        }
        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(PadButton.East))
        {
            Back();
        }
    }

    private static NavDirection? PressedDirection(InputSystem input)
    {
        if (input.GetKeyDown(Key.Up) || input.GetPadButtonDown(PadButton.DPadUp))
        {
            return NavDirection.Up;
        }
        if (input.GetKeyDown(Key.Down) || input.GetPadButtonDown(PadButton.DPadDown))
        {
            return NavDirection.Down;
        }
        if (input.GetKeyDown(Key.Left) || input.GetPadButtonDown(PadButton.DPadLeft))
        {
            return NavDirection.Left;
        }
        if (input.GetKeyDown(Key.Right) || input.GetPadButtonDown(PadButton.DPadRight))
        {
            return NavDirection.Right;
        }
        return null;
    }

    private static NavDirection? HeldDirection(InputSystem input)
    {
        if (input.GetKey(Key.Up) || input.GetPadButton(PadButton.DPadUp) || input.GetPadAxis(PadAxis.LeftY) < -StickThreshold)
        {
            return NavDirection.Up;
        }
        if (input.GetKey(Key.Down) || input.GetPadButton(PadButton.DPadDown) || input.GetPadAxis(PadAxis.LeftY) > StickThreshold)
        {
            return NavDirection.Down;
        }
        if (input.GetKey(Key.Left) || input.GetPadButton(PadButton.DPadLeft) || input.GetPadAxis(PadAxis.LeftX) < -StickThreshold)
        {
            return NavDirection.Left;
        }
        if (input.GetKey(Key.Right) || input.GetPadButton(PadButton.DPadRight) || input.GetPadAxis(PadAxis.LeftX) > StickThreshold)
        {
            return NavDirection.Right;
        }
        return null;
    }

    /// <summary>Adds the widgets the focus keys can reach now (those of the top-most panel drawn last frame) to <paramref name="into"/>.</summary>
    public void CollectReachable(List<UiWidget> into)
    {
        var scope = Scope(out var any);
        for (var i = 0; any && i < _focusables.Count; i++)
        {
            if (_focusables[i].Panel == scope && IsCandidate(_focusables[i].Widget))
            {
                into.Add(_focusables[i].Widget);
            }
        }
    }

    /// <summary>The panel of the top-most focusable widget drawn last frame.</summary>
    private UiPanel? Scope(out bool any)
    {
        for (var i = _focusables.Count - 1; i >= 0; i--)
        {
            if (IsCandidate(_focusables[i].Widget))
            {
                any = true;
                return _focusables[i].Panel;
            }
        }
        any = false;
        return null;
    }

    private bool InScope(UiWidget widget, UiPanel? scope)
    {
        for (var i = 0; i < _focusables.Count; i++)
        {
            if (_focusables[i].Widget == widget)
            {
                return _focusables[i].Panel == scope && IsCandidate(widget);
            }
        }
        return false;
    }

    private UiWidget? DefaultIn(UiPanel? scope)
    {
        if (scope?.DefaultFocus is { } preferred && InScope(preferred, scope))
        {
            return preferred;
        }
        for (var i = 0; i < _focusables.Count; i++)
        {
            if (_focusables[i].Panel == scope && IsCandidate(_focusables[i].Widget))
            {
                return _focusables[i].Widget;
            }
        }
        return null;
    }

    // The next line of controls that way, on it the one most in line with the focus, and
    // between equals the first in reading order. A control that starts before the middle of
    // the focused one stands beside it, not ahead.
    private UiWidget? Nearest(UiWidget from, UiPanel? scope, NavDirection direction)
    {
        var origin = NavFrame.Of(from.Rect.ScreenBox, direction);
        UiWidget? nearest = null;
        var nearestGap = float.MaxValue;
        for (var i = 0; i < _focusables.Count; i++)
        {
            if (Ahead(_focusables[i], from, scope, origin, direction, out var frame) && frame.Near - origin.Far < nearestGap)
            {
                nearestGap = frame.Near - origin.Far;
                nearest = _focusables[i].Widget;
            }
        }
        if (nearest is null)
        {
            return null;
        }
        var line = NavFrame.Of(nearest.Rect.ScreenBox, direction);
        UiWidget? best = null;
        var bestFrame = default(NavFrame);
        for (var i = 0; i < _focusables.Count; i++)
        {
            if (Ahead(_focusables[i], from, scope, origin, direction, out var frame)
                && frame.Near < line.Far && frame.Far > line.Near
                && (best is null || frame.InLineBefore(bestFrame, origin)))
            {
                best = _focusables[i].Widget;
                bestFrame = frame;
            }
        }
        return best;
    }

    private bool Ahead(in FocusEntry entry, UiWidget from, UiPanel? scope, in NavFrame origin, NavDirection direction, out NavFrame frame)
    {
        frame = default;
        if (entry.Widget == from || entry.Panel != scope || !IsCandidate(entry.Widget))
        {
            return false;
        }
        frame = NavFrame.Of(entry.Widget.Rect.ScreenBox, direction);
        return frame.Near >= origin.Middle && frame.Middle > origin.Middle + 1f;
    }

    private void Cycle(int step)
    {
        var scope = Scope(out var any);
        if (!any)
        {
            return;
        }
        FocusVisible = true;
        var count = 0;
        var current = -1;
        for (var i = 0; i < _focusables.Count; i++)
        {
            if (_focusables[i].Panel == scope && IsCandidate(_focusables[i].Widget))
            {
                if (_focusables[i].Widget == _focused)
                {
                    current = count;
                }
                count++;
            }
        }
        var target = current < 0 ? 0 : (((current + step) % count) + count) % count;
        for (var i = 0; i < _focusables.Count; i++)
        {
            if (_focusables[i].Panel == scope && IsCandidate(_focusables[i].Widget) && target-- == 0)
            {
                Focus(_focusables[i].Widget);
                return;
            }
        }
    }

    private static bool IsCandidate(UiWidget w) => w.IsActiveAndEnabled && w.IsFocusable;
}
