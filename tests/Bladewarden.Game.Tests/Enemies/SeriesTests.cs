/*
 * Checks how an enemy's strikes group into series and how finished series lead to a walk-back. The
 * tests drive brain.Strikes by hand and read the counters it shares with brain.WalkBack, while the
 * FightScene clock moves only when Seconds or Frames is called. A cool-down of exactly 2 seconds
 * closes a series, which clears the series' strike count and adds one to SeriesDone, until that
 * total reaches the design's walk-back number.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Tests.Flow;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class SeriesTests
{
    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.8f, false)]
    [InlineData(1.99f, false)]
    [InlineData(2f, true)]
    [InlineData(2.01f, false)]
    public void Only_a_cool_down_of_exactly_two_seconds_ends_a_series(float coolDown, bool endsSeries)
    {
        var scene = new FightScene();
        // With a walk-back due after ten series, the one series closed here stays visible in
        // SeriesDone instead of being cleared by an order.
        var brain = scene.Enemy(new Vector3(0f, 0f, 6f), WalkingBackAfter(10));
        var strikes = brain.Strikes;
        strikes.CountStrike();
        strikes.CountStrike();
        strikes.BeginStrike(coolDown);
        brain.StartRoutine(strikes.CoolDown(coolDown));
        // CoolDown counts the strike as soon as it starts, before any time passes, while the two
        // CountStrike calls feed the separate series count.
        Assert.Equal(1, strikes.StrikesSinceKnockdown);
        Assert.Equal(endsSeries, strikes.SeriesEnding);
        Assert.Equal(endsSeries ? 0 : 2, strikes.SeriesStrikes);
        Assert.Equal(endsSeries ? 1 : 0, brain.WalkBack.SeriesDone);
        scene.Seconds(coolDown + 0.05f);
        Assert.False(strikes.CoolingDown);
        Assert.False(strikes.SeriesEnding);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    [InlineData(6UL)]
    public void The_first_series_has_one_or_two_short_attacks_and_later_ones_one_to_three(ulong seed)
    {
        var scene = new FightScene(seed);
        var brain = scene.Enemy(new Vector3(0f, 0f, 6f), WalkingBackAfter(100));
        brain.Machine!.Play("Idle");
        // The closing attack is not counted, so a result of 2 means three attacks in all.
        Assert.InRange(ShortAttacksOfASeries(scene, brain), 1, 2);
        for (var series = 0; series < 5; series++)
        {
            Assert.InRange(ShortAttacksOfASeries(scene, brain), 1, 3);
        }
    }

    [Fact]
    public void A_series_end_that_completes_the_walk_back_count_orders_the_walk_back_a_second_later()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 6f), WalkingBackAfter(1));
        brain.StartRoutine(brain.Strikes.CoolDown(StrikeChoice.SeriesEnd));
        Assert.False(brain.WalkBack.Active);
        scene.Seconds(0.95f);
        Assert.False(brain.WalkBack.Active);
        // The two waits bracket the one-second delay: 0.95 s is too early, 1.05 s is enough, and
        // the order sets SeriesDone back to 0.
        scene.Seconds(0.1f);
        Assert.True(brain.WalkBack.Active);
        Assert.Equal(0, brain.WalkBack.SeriesDone);
        Assert.True(brain.Strikes.SeriesEnding, "a series end that orders a walk-back keeps the knockdown for 3 s");
        scene.Seconds(2f);
        Assert.False(brain.Strikes.SeriesEnding);
    }

    // A walk-back after exactly this many series.
    private static EnemyDesign WalkingBackAfter(int series) => new() { MinWalkBack = series, MaxWalkBack = series + 1 };

    // Attacks from "Idle" until one ends the series, each once the one before has cooled down and played out.
    private static int ShortAttacksOfASeries(FightScene scene, EnemyBrain brain)
    {
        var shortOnes = 0;
        // Ten attacks without a series end return 10, which fails the caller's range check instead
        // of looping forever.
        for (var i = 0; i < 10; i++)
        {
            ReadyToStrike(scene, brain);
            brain.Strikes.Attack();
            Assert.True(brain.Strikes.CoolingDown);
            if (brain.Strikes.SeriesEnding)
            {
                return shortOnes;
            }
            shortOnes++;
        }
        return shortOnes;
    }

    private static void ReadyToStrike(FightScene scene, EnemyBrain brain)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            // Sense comes before the state is read, so that each pass judges the current frame; an
            // attack begun during a blend or a cool-down would spoil the count.
            brain.Sense();
            if (!brain.Strikes.CoolingDown && brain.State.IsName("Idle") && !brain.Machine!.IsInTransition(0))
            {
                return;
            }
            scene.Frames(1);
        }
        Assert.Fail("the enemy never came back to a free \"Idle\"");
    }
}
