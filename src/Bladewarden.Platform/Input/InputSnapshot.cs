using System.Numerics;

namespace Bladewarden.Platform.Input;

/// <summary>What the devices report for one frame: held keys and buttons, pointer and sticks.</summary>
public sealed class InputSnapshot
{
    public bool[] Keys { get; } = new bool[(int)Key.Count];

    public bool[] MouseButtons { get; } = new bool[(int)MouseButton.Count];

    public bool[] PadButtons { get; } = new bool[(int)PadButton.Count];

    public float[] PadAxes { get; } = new float[(int)PadAxis.Count];

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel steps this frame; positive away from the player.</summary>
    public float MouseWheel { get; set; }

    public bool PadConnected { get; set; }

    /// <summary>Window size in pixels, for the UI's scaling.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public void CopyTo(InputSnapshot other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        Array.Copy(PadButtons, other.PadButtons, PadButtons.Length);
        Array.Copy(PadAxes, other.PadAxes, PadAxes.Length);
        other.MousePosition = MousePosition;
        other.MouseDelta = MouseDelta;
        other.MouseWheel = MouseWheel;
        other.PadConnected = PadConnected;
        other.ScreenSize = ScreenSize;
    }
}
