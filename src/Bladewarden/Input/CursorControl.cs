using Raylib_cs;

namespace Bladewarden.Input;

/// <summary>Carries out the engine's cursor capture in the window: hidden and held while captured, free otherwise.</summary>
public sealed class CursorControl
{
    private bool _captured;

    /// <summary>Captures or frees the cursor when the engine's decision changed; true when it did.</summary>
    public bool Apply(bool captured)
    {
        if (captured == _captured)
        {
            return false;
        }
        _captured = captured;
        if (captured)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }
        return true;
    }
}
