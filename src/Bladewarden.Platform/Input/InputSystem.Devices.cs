namespace Bladewarden.Platform.Input;

// The device in hand: the last one the player used, and the first control pressed this
// frame (what a rebinding screen waits for).
public sealed partial class InputSystem
{
    /// <summary>A stick pushed this far counts as using the pad; less is a worn stick's drift.</summary>
    public const float StickUseThreshold = 0.5f;

    /// <summary>The device the player used last; the keyboard and mouse until something else is used.</summary>
    public InputDeviceKind LastDevice { get; private set; }

    /// <summary>Grows each time <see cref="LastDevice"/> changes, so a screen can redraw its prompts only then.</summary>
    public int DeviceVersion { get; private set; }

    private void UseDevice(InputDeviceKind device)
    {
        if (device != LastDevice)
        {
            LastDevice = device;
            DeviceVersion++;
        }
    }

    /// <summary>
    /// The first key, mouse button or pad button pressed this frame, in that order of kinds;
    /// false when nothing was pressed. Mouse presses count while the pointer is off the interface.
    /// </summary>
    public bool TryGetPressed(out InputControl control)
    {
        for (var k = 1; k < (int)Key.Count; k++)
        {
            if (GetKeyDown((Key)k))
            {
                control = InputControl.Of((Key)k);
                return true;
            }
        }
        for (var m = 0; m < (int)MouseButton.Count; m++)
        {
            if (GetMouseButtonDown((MouseButton)m))
            {
                control = InputControl.Of((MouseButton)m);
                return true;
            }
        }
        for (var p = 0; p < (int)PadButton.Count; p++)
        {
            if (GetPadButtonDown((PadButton)p))
            {
                control = InputControl.Of((PadButton)p);
                return true;
            }
        }
        control = default;
        return false;
    }

    /// <summary>Frames of movement with no button held that make the pointer a mouse rather than a finger.</summary>
    public const int MouseHoverFrames = 3;

    /// <summary>How far, in pixels, a press must land from where the pointer rested to be a finger's.</summary>
    public const float TouchJump = 2f;

    private int _hoverFrames;
    private System.Numerics.Vector2 _restedAt;

    // Called once the frame's snapshot is read; the cursor state is last frame's decision. A
    // mouse glides about with no button held and clicks where it stopped; a finger lands
    // somewhere else at once. So a free pointer's press away from where it rested, after hardly
    // any gliding, is a touch (the fight's on-screen controls are for it), and a glide is a mouse.
    private void NoteDeviceUse()
    {
        var pressed = AnyFresh(_current.MouseButtons, _previous.MouseButtons);
        var moved = _current.MouseDelta != System.Numerics.Vector2.Zero;
        if (AnyFresh(_current.Keys, _previous.Keys))
        {
            UseDevice(InputDeviceKind.KeyboardMouse);
        }
        else if (AnyFresh(_current.PadButtons, _previous.PadButtons) || StickPushed())
        {
            UseDevice(InputDeviceKind.Gamepad);
        }
        else if (CursorCaptured && (pressed || moved))
        {
            // The held mouse is the fighter's look and strikes.
            UseDevice(InputDeviceKind.KeyboardMouse);
        }
        else if (pressed && _hoverFrames < MouseHoverFrames && System.Numerics.Vector2.Distance(_current.MousePosition, _restedAt) > TouchJump)
        {
            UseDevice(InputDeviceKind.Pointer);
        }
        NoteGlide(pressed, moved);
    }

    private void NoteGlide(bool pressed, bool moved)
    {
        if (pressed || AnyHeld(_current.MouseButtons) || !moved)
        {
            _hoverFrames = 0;
            _restedAt = _current.MousePosition;
        }
        else if (++_hoverFrames == MouseHoverFrames && !CursorCaptured)
        {
            UseDevice(InputDeviceKind.KeyboardMouse);
        }
    }

    private static bool AnyHeld(bool[] now)
    {
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i])
            {
                return true;
            }
        }
        return false;
    }

    private bool StickPushed()
    {
        for (var i = 0; i < (int)PadAxis.Count; i++)
        {
            if (Math.Abs(_current.PadAxes[i]) >= StickUseThreshold && Math.Abs(_previous.PadAxes[i]) < StickUseThreshold)
            {
                return true;
            }
        }
        return false;
    }

    private static bool AnyFresh(bool[] now, bool[] before)
    {
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] && !before[i])
            {
                return true;
            }
        }
        return false;
    }
}
