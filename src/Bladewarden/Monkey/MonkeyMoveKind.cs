namespace Bladewarden.Monkey;

/// <summary>The monkey's hand movements, each carried out at its step.</summary>
public enum MonkeyMoveKind
{
    HoldKey,
    ReleaseKey,
    TapKey,
    HoldMouse,
    ReleaseMouse,
    PointerTo,
    PointerBy,
    Scroll,
    HoldPad,
    ReleasePad,
    Axis,
    Focus,
}
