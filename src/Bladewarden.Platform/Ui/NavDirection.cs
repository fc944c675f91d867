/*
 * NavFrame.Of turns these into an axis and sign; Left is its default arm.
 */
namespace Bladewarden.Platform.Ui;

public enum NavDirection
{
    Up,
    Down,
    Left,
    Right,
}
