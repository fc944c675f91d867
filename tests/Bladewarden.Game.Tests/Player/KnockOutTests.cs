/*
 * Checks when a light punch turns into the knock-out move that finishes a level's last enemy. Each
 * test builds a strike scene, lowers the enemy's health, strikes and reads the player's animation
 * state one frame later.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Player;
using Bladewarden.Game.Tests.Flow;

namespace Bladewarden.Game.Tests.Player;

public sealed class KnockOutTests
{
    /// <summary>
    /// Each false case breaks one condition of the first: 6 health outlasts the punch, 2.0 is too
    /// far off, a second enemy still stands.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1.5f, true)]
    [InlineData(1, 6, 1.5f, false)]
    [InlineData(1, 5, 2.0f, false)]
    [InlineData(2, 5, 1.5f, false)]
    public void The_blow_that_would_take_the_last_enemys_last_health_is_the_flying_kick(int enemies, int health, float distance, bool knockOut)
    {
        var s = new StrikeScene();
        if (enemies > 1)
        {
            s.Target(9f, "Other");
        }
        var brain = s.Target(distance);
        brain.GetBehaviour<EnemyHealth>()!.Health = health;
        s.Input.StartAttack(strong: false);
        brain.Sense();
        s.Fight.Frames(1);
        Assert.Equal(knockOut, s.Fight.PlayerIn(KnockOutMove.KnockOutState));
        Assert.Equal(knockOut, s.Fight.Player.FindDescendant(KnockOutMove.LastMoveName)!.ActiveSelf);
        if (knockOut)
        {
            Assert.InRange(Vector3.Distance(brain.Object.Position, s.Fight.Player.Position), 0.9f, 1.1f);
        }
    }

    [Fact]
    public void A_chained_punch_that_would_kill_the_last_enemy_becomes_the_knock_out()
    {
        var s = new StrikeScene();
        var brain = s.Target(1f);
        var health = brain.GetBehaviour<EnemyHealth>()!;
        health.Health = 4;
        s.Input.CheckUnarmedHit(2);
        // The punch that would kill takes nothing itself, because the move replaces it; the 4
        // points go only at the later check with attack 5.
        Assert.Equal(4, health.Health);
        s.Fight.Frames(1);
        Assert.True(s.Fight.PlayerIn(KnockOutMove.KnockOutState));
        brain.Sense();
        s.Input.CheckUnarmedHit(5);
        Assert.Equal(0, health.Health);
    }
}
