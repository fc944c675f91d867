namespace Bladewarden.Platform.Input;

/// <summary>Gamepad sticks and triggers, each -1..1 (triggers 0..1); stick Y is positive downwards.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
    Count,
}
