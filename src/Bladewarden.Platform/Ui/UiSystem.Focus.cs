using System.Numerics;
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

    public UiWidget? Focused => _focused;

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

    private UiWidget? Nearest(UiWidget from, UiPanel? scope, NavDirection direction)
    {
        var axis = direction switch
        {
            NavDirection.Up => -Vector2.UnitY,
            NavDirection.Down => Vector2.UnitY,
            NavDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var origin = from.Rect.ScreenBox.Center;
        UiWidget? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _focusables.Count; i++)
        {
            var entry = _focusables[i];
            if (entry.Widget == from || entry.Panel != scope || !IsCandidate(entry.Widget))
            {
                continue;
            }
            var delta = entry.Widget.Rect.ScreenBox.Center - origin;
            var along = Vector2.Dot(delta, axis);
            if (along <= 1f)
            {
                continue;
            }
            var across = MathF.Abs((delta.X * axis.Y) - (delta.Y * axis.X));
            var score = along + (2.5f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = entry.Widget;
            }
        }
        return best;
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
