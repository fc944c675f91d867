/*
 * Builds the stage in its constructor, in an order that matters: preferences and fighter templates
 * first, then the level root and horse, then the manager and its opening, which are wired together
 * last. Nothing plays during construction; a test has to run frames on Scene before the opening
 * starts. Timeline supplies the JSON that the constructor parses.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Story;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Tests.Story;

/// <summary>
/// A small story level built by hand on a flow scene: a level root (mounted on request, with its
/// horse's start), the horse, two fighters to spawn, and the cutscene manager with one opening.
/// </summary>
internal sealed class StoryStage
{
    /// <summary>
    /// Away from zero on purpose of comparison: a horse that was never placed cannot match it.
    /// </summary>
    public static readonly Vector3 HorseStart = new(4f, 0f, -6f);

    public StoryStage(string opening, bool mounted = false, bool seenBefore = false)
    {
        Scene = new FlowScene(waves: 1, story: true);
        var engine = Scene.Engine;
        Scene.Prefs.SetInt(GameNames.Prefs.Level, 1);
        if (seenBefore)
        {
            // Written before the SkipCheck exists, so that the first showing on this stage already
            // counts as a repeat.
            Scene.Prefs.SetInt(SkipCheck.KeyFor(1), 1);
        }
        Scene.Registry.Wire(Scene.Assets with { PlayerTemplates = [Fighter("Fighter0"), Fighter("Fighter1")] });
        Level = Scene.Root(waves: 1, mounted);
        Scene.Engine.CreateObject(Game.Flow.Level.HorsePositionName, Level.Object).Position = HorseStart;
        Horse = engine.CreateObject("Horse");
        // Horse and skip button begin hidden, so finding either active later shows that the game
        // turned it on.
        Horse.SetActive(false);
        Scene.Rewire(w => w with { Horse = Horse });
        SkipButton = engine.CreateObject("Skip");
        SkipButton.SetActive(false);
        var host = engine.CreateObject("CutSceneManager");
        Manager = host.AddBehaviour<CutsceneManager>();
        Opening = engine.CreateObject("Opening");
        Opening.AddBehaviour<CutscenePlayer>();
        // Only the receiver Story is bound; a timeline with an actor track therefore fails to
        // bind.
        var bindings = new CutsceneBindings().Receiver("Story", Manager);
        Opening.AddBehaviour<StoryCutscene>(c => c.Wire(TimelineReader.Parse("test_opening.json", opening), bindings, opening: true));
        // Extra tracks must bring their own trailing comma, since the events track follows them.
        // Invariant formatting keeps 2.5 from becoming 2,5, which would break the JSON.
        Opening.AddBehaviour<SkipCheck>(c => c.Wire(SkipButton));
        Opening.SetActive(false);
        Manager.Wire(new CutsceneManagerParts { Openings = [Opening], SkipButton = SkipButton });
    }

    public FlowScene Scene { get; }

    public Level Level { get; }

    public SceneObject Horse { get; }

    public SceneObject SkipButton { get; }

    public CutsceneManager Manager { get; }

    public SceneObject Opening { get; }

    public CutscenePlayer Player => Opening.GetBehaviour<CutscenePlayer>()!;

    /// <summary>An opening of a few seconds that starts the level at its end.</summary>
    public static string Timeline(float seconds, string more = "") =>
        FormattableString.Invariant($$"""{ "tracks": [ {{more}} { "type": "events", "receiver": "Story", "keys": [ { "time": {{seconds}}, "event": "StartGame" } ] } ] }""");

    /// <summary>
    /// The Player tag lets tests count heroes, so a second spawn shows up as a count of 2.
    /// </summary>
    private static Template Fighter(string name) => new(name, engine =>
    {
        var fighter = engine.CreateObject(name);
        fighter.Tag = GameNames.Tags.Player;
        return fighter;
    });
}
