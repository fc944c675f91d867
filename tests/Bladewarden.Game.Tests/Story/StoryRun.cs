using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Story;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Story;

/// <summary>A story level of the real level scene, with what its cutscenes are made of at hand.</summary>
internal static class StoryRun
{
    /// <summary>A story level whose opening has been seen before (its skip key written), or a first showing.</summary>
    public static LevelHarness Level(int level, bool seenBefore = false, bool closeIntro = false, bool autoplay = false)
    {
        var h = new LevelHarness(level, story: true, closeIntro, autoplay);
        if (seenBefore)
        {
            h.Prefs.SetInt(SkipCheck.KeyFor(level), 1);
            h.Engine.Scenes.LoadNow(LevelScene.Name);
        }
        h.Frames(2);
        return h;
    }

    public static CutsceneManager Cutscenes(this LevelHarness h) => h.Engine.Level().Cutscenes!;

    public static CutscenePlayer OpeningPlayer(this LevelHarness h) => h.Cutscenes().Opening!.Player!;

    public static UiButton SkipButton(this LevelHarness h) => h.Cutscenes().SkipButton!.GetBehaviour<UiButton>()!;

    public static List<SceneObject> Enemies(this LevelHarness h)
    {
        var list = new List<SceneObject>();
        h.Engine.Tags.Collect(GameNames.Tags.Enemy, list);
        return list;
    }

    public static bool EnemiesAwake(this LevelHarness h) =>
        h.Enemies() is { Count: > 0 } enemies && enemies.All(e => e.GetBehaviour<EnemyBrain>() is { Enabled: true });

    /// <summary>Frames until the condition holds, at most a minute.</summary>
    public static void Until(this LevelHarness h, Func<bool> done)
    {
        for (var i = 0; i < 3600 && !done(); i++)
        {
            h.Frames(1);
        }
    }
}
