/*
 * Selects how a LightSource shines; a new one starts as Point.
 */
namespace Bladewarden.Platform.Rendering;

public enum LightKind
{
    Directional,
    Point,
    Spot,
}
