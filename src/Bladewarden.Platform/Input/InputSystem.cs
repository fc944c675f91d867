using System.Numerics;

namespace Bladewarden.Platform.Input;

/// <summary>
/// The input model: raw keys, pointer and gamepad per frame (held, down, up), virtual
/// axes and buttons built from them, and the values fed by on-screen controls.
/// </summary>
public sealed partial class InputSystem
{
    private readonly List<IInputDevice> _devices = [];
    private readonly InputSnapshot _scratch = new();
    private readonly Dictionary<string, AxisBinding> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonBinding> _buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _touchAxes = new(32, StringComparer.Ordinal);
    private readonly Dictionary<string, TouchButton> _touchButtons = new(32, StringComparer.Ordinal);
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();

    private sealed class TouchButton
    {
        public bool Held;
        public bool WasHeld;
        public bool ReleaseNextFrame;
    }

    public InputSystem()
    {
        DefaultBindings.Apply(this);
    }

    /// <summary>
    /// The pointer is on the interface this frame: its buttons and movement then press
    /// no virtual button and turn no look axis, so a click on a panel is not also a strike.
    /// </summary>
    public bool PointerClaimed { get; set; }

    public InputSnapshot Current => Now;

    public Vector2 MousePosition => Now.MousePosition;

    public Vector2 MouseDelta => Now.MouseDelta;

    public float MouseWheel => Now.MouseWheel;

    public Vector2 ScreenSize => Now.ScreenSize;

    public bool PadConnected => Now.PadConnected;

    public void AddDevice(IInputDevice device) => _devices.Add(device);

    public void RemoveDevice(IInputDevice device) => _devices.Remove(device);

    public void DefineAxis(string name, AxisBinding binding) => _axes[name] = binding;

    public void DefineButton(string name, ButtonBinding binding) => _buttons[name] = binding;

    /// <summary>The binding a virtual axis has now; false for an axis never defined.</summary>
    public bool TryGetAxis(string name, out AxisBinding binding) => _axes.TryGetValue(name, out binding!);

    /// <summary>The binding a virtual button has now; false for a button never defined.</summary>
    public bool TryGetButton(string name, out ButtonBinding binding) => _buttons.TryGetValue(name, out binding!);

    /// <summary>Reads every device into this frame's snapshot; held states are merged, movements added.</summary>
    public void BeginFrame()
    {
        (_previous, _current) = (_current, _previous);
        Array.Clear(_current.Keys);
        Array.Clear(_current.MouseButtons);
        Array.Clear(_current.PadButtons);
        Array.Clear(_current.PadAxes);
        _current.MouseDelta = Vector2.Zero;
        _current.MouseWheel = 0f;
        _current.PadConnected = false;
        _withheld = false;
        BeginCursorFrame();
        for (var d = 0; d < _devices.Count; d++)
        {
            _devices[d].Poll(_scratch);
            Merge(_scratch, _current, first: d == 0);
        }
        NoteDeviceUse();
    }

    /// <summary>
    /// Closes the frame for the on-screen buttons: what they held now is what the next frame
    /// compares with, so a press made between two frames still reads as fresh.
    /// </summary>
    public void EndFrame()
    {
        EndCursorFrame();
        foreach (var button in _touchButtons.Values)
        {
            button.WasHeld = button.Held;
            if (button.ReleaseNextFrame)
            {
                button.Held = false;
                button.ReleaseNextFrame = false;
            }
        }
    }

    public bool GetKey(Key key) => Now.Keys[(int)key];

    public bool GetKeyDown(Key key) => Now.Keys[(int)key] && !Before.Keys[(int)key];

    public bool GetKeyUp(Key key) => !Now.Keys[(int)key] && Before.Keys[(int)key];

    public bool GetMouseButton(MouseButton b) => Now.MouseButtons[(int)b];

    public bool GetMouseButtonDown(MouseButton b) => Now.MouseButtons[(int)b] && !Before.MouseButtons[(int)b];

    public bool GetMouseButtonUp(MouseButton b) => !Now.MouseButtons[(int)b] && Before.MouseButtons[(int)b];

    public bool GetPadButton(PadButton b) => Now.PadButtons[(int)b];

    public bool GetPadButtonDown(PadButton b) => Now.PadButtons[(int)b] && !Before.PadButtons[(int)b];

    public float GetPadAxis(PadAxis a) => Now.PadAxes[(int)a];

    private static void Merge(InputSnapshot from, InputSnapshot into, bool first)
    {
        for (var i = 0; i < from.Keys.Length; i++)
        {
            into.Keys[i] |= from.Keys[i];
        }
        for (var i = 0; i < from.MouseButtons.Length; i++)
        {
            into.MouseButtons[i] |= from.MouseButtons[i];
        }
        for (var i = 0; i < from.PadButtons.Length; i++)
        {
            into.PadButtons[i] |= from.PadButtons[i];
        }
        for (var i = 0; i < from.PadAxes.Length; i++)
        {
            into.PadAxes[i] = Math.Clamp(into.PadAxes[i] + from.PadAxes[i], -1f, 1f);
        }
        into.MouseDelta += from.MouseDelta;
        into.MouseWheel += from.MouseWheel;
        into.PadConnected |= from.PadConnected;
        if (first)
        {
            into.MousePosition = from.MousePosition;
            into.ScreenSize = from.ScreenSize;
        }
        else if (from.MouseDelta != Vector2.Zero)
        {
            into.MousePosition = from.MousePosition;
        }
    }
}
