/*
 * Runs the gallery scene, where fighters cycle through animation states with the state's name
 * above each head, and checks that the names, the 3D texts and the animations agree. Most tests
 * load the scene through Gallery, step frames and read the labels in the order Labels returns
 * them. The unarmed cast comes first in that order and the armed cast after it, and the tests
 * split the list by GalleryScene.Cast.Count. The last test builds a single fighter of its own to
 * look closely at how a strike is held.
 */
using Bladewarden.Game.Content;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Content.Gallery;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Tests.Content;

public sealed class GallerySceneTests
{
    private static Engine Gallery() => new SceneRun(GalleryScene.Name).Engine;

    /// <summary>
    /// Collects the labels from below the scene's root object. Tests pick fighters by index, so a
    /// change in the order in which the scene adds them changes which fighter a test looks at.
    /// </summary>
    private static List<StateNameLabel> Labels(Engine engine)
    {
        var labels = new List<StateNameLabel>();
        engine.FindObject(GalleryScene.Name)!.GetBehavioursInChildren(labels);
        return labels;
    }

    [Fact]
    public void The_gallery_is_build_index_4()
    {
        var engine = new SceneRun().Engine;

        Assert.True(engine.Scenes.TryGet(GalleryScene.Name, out var scene));
        Assert.Equal(SceneCatalog.GalleryIndex, scene!.BuildIndex);
    }

    [Fact]
    public void Each_fighter_shows_a_different_state_named_over_its_head()
    {
        var engine = Gallery();
        engine.RunFrame(GameHarness.Frame);
        engine.RunFrame(GameHarness.Frame);
        var labels = Labels(engine);
        // Splits the labels at the size of the unarmed cast: those before it show library clips,
        // those after it the armoury's states.
        var shown = labels.Take(GalleryScene.Cast.Count).Select(l => l.Text).ToList();
        var armed = labels.Skip(GalleryScene.Cast.Count).Select(l => l.Text).ToList();

        Assert.Equal(GalleryScene.Cast.Count, shown.Count);
        // Fewer distinct names than fighters would mean that two of them show the same state at
        // the same moment.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.All(shown, name => Assert.Contains(name, FighterClips.Names));
        Assert.Equal(GalleryArmoury.Cast.Count, armed.Count);
        Assert.Equal(armed.Count, armed.Distinct().Count());
        Assert.All(armed, name => Assert.Contains(name, GalleryArmoury.States));
    }

    [Fact]
    public void Over_a_whole_cycle_every_state_is_shown_and_nothing_throws()
    {
        var engine = Gallery();
        var label = Labels(engine)[0];
        var seen = new HashSet<string>();
        // One slot per state at 60 frames a second, plus half a second to spare. Ten states of 2
        // s, for example, would need 1230 frames.
        var frames = (int)(FighterClips.Names.Count * GalleryCycler.SlotSeconds * 60f) + 30;
        for (var i = 0; i < frames; i++)
        {
            engine.RunFrame(GameHarness.Frame);
            seen.Add(label.Text);
        }

        Assert.Equal(FighterClips.Names.Count, seen.Count);
        Assert.Equal(0, engine.ExceptionCount);
        // One animated body for each fighter of both casts, so none was lost or added while the
        // states changed.
        Assert.Equal(GalleryScene.Cast.Count + GalleryArmoury.Cast.Count, engine.System<AnimationSystem>().Count);
    }

    [Fact]
    public void Over_a_whole_cycle_an_armed_fighter_shows_every_armed_state_with_its_weapon_in_hand()
    {
        var engine = Gallery();
        var labels = Labels(engine);
        // The first label after the unarmed cast belongs to the first armed fighter.
        var label = labels[GalleryScene.Cast.Count];
        var seen = new HashSet<string>();
        var frames = (int)(GalleryArmoury.States.Count * GalleryCycler.SlotSeconds * 60f) + 30;
        for (var i = 0; i < frames; i++)
        {
            engine.RunFrame(GameHarness.Frame);
            seen.Add(label.Text);
        }

        Assert.Equal(GalleryArmoury.States.Count, seen.Count);
        Assert.Equal(0, engine.ExceptionCount);
        // The label hangs directly below its fighter, so the parent is the body to search. The
        // weapon must still be in the right hand's socket after the whole cycle.
        var fighter = label.Object.Parent!;
        Assert.NotNull(fighter.FindDescendant(HumanoidRig.RightHandSocket)!.Find("Weapon")!.FindDescendant("ParticalPosition"));
    }

    [Fact]
    public void The_3d_text_over_each_fighter_shows_its_state()
    {
        var engine = Gallery();
        engine.RunFrame(GameHarness.Frame);
        engine.RunFrame(GameHarness.Frame);

        Assert.All(Labels(engine), l => Assert.Equal(l.Text, l.Object.GetBehaviour<WorldText>()!.Text));
    }

    [Fact]
    public void A_label_hands_each_new_name_to_its_text_display()
    {
        var engine = Gallery();
        var label = Labels(engine)[0];
        var shown = new List<string>();
        // Hooked up before this test runs a frame, so the first state's name is handed over and
        // counted as well.
        label.Show = shown.Add;
        // Two and a half slots show three states. Stopping in the middle of the third keeps a
        // frame more or less from changing the count.
        for (var i = 0; i < (int)(GalleryCycler.SlotSeconds * 60f * 2.5f); i++)
        {
            engine.RunFrame(GameHarness.Frame);
        }

        Assert.Equal(3, shown.Count);
        Assert.Equal(shown.Count, shown.Distinct().Count());
    }

    [Fact]
    public void A_strike_freezes_at_its_impact_for_a_moment_then_plays_on()
    {
        var engine = new Engine();
        var fighter = engine.CreateObject("Fighter");
        HumanoidBuilder.Build(fighter, new CharacterDescription());
        var machine = fighter.AddBehaviour<AnimationStateMachine>(m => m.Controller = GalleryScene.Controller());
        // With only two states the cycle begins with the kick, so the first step falls inside its
        // slot.
        fighter.AddBehaviour<GalleryCycler>(c => c.States = ["Kick1", "Idle"]);
        void Step(float seconds)
        {
            for (var i = 0; i < (int)(seconds * 60f); i++)
            {
                engine.RunFrame(GameHarness.Frame);
            }
        }

        // After 0.9 s the kick should be standing still at its impact. It is read here, before the
        // second step lets it play on.
        Step(0.9f);
        var held = machine.GetCurrentStateInfo(0);
        Step(1.2f);

        Assert.True(held.IsName("Kick1"));
        // The held time may lie slightly past the impact, as frames seldom hit it exactly, but not
        // before it.
        Assert.InRange(held.NormalizedTime, FighterClips.Impacts["Kick1"], FighterClips.Impacts["Kick1"] + 0.05f);
        // Reaching 1 shows that the hold lets go and the animation runs on to its end.
        Assert.True(machine.GetCurrentStateInfo(0).NormalizedTime >= 1f);
    }
}
