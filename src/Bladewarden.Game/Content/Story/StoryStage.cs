using Bladewarden.Game.Flow;
using Bladewarden.Game.Story;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// Furnishes a story level's root for story mode: its companions, its opening and last cutscenes
/// (each an object of its own, hidden, with its cast) and what the level decides about itself.
/// The enemies wait hidden until the opening has started the level.
/// </summary>
internal static class StoryStage
{
    public const string OpeningName = "OpeningCutscene";
    public const string LastName = "LastCutscene";

    /// <summary>What every story root's cutscenes are bound to: the camera, the sounds, the cutscene manager, the hero's look, the skip button.</summary>
    internal sealed record Shared(CameraView Camera, CutsceneManager Manager, CharacterDescription Hero, SceneObject? SkipButton);

    /// <summary>Furnishes the root and returns its opening cutscene's object.</summary>
    public static SceneObject Furnish(SceneObject root, StoryChapter chapter, Shared shared)
    {
        var companions = new List<SceneObject>(chapter.Companions.Count);
        foreach (var companion in chapter.Companions)
        {
            companions.Add(StoryCast.Companion(root, companion, shared.Hero));
        }
        root.Find(Level.EnemiesName)?.SetActive(false);
        var opening = Cutscene(root, OpeningName, chapter.Opening, companions, shared, opening: true);
        opening.AddBehaviour<SkipCheck>(c => c.Wire(shared.SkipButton));
        var last = chapter.Last is { } scene ? Cutscene(root, LastName, scene, companions, shared, opening: false) : null;
        if (chapter.Horse is var (at, yaw))
        {
            var anchor = root.Engine.CreateObject(Level.HorsePositionName, root);
            anchor.Position = at;
            anchor.Rotation = Orientation.FromEulerDegrees(0f, yaw, 0f);
        }
        root.GetBehaviour<Level>()?.Wire(new LevelSetup { IsMounted = chapter.IsMounted, HasLastCutscene = last is not null, LastCutscene = last });
        return opening;
    }

    private static SceneObject Cutscene(SceneObject root, string name, StoryScene scene, List<SceneObject> companions, Shared shared, bool opening)
    {
        var holder = root.Engine.CreateObject(name, root);
        var bindings = Bindings(shared);
        for (var i = 0; i < scene.Cast.Count; i++)
        {
            bindings.Actor(scene.Cast[i].Name, StoryCast.Actor(holder, scene.Cast[i], shared.Hero, i));
        }
        foreach (var companion in companions)
        {
            bindings.Actor(companion.Name, companion);
        }
        holder.AddBehaviour<CutscenePlayer>();
        holder.AddBehaviour<StoryCutscene>(c => c.Wire(scene.Timeline, bindings, opening));
        holder.SetActive(false);
        return holder;
    }

    // The camera is the story's own; every sound of the game can be heard; events go to the cutscene manager.
    private static CutsceneBindings Bindings(Shared shared)
    {
        var bindings = new CutsceneBindings().Camera("Main", shared.Camera).Receiver("Story", shared.Manager);
        foreach (var sound in Sounds.GameSounds.Names)
        {
            bindings.Sound(sound, Sounds.GameSounds.Get(sound));
        }
        foreach (var sound in (ReadOnlySpan<string>)[LevelScene.LevelSounds.WaveStart, LevelScene.LevelSounds.WaveEnd, LevelScene.LevelSounds.Stamp])
        {
            bindings.Sound(sound, LevelScene.LevelSounds.Get(sound));
        }
        return bindings;
    }
}
