using System.Numerics;

namespace Bladewarden.Platform.Input;

/// <summary>
/// One change of the player's input at a simulation step: <see cref="Code"/> names the key,
/// button or axis, <see cref="Down"/> is pressed, plugged in or focused, <see cref="Value"/>
/// holds a position, a movement, a size, an axis or wheel value (in X).
/// </summary>
public readonly record struct InputEvent(long Step, InputEventKind Kind, int Code, bool Down, Vector2 Value)
{
    /// <summary>Carries the change into a snapshot; focus is not part of one and is left to the host.</summary>
    public void ApplyTo(InputSnapshot state)
    {
        switch (Kind)
        {
            case InputEventKind.Key:
                state.Keys[Code] = Down;
                break;
            case InputEventKind.Mouse:
                state.MouseButtons[Code] = Down;
                break;
            case InputEventKind.Pad:
                state.PadButtons[Code] = Down;
                break;
            case InputEventKind.Axis:
                state.PadAxes[Code] = Value.X;
                break;
            case InputEventKind.Gamepad:
                state.PadConnected = Down;
                break;
            case InputEventKind.Pointer:
                state.MousePosition = Value;
                break;
            case InputEventKind.Delta:
                state.MouseDelta = Value;
                break;
            case InputEventKind.Wheel:
                state.MouseWheel = Value.X;
                break;
            case InputEventKind.Screen:
                state.ScreenSize = Value;
                break;
        }
    }
}
