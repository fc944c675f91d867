using Bladewarden.Game.Content.Stable;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests.Content;

public sealed class StableSceneTests
{
    private readonly MemoryLog _log = new();
    private readonly Engine _engine;

    public StableSceneTests()
    {
        _engine = new Engine(new EngineServices { Log = _log });
        GameSetup.Configure(_engine);
    }

    private Rider Rider => _engine.FindObject("Player")!.GetBehaviour<Rider>()!;

    private Horse Horse => _engine.FindObject("Horse")!.GetBehaviour<Horse>()!;

    private void Load(bool autoplay)
    {
        _engine.System<GameOptions>().Autoplay = autoplay;
        _engine.Scenes.LoadNow(StableScene.Name);
    }

    private void Frames(int count, Action? each = null)
    {
        for (var i = 0; i < count; i++)
        {
            _engine.RunFrame(1f / 60f);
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
        Assert.False(_engine.FindObject("MountButton")!.ActiveSelf);
        Assert.False(_engine.FindObject("DismountButton")!.ActiveSelf);
        Assert.Equal(4, _engine.RootObjects.Sum(r => CountTargets(r)));
        Assert.Equal(0, _engine.ExceptionCount);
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
            phases.Add(Rider.Phase);
            states.Add(Horse.Machine.GetCurrentStateInfo(0).Name);
            dismountShown |= Rider.IsMounted && _engine.FindObject("DismountButton")!.ActiveSelf;
        });

        Assert.Equal([RidingPhase.OnFoot, RidingPhase.Mounting, RidingPhase.Mounted, RidingPhase.Dismounting], phases.Order());
        Assert.Subset(states, new HashSet<string> { HorseAnimations.Walk, HorseAnimations.Trot, HorseAnimations.Gallop, HorseAnimations.Rear });
        Assert.True(dismountShown);
        var hits = Enumerable.Range(1, 4).Select(n => _engine.FindObject("StrawMan" + n)!.GetBehaviour<StrawTarget>()!.HitsTaken).ToList();
        Assert.All(hits, h => Assert.True(h > 0, $"hits per straw man: {string.Join(", ", hits)}"));
        Assert.Equal(100f, Horse.Stats.Health.Value);
        Assert.Equal(0, _engine.ExceptionCount);
        Assert.DoesNotContain(_log.Lines, l => l.StartsWith("warn", StringComparison.Ordinal) || l.StartsWith("error", StringComparison.Ordinal));
    }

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
