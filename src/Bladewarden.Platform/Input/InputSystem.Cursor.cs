namespace Bladewarden.Platform.Input;

// Cursor capture: asked for frame by frame, so a request never outlives the scene or the
// behaviour that made it; the window host carries out what was decided at the frame's end.
public sealed partial class InputSystem
{
    private bool _captureAsked;
    private bool _pointerNeeded;

    /// <summary>
    /// The cursor is captured: hidden and held by the window, its movement read only as look.
    /// Decided at the end of each frame; the window host applies it, headless runs keep it to read.
    /// </summary>
    public bool CursorCaptured { get; private set; }

    /// <summary>The window has the keyboard and the mouse; the engine keeps it from the app's focus report.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>Asks for the captured cursor for this frame; ask again every frame it is wanted.</summary>
    public void RequestCursorCapture() => _captureAsked = true;

    /// <summary>Something shown needs the pointer this frame (a panel): the cursor stays free whatever was asked.</summary>
    public void RequireFreeCursor() => _pointerNeeded = true;

    private void BeginCursorFrame()
    {
        _captureAsked = false;
        _pointerNeeded = false;
    }

    private void EndCursorFrame() => CursorCaptured = _captureAsked && !_pointerNeeded && WindowFocused;
}
