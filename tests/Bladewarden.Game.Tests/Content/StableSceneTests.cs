/*
 * Runs the stable scene with and without its autoplay demo and watches the rider, the horse and
 * the straw men through the engine. Load must come first in a test, since the Rider and Horse
 * properties look their objects up in the loaded scene on each use. The demo test gathers phases,
 * animation states and button visibility frame by frame, then judges the whole ride at the end.
 */
using Bladewarden.Game.Content.Stable;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Content;

public sealed class StableSceneTests
{
    private readonly SceneRun _run = new();

    private Rider Rider => _run.Engine.FindObject("Player")!.GetBehaviour<Rider>()!;

    private Horse Horse => _run.Engine.FindObject("Horse")!.GetBehaviour<Horse>()!;

    private void Load(bool autoplay)
    {
        // The option is set before the load so the scene finds it already in place when it starts.
        _run.Engine.System<GameOptions>().Autoplay = autoplay;
        _run.Engine.Scenes.LoadNow(StableScene.Name);
    }

    /// <summary>
    /// The callback runs after each frame, so it sees the state that frame left behind.
    /// </summary>
    private void Frames(int count, Action? each = null)
    {
        for (var i = 0; i < count; i++)
        {
            _run.Engine.RunFrame(GameHarness.Frame);
            each?.Invoke();
        }
    }

    [Fact]
    public void The_yard_opens_with_the_rider_on_foot_out_of_reach_of_the_saddled_horse()
    {
        Load(autoplay: false);
        Frames(10);

        Assert.Equal(RidingPhase.OnFoot, Rider.Phase);
        Assert.False(Rider.CanMount);
        Assert.Same(Horse, Rider.Horse);
        Assert.Equal("Animal", Horse.Object.Tag);
        Assert.False(_run.Engine.FindObject("MountButton")!.ActiveSelf);
        Assert.False(_run.Engine.FindObject("DismountButton")!.ActiveSelf);
        Assert.Equal(4, _run.Engine.RootObjects.Sum(r => CountTargets(r)));
        Assert.Equal(0, _run.Engine.ExceptionCount);
    }

    [Fact]
    public void The_demo_mounts_cuts_at_every_straw_man_rears_gallops_and_dismounts_through_the_controls()
    {
        Load(autoplay: true);
        var phases = new HashSet<RidingPhase>();
        var states = new HashSet<string>();
        var dismountShown = false;
        Frames(2400, () =>
        {
            // Phases and animation states come and go during the ride, so they are collected on
            // every frame; the final frame alone would show only the last of them.
            phases.Add(Rider.Phase);
            states.Add(Horse.Machine.GetCurrentStateInfo(0).Name);
            dismountShown |= Rider.IsMounted && _run.Engine.FindObject("DismountButton")!.ActiveSelf;
        });

        // The sorted set must match exactly, so a missing phase fails as surely as an extra one.
        // Sorting follows the enum's values, not the order in which the phases occurred.
        Assert.Equal([RidingPhase.OnFoot, RidingPhase.Mounting, RidingPhase.Mounted, RidingPhase.Dismounting], phases.Order());
        // The second set must be contained in the first: these four animations have to occur, and
        // others may occur too.
        Assert.Subset(states, new HashSet<string> { HorseAnimations.Walk, HorseAnimations.Trot, HorseAnimations.Gallop, HorseAnimations.Rear });
        Assert.True(dismountShown);
        var hits = Enumerable.Range(1, 4).Select(n => _run.Engine.FindObject("StrawMan" + n)!.GetBehaviour<StrawTarget>()!.HitsTaken).ToList();
        Assert.All(hits, h => Assert.True(h > 0, $"hits per straw man: {string.Join(", ", hits)}"));
        Assert.Equal(100f, Horse.Stats.Health.Value);
        Assert.Equal(0, _run.Engine.ExceptionCount);
        Assert.DoesNotContain(_run.Log.Lines, l => l.StartsWith("warn", StringComparison.Ordinal) || l.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Counts the object itself and then everything below it, so a target is found at any depth
    /// under a root.
    /// </summary>
    private static int CountTargets(SceneObject root)
    {
        var count = root.GetBehaviour<StrawTarget>() is null ? 0 : 1;
        foreach (var child in root.Children)
        {
            count += CountTargets(child);
        }
        return count;
    }
}
