/*
 * Follows the girl of level 1 through her states: held during a cutscene, cowering while a wave
 * lives, following once it is beaten. The tests read her EscortFollower and animation state after
 * running the level harness, and end a wave by retagging its enemies instead of fighting them.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Story;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Tests.Story;

public sealed class EscortTests
{
    [Fact]
    public void The_girl_cowers_while_a_wave_fights_and_follows_the_hero_between_waves_running_when_left_behind()
    {
        var h = StoryRun.Level(1, closeIntro: true);
        h.WatchOpening();
        var girl = h.Engine.Level().ActiveLevel!.Object.Find("Girl")!;
        var escort = girl.GetBehaviour<EscortFollower>()!;
        h.Seconds(1f);
        Assert.True(h.Controller.IsRunning);
        Assert.False(escort.Following);
        Assert.True(girl.GetBehaviour<AnimationStateMachine>()!.GetCurrentStateInfo(0).IsName(EscortFollower.CowerState));

        KnockOutLiving(h);
        h.Frames(2);
        Assert.True(h.Waves.AwaitingArrival);
        var hero = h.Controller.Player!;
        // Moving the hero 12 units off opens a gap wide enough to make her run.
        hero.GetBehaviour<CharacterMover>()!.Teleport(hero.Position + new Vector3(0f, 0f, -12f));
        h.Frames(60);
        Assert.True(escort.Following);
        Assert.True(girl.GetBehaviour<AnimationStateMachine>()!.GetCurrentStateInfo(0).IsName(EscortFollower.RunState));

        var before = Vector3.Distance(girl.Position, hero.Position);
        h.Seconds(4f);
        // She must end both closer than she was and within half a unit of her stopping distance.
        Assert.True(Vector3.Distance(girl.Position, hero.Position) < Math.Min(before, EscortFollower.NearEnough + 0.5f));
        Assert.False(escort.Following);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    [Fact]
    public void A_cutscene_holds_the_girl_her_way_lets_go_of_her()
    {
        var h = StoryRun.Level(1);
        var girl = h.Engine.Level().ActiveLevel!.Object.Find("Girl")!;
        // The opening is not skipped, and five seconds stay well inside it, as the packed openings
        // last at least 15 s.
        h.Seconds(5f);
        Assert.False(girl.GetBehaviour<Platform.Navigation.NavigationAgent>()!.Enabled);
        Assert.False(girl.GetBehaviour<EscortFollower>()!.Following);
    }

    private static void KnockOutLiving(Flow.LevelHarness h)
    {
        // Enemies() collects by tag into a new list, so changing tags here does not disturb the
        // loop.
        foreach (var enemy in h.Enemies())
        {
            enemy.Tag = GameNames.Tags.Died;
        }
    }
}
