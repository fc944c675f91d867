/*
 * Selects one effect for a text; an unset value is None.
 */
namespace Bladewarden.Platform.Ui;

public enum TextEffect
{
    None,
    Outline,
    Shadow,
}
