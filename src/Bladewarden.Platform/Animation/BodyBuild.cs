/*
 * Selects the girth factor in CharacterDescription: 0.88, 1 or 1.22.
 */
namespace Bladewarden.Platform.Animation;

public enum BodyBuild
{
    Slim,
    Average,
    Heavy,
}
