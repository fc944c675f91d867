using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Story;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// What the level scene holds in story mode: the story's camera, the cutscene manager with the
/// opening of every story level, the furnished story roots, the skip and pause controls, and
/// the horse when the level to be played is mounted.
/// </summary>
internal static class StoryLevelScene
{
    public const string ManagerName = "CutSceneManager";
    public const string CameraName = "CutsceneCamera";

    /// <summary>Builds it under the scene's root after the level's flow and interface; returns the horse of a mounted level, or null.</summary>
    public static SceneObject? Build(SceneObject scene, IReadOnlyList<SceneObject> storyRoots, StoryBook book, IReadOnlyList<CharacterEntry> catalogue, LevelScreens screens)
    {
        var engine = scene.Engine;
        var cameraObject = engine.CreateObject(CameraName, scene);
        var camera = cameraObject.AddBehaviour<CameraView>(c => c.FieldOfView = 45f);
        cameraObject.SetActive(false);
        var host = engine.CreateObject(ManagerName, scene);
        var manager = host.AddBehaviour<CutsceneManager>();
        var pause = host.AddBehaviour<CutscenePause>();
        var canvas = engine.FindObject(LevelPanels.CanvasName) ?? scene;
        var skip = StoryPanels.SkipButton(canvas, manager);
        if (screens.Pause is { } pausePanel)
        {
            pause.Wire(StoryPanels.PauseSkip(pausePanel, pause));
        }
        var hero = catalogue[Math.Min(GameNames.StoryHeroIndex, catalogue.Count - 1)];
        var shared = new StoryStage.Shared(camera, manager, LevelCast.Look(hero.ModelName, GameNames.StoryHeroIndex), skip);
        var openings = new List<SceneObject>(storyRoots.Count);
        for (var i = 0; i < storyRoots.Count && i < book.Chapters.Count; i++)
        {
            openings.Add(StoryStage.Furnish(storyRoots[i], book.Chapters[i], shared));
        }
        manager.Wire(new CutsceneManagerParts { Openings = openings, SkipButton = skip, FadeFromBlack = StoryPanels.Fade(canvas) });
        // Placed and shown by the cutscene manager when the level starts.
        return Playing(engine, book) is { IsMounted: true } ? Riding.LevelHorse.Build(scene) : null;
    }

    private static StoryChapter? Playing(Engine engine, StoryBook book)
    {
        var i = engine.Prefs.GetInt(GameNames.Prefs.Level) - 1;
        return book.Chapters.Count == 0 ? null : book.Chapters[Math.Clamp(i, 0, book.Chapters.Count - 1)];
    }
}
