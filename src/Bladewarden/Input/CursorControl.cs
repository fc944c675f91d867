using Bladewarden.Platform.Input;
using Raylib_cs;

namespace Bladewarden.Input;

/// <summary>Applies the engine's cursor lock and visibility to the window when they change.</summary>
public sealed class CursorControl
{
    private bool _locked;
    private bool _visible = true;

    public void Apply(InputSystem input)
    {
        if (input.CursorLocked != _locked)
        {
            _locked = input.CursorLocked;
            if (_locked)
            {
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
                _visible = true;
            }
        }
        var visible = input.CursorVisible && !_locked;
        if (visible != _visible && !_locked)
        {
            _visible = visible;
            if (visible)
            {
                Raylib.ShowCursor();
            }
            else
            {
                Raylib.HideCursor();
            }
        }
    }
}
