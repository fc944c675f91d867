/*
 * Checks that the difficulty setting scales both the damage the player takes and the pause between
 * enemy strikes, each in a fresh FightScene.
 */
using System.Numerics;
using Bladewarden.Game.Settings;
using Bladewarden.Game.Tests.Enemies;

namespace Bladewarden.Game.Tests.Settings;

public sealed class DifficultyTests
{
    /// <summary>
    /// A blow of 20 costs 12, 20 or 28 health, factors of 0.6, 1 and 1.4. A blow of 1 on easy still
    /// costs 1, and a blow of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Easy, 20, 12)]
    [InlineData(Difficulty.Normal, 20, 20)]
    [InlineData(Difficulty.Hard, 20, 28)]
    [InlineData(Difficulty.Easy, 1, 1)]
    [InlineData(Difficulty.Hard, 0, 0)]
    public void An_enemys_blow_hurts_the_player_by_the_difficulty_and_normal_is_the_games_own_number(Difficulty difficulty, int damage, int taken)
    {
        var scene = new FightScene();
        scene.Engine.System<GameSettings>().Difficulty = difficulty;
        scene.Health.ApplyDamage(damage);
        Assert.Equal(100 - taken, scene.Health.Health);
    }

    [Theory]
    [InlineData(Difficulty.Easy, 0.8f * 1.4f)]
    [InlineData(Difficulty.Normal, 0.8f)]
    [InlineData(Difficulty.Hard, 0.8f * 0.7f)]
    public void The_wait_after_an_enemys_strike_is_longer_when_easy_and_shorter_when_hard(Difficulty difficulty, float wait)
    {
        var scene = new FightScene();
        scene.Engine.System<GameSettings>().Difficulty = difficulty;
        var brain = scene.Enemy(new Vector3(0f, 0f, 6f));
        var strikes = brain.Strikes;
        strikes.BeginStrike(0.8f);
        brain.StartRoutine(strikes.CoolDown(0.8f));
        // Brackets the expected wait by 0.05 s: on normal, still cooling at 0.75 s and free at
        // 0.85 s.
        scene.Seconds(wait - 0.05f);
        Assert.True(strikes.CoolingDown, "still waiting just before its time");
        scene.Seconds(0.1f);
        Assert.False(strikes.CoolingDown, "free to strike just after");
    }
}
