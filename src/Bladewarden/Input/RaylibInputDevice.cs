using System.Numerics;
using Bladewarden.Platform.Input;
using Raylib_cs;
using MouseButton = Bladewarden.Platform.Input.MouseButton;

namespace Bladewarden.Input;

/// <summary>
/// Keyboard, mouse, the first gamepad and the focus of the window. The window library takes
/// in its events once per drawn frame, so that is when they are read (<see cref="Sample"/>);
/// the steps run for the frame share them out (<see cref="DrawnFrameInput"/>).
/// </summary>
public sealed class RaylibInputDevice : IStepInput
{
    /// <summary>Stick movement below this is read as rest, so a worn stick does not drift.</summary>
    public const float DeadZone = 0.15f;

    private const int Pad = 0;

    private const int SettlingFrames = 2;

    private readonly DrawnFrameInput _frame = new();
    private bool _everFocused;

    // The first readings jump from where the pointer was before the window knew it, and
    // again when the cursor is captured or freed (the window moves it to its middle).
    private int _settlingFrames = SettlingFrames;

    /// <summary>Reads no pointer movement for the next drawn frames: the cursor was just captured or freed.</summary>
    public void Settle() => _settlingFrames = SettlingFrames;

    /// <summary>Reads the window library's state; once per drawn frame, after it took in the window's events.</summary>
    public void Sample()
    {
        var sampled = _frame.Sampled;
        var keys = RaylibKeyMap.Keys;
        for (var i = 1; i < keys.Length; i++)
        {
            sampled.Keys[i] = Raylib.IsKeyDown(keys[i]);
        }
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            _frame.Pressed(RaylibKeyMap.KeyOf((KeyboardKey)pressed));
        }
        sampled.MouseButtons[(int)MouseButton.Left] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        sampled.MouseButtons[(int)MouseButton.Right] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        sampled.MouseButtons[(int)MouseButton.Middle] = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        sampled.MousePosition = Raylib.GetMousePosition();
        sampled.MouseDelta += _settlingFrames > 0 ? Vector2.Zero : Raylib.GetMouseDelta();
        if (_settlingFrames > 0)
        {
            _settlingFrames--;
        }
        sampled.MouseWheel += Raylib.GetMouseWheelMove();
        sampled.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        SamplePad(sampled);
    }

    // A window that never had focus (a virtual display without a window manager) is not "sent away".
    public bool? BeginStep(long step)
    {
        var focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        return _everFocused ? focused : null;
    }

    public void Poll(InputSnapshot into) => _frame.Poll(into);

    private static void SamplePad(InputSnapshot into)
    {
        into.PadConnected = Raylib.IsGamepadAvailable(Pad);
        if (!into.PadConnected)
        {
            Array.Clear(into.PadButtons);
            Array.Clear(into.PadAxes);
            return;
        }
        var buttons = RaylibKeyMap.PadButtons;
        for (var i = 0; i < buttons.Length; i++)
        {
            into.PadButtons[i] = Raylib.IsGamepadButtonDown(Pad, buttons[i]);
        }
        into.PadAxes[(int)PadAxis.LeftX] = Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX));
        into.PadAxes[(int)PadAxis.LeftY] = Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        into.PadAxes[(int)PadAxis.RightX] = Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX));
        into.PadAxes[(int)PadAxis.RightY] = Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        // Triggers rest at -1 and press to +1; the engine wants 0..1.
        into.PadAxes[(int)PadAxis.LeftTrigger] = Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger));
        into.PadAxes[(int)PadAxis.RightTrigger] = Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger));
    }

    public static float Stick(float raw)
    {
        var magnitude = MathF.Abs(raw);
        if (magnitude < DeadZone)
        {
            return 0f;
        }
        return MathF.Sign(raw) * Math.Clamp((magnitude - DeadZone) / (1f - DeadZone), 0f, 1f);
    }

    public static float Trigger(float raw) => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
}
