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
        var brain = scene.Enemy(new Vector3(0f, 0f, 6f));
        brain.waitCounter = 2;
        brain.walkBackNumber = 10;
        brain.wait = true;
        brain.StartRoutine(brain.SetWaitFalse(coolDown));
        Assert.Equal(1, brain.hitCount);
        Assert.Equal(endsSeries, brain.knockdown);
        Assert.Equal(endsSeries ? 0 : 2, brain.waitCounter);
        Assert.Equal(endsSeries ? 1 : 0, brain.walkBackcounter);
        scene.Seconds(coolDown + 0.05f);
        Assert.False(brain.wait);
        Assert.False(brain.knockdown);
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
        var brain = scene.Enemy(new Vector3(0f, 0f, 6f));
        brain.walkBackNumber = 100;
        brain.anim!.Play("Idle");
        Assert.InRange(ShortAttacksOfASeries(brain), 1, 2);
        for (var series = 0; series < 5; series++)
        {
            Assert.InRange(ShortAttacksOfASeries(brain), 1, 3);
        }
    }

    [Fact]
    public void A_series_end_that_completes_the_walk_back_count_orders_the_walk_back_a_second_later()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 6f));
        brain.walkBackNumber = 1;
        brain.StartRoutine(brain.SetWaitFalse(EnemyAI_2.SeriesEnd));
        Assert.False(brain.walkBack);
        scene.Seconds(0.95f);
        Assert.False(brain.walkBack);
        scene.Seconds(0.1f);
        Assert.True(brain.walkBack);
        Assert.Equal(0, brain.walkBackcounter);
        Assert.True(brain.knockdown, "a series end that orders a walk-back keeps the knockdown for 3 s");
        scene.Seconds(2f);
        Assert.False(brain.knockdown);
    }

    // Attacks from "Idle" until one ends the series; the cool-downs are skipped.
    private static int ShortAttacksOfASeries(EnemyAI_2 brain)
    {
        brain.knockdown = false;
        var shortOnes = 0;
        for (var i = 0; i < 10; i++)
        {
            brain.stateInfo = brain.anim!.GetCurrentStateInfo(0);
            brain.wait = false;
            brain.Attack();
            Assert.True(brain.wait);
            if (brain.knockdown)
            {
                return shortOnes;
            }
            shortOnes++;
        }
        return shortOnes;
    }
}
