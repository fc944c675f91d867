/*
 * Gives the holder of withheld input a view that goes round the empty snapshot other callers read.
 * It stores only the InputSystem and reads its current and previous snapshots at each call, so a
 * kept copy follows later frames. A press counts as fresh when it is down in the current snapshot
 * and up in the previous one.
 */
using System.Numerics;

namespace Bladewarden.Platform.Input;

/// <summary>The devices as they are, read by whoever withheld the input from everyone else.</summary>
public readonly struct RealInput
{
    private readonly InputSystem _input;

    internal RealInput(InputSystem input) => _input = input;

    public Vector2 MousePosition => _input.RealNow.MousePosition;

    public bool GetKeyDown(Key key) => _input.RealNow.Keys[(int)key] && !_input.RealBefore.Keys[(int)key];

    public bool GetMouseButton(MouseButton b) => _input.RealNow.MouseButtons[(int)b];

    public bool GetMouseButtonDown(MouseButton b) => _input.RealNow.MouseButtons[(int)b] && !_input.RealBefore.MouseButtons[(int)b];

    public bool GetPadButtonDown(PadButton b) => _input.RealNow.PadButtons[(int)b] && !_input.RealBefore.PadButtons[(int)b];
}
