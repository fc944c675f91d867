using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// Which fighter of the catalogue (and of the registry's player templates and names) plays
/// the level: the story hero in story mode, else the one selected in the menu, the nearest
/// one when the stored choice is out of range.
/// </summary>
public static class FighterChoice
{
    public static int InPlay(Engine engine, int count) =>
        Math.Clamp(engine.Session().StoryMode ? GameNames.StoryHeroIndex : engine.Prefs.GetInt(GameNames.Prefs.SelectedCharacter), 0, Math.Max(0, count - 1));
}
