/*
 * Numbers the mouse buttons from 0 as indexes into a snapshot's MouseButtons array, with Count
 * equal to the number of buttons before it.
 */
namespace Bladewarden.Platform.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
    Count,
}
