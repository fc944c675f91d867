/*
 * Ties each scene's build index and name to the function that builds it, by registering them all
 * with a scene director. Some indices are constants here, while the screening and stable scenes
 * carry their own. A new scene's index must therefore be checked against those as well; the
 * screening scene, for one, takes 6.
 */
using Bladewarden.Platform.Scenes;

namespace Bladewarden.Game.Content;

/// <summary>Every scene of the game and its build index.</summary>
public static class SceneCatalog
{
    public const int MainMenuIndex = 0;
    public const int LevelIndex = 1;
    public const int ArenaIndex = 2;
    public const int ShowcaseIndex = 3;
    public const int GalleryIndex = 4;
    public const int WidgetsIndex = 5;

    public static void RegisterAll(SceneDirector scenes)
    {
        scenes.Register(new SceneDefinition(MainMenuIndex, MainMenu.MainMenuScene.Name, MainMenu.MainMenuScene.Build));
        scenes.Register(new SceneDefinition(LevelIndex, LevelScene.LevelScene.Name, LevelScene.LevelScene.Build));
        scenes.Register(new SceneDefinition(ArenaIndex, Arena.ArenaScene.Name, Arena.ArenaScene.Build));
        // The index travels with each definition, so these calls need not follow the order of the
        // constants.
        scenes.Register(new SceneDefinition(GalleryIndex, Gallery.GalleryScene.Name, Gallery.GalleryScene.Build));
        scenes.Register(new SceneDefinition(ShowcaseIndex, Showcase.ShowcaseScene.Name, Showcase.ShowcaseScene.Build));
        scenes.Register(new SceneDefinition(WidgetsIndex, "Widgets", Widgets.WidgetsScene.Build));
        scenes.Register(new SceneDefinition(Screening.ScreeningScene.BuildIndex, Screening.ScreeningScene.Name, Screening.ScreeningScene.Build));
        scenes.Register(new SceneDefinition(Stable.StableScene.BuildIndex, Stable.StableScene.Name, Stable.StableScene.Build));
    }
}
