/*
 * Keeps a scripted device state that callers change between polls and that Poll copies out whole.
 * Held keys, buttons and axes stay until changed, while pointer movement and wheel steps add up
 * and are handed over once. A tap is a hold whose index is also listed, so that the next Poll can
 * undo it after the copy. Timing therefore hangs on Poll: a tap made after it shows in the
 * following one.
 */
using System.Numerics;

namespace Bladewarden.Platform.Input;

/// <summary>
/// An input device driven by code: tests and the player bot hold and release keys and
/// buttons, move the pointer and the sticks. Taps last exactly one frame.
/// </summary>
public sealed class ScriptedInput : IInputDevice
{
    private readonly InputSnapshot _state = new();
    private readonly List<Key> _tappedKeys = [];
    private readonly List<MouseButton> _tappedMouse = [];
    private readonly List<PadButton> _tappedPad = [];
    private Vector2 _pendingDelta;
    private float _pendingWheel;

    public void Hold(Key key) => _state.Keys[(int)key] = true;

    public void Release(Key key) => _state.Keys[(int)key] = false;

    /// <summary>Down for the next frame only.</summary>
    public void Tap(Key key)
    {
        // The hold makes the next Poll see the key; the list entry makes that same Poll release
        // it, even if Hold had also been called for the key.
        Hold(key);
        _tappedKeys.Add(key);
    }

    public void Hold(MouseButton button) => _state.MouseButtons[(int)button] = true;

    public void Release(MouseButton button) => _state.MouseButtons[(int)button] = false;

    public void Tap(MouseButton button)
    {
        Hold(button);
        _tappedMouse.Add(button);
    }

    public void Hold(PadButton button) => _state.PadButtons[(int)button] = true;

    public void Release(PadButton button) => _state.PadButtons[(int)button] = false;

    public void Tap(PadButton button)
    {
        Hold(button);
        _tappedPad.Add(button);
    }

    public void SetAxis(PadAxis axis, float value)
    {
        // Setting an axis, even to 0, marks the pad as connected, and nothing in this class
        // unmarks it; holding a pad button does not mark it.
        _state.PadConnected = true;
        _state.PadAxes[(int)axis] = Math.Clamp(value, -1f, 1f);
    }

    public void MovePointerTo(Vector2 position)
    {
        // The delta must be taken before the position is overwritten. Moves add up: from x 0 to 10
        // and then to 4 gives +10 and -6, so the next Poll reports 4.
        _pendingDelta += position - _state.MousePosition;
        _state.MousePosition = position;
    }

    /// <summary>Pointer movement without a position change, as with a locked cursor.</summary>
    public void MovePointerBy(Vector2 delta) => _pendingDelta += delta;

    public void Scroll(float steps) => _pendingWheel += steps;

    public void SetScreenSize(Vector2 size) => _state.ScreenSize = size;

    /// <summary>
    /// Lets go of keys, buttons and axes only; pointer position, screen size, pad connection and
    /// movement not yet polled remain.
    /// </summary>
    public void ReleaseAll()
    {
        Array.Clear(_state.Keys);
        Array.Clear(_state.MouseButtons);
        Array.Clear(_state.PadButtons);
        Array.Clear(_state.PadAxes);
    }

    public void Poll(InputSnapshot into)
    {
        _state.MouseDelta = _pendingDelta;
        _state.MouseWheel = _pendingWheel;
        _pendingDelta = Vector2.Zero;
        _pendingWheel = 0f;
        // The copy has to come before the taps are cleared below, or a tap would never be seen as
        // down.
        _state.CopyTo(into);
        foreach (var k in _tappedKeys)
        {
            _state.Keys[(int)k] = false;
        }
        foreach (var b in _tappedMouse)
        {
            _state.MouseButtons[(int)b] = false;
        }
        foreach (var b in _tappedPad)
        {
            _state.PadButtons[(int)b] = false;
        }
        _tappedKeys.Clear();
        _tappedMouse.Clear();
        _tappedPad.Clear();
    }
}
