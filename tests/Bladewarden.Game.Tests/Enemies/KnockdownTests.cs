/*
 * Checks what an enemy does when its reactions answer a player's strike: flinch, fall and stand up
 * again, or die and be removed. Each test sets the enemy's health, counts strikes on it, may arm a
 * knockdown, sets the number of living enemies and then starts AnswerStrike as a routine on the
 * player's input. That order matters, because the answer depends on all of these values. Scene
 * time then runs the push, the standing up or the removal.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Flow;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class KnockdownTests
{
    // Enemies of the wave, the enemy's health after the strike, strikes received, knockdown strike → falls.
    [Theory]
    [InlineData(1, 10, 3, true, false)]
    [InlineData(1, 11, 3, true, true)]
    [InlineData(2, 5, 3, true, false)]
    [InlineData(2, 6, 3, true, true)]
    [InlineData(2, 50, 2, true, false)]
    [InlineData(2, 50, 1, true, false)]
    [InlineData(2, 50, 3, false, false)]
    public void The_third_or_later_knockdown_strike_floors_an_enemy_that_keeps_enough_health(int enemies, int health, int strikes, bool knockdownStrike, bool falls)
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        // The rows pin the health an enemy must have left to fall: with one enemy alive 10 is too
        // little and 11 enough, with two alive 5 is too little and 6 enough. A fall also takes a
        // third strike and an armed knockdown; the last three rows each lack one of these.
        brain.GetBehaviour<EnemyHealth>()!.Health = health;
        Strikes(brain, strikes, knockdownStrike);
        scene.Engine.Level().Waves!.LivingEnemies = enemies;
        // No frame runs between this call and the checks, so they see only what the routine does
        // before its first wait.
        scene.Input.StartRoutine(brain.Reactions.AnswerStrike());
        Assert.Equal(falls, brain.Machine!.IsTriggerSet("died"));
        Assert.False(brain.Reactions.KnockdownArmed);
        // A fall starts the count again from 0, while a flinch keeps it, so the next armed strike
        // can still floor the enemy. The armed mark is used up either way.
        Assert.Equal(falls ? 0 : strikes, brain.Reactions.StrikesTaken);
        Assert.Equal(!falls, FightScene.In(brain, "Hit1") || FightScene.In(brain, "Hit2"));
    }

    /// <summary>
    /// The enemy's name decides the extra damage of a fall: 50 drops to 45 for an ordinary name,
    /// but only to 47 for the other two.
    /// </summary>
    [Theory]
    [InlineData("Enemy", 45)]
    [InlineData("Boss", 47)]
    [InlineData("Player2RigThug", 47)]
    public void A_fall_takes_extra_damage_and_pushes_the_body_away_from_the_player(string name, int left)
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f), name: name);
        var health = brain.GetBehaviour<EnemyHealth>()!;
        Fall(scene, brain, health, 50, enemies: 2);
        Assert.Equal(left, health.Health);
        var start = brain.Object.Position;
        scene.Seconds(0.6f);
        // The enemy was put at z = -1, on the negative side of the player, so being pushed away
        // means that z falls.
        Assert.True(brain.Object.Position.Z < start.Z - 0.1f, "pushed away from the player");
        Assert.True(brain.Object.Position.Y < 0.2f, "a shove along the ground, not a flight");
        Assert.True(FightScene.In(brain, "Died1") || FightScene.In(brain, "Died2") || FightScene.In(brain, "Died3"));
        brain.Sense();
        Assert.False(brain.IsOnFeet, "a fallen enemy is not on its feet");
        // With the 0.6 s above this makes 2.1 s since the fall, just past the 2 s after which the
        // enemy stands up.
        scene.Seconds(1.5f);
        Assert.True(FightScene.In(brain, "StandingUp"), "stands up 2 s after the fall");
        Assert.False(brain.GetBehaviour<Platform.Physics.PhysicsBody>() is { Enabled: true }, "the push's body is switched off");
    }

    [Theory]
    [InlineData("kick_ko")]
    [InlineData("Superpunch")]
    public void A_fall_from_a_strong_strike_has_no_push_and_no_extra_damage(string strike)
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        var health = brain.GetBehaviour<EnemyHealth>()!;
        scene.PlayerMachine.Play(strike);
        // The input must read the strike state just played before the answer starts, or the fall
        // would be treated as one from an ordinary strike, with its push and extra damage.
        scene.Input.RefreshStates();
        Fall(scene, brain, health, 50, enemies: 2);
        scene.Frames(2);
        Assert.Equal(50, health.Health);
        Assert.False(brain.Reactions.PushRunning);
    }

    [Fact]
    public void The_extra_damage_can_finish_a_falling_enemy_which_then_goes_instead_of_standing_up()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        var health = brain.GetBehaviour<EnemyHealth>()!;
        // 11 is the least health with which the last living enemy still falls. The fall takes 5
        // and leaves 6, which the next damage uses up exactly while the enemy is down.
        Fall(scene, brain, health, 11, enemies: 1);
        Assert.Equal(6, health.Health);
        health.ApplyDamage(6);
        Assert.Equal("died", brain.Object.Tag);
        scene.Seconds(1.05f);
        Assert.False(brain.Machine!.IsTriggerSet("standingUp"));
        scene.Seconds(2.1f);
        Assert.True(brain.Object.IsDestroyed);
    }

    [Fact]
    public void ForceBolean_ends_the_push_early()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        Fall(scene, brain, brain.GetBehaviour<EnemyHealth>()!, 50, enemies: 2);
        // 0.2 s is early enough for the push to be still running, which the next check confirms;
        // otherwise ending it would prove nothing.
        scene.Seconds(0.2f);
        Assert.True(brain.Reactions.PushRunning);
        brain.EndPush();
        scene.Frames(2);
        Assert.False(brain.GetBehaviour<Platform.Physics.PhysicsBody>() is { Enabled: true }, "the push's body is switched off");
    }

    [Fact]
    public void A_strike_that_leaves_nothing_throws_the_body_back_and_removes_it()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        var health = brain.GetBehaviour<EnemyHealth>()!;
        health.ApplyDamage(100);
        scene.Input.StartRoutine(brain.Reactions.AnswerStrike());
        Assert.True(brain.Machine!.IsTriggerSet("Death") || FightScene.In(brain, "Death"));
        // The two waits close in on the removal: the body is still there after 2.9 s and gone
        // after 3.1 s.
        scene.Seconds(2.9f);
        Assert.False(brain.Object.IsDestroyed);
        scene.Seconds(0.2f);
        Assert.True(brain.Object.IsDestroyed);
    }

    /// <summary>
    /// Brings about a fall with three counted strikes and an armed knockdown. The caller must pass
    /// more health than the limit for its number of enemies (10 for one, 5 for two), or the enemy
    /// only flinches.
    /// </summary>
    private static void Fall(FightScene scene, EnemyBrain brain, EnemyHealth health, int healthLeft, int enemies)
    {
        health.Health = healthLeft;
        Strikes(brain, 3, knockdownStrike: true);
        scene.Engine.Level().Waves!.LivingEnemies = enemies;
        scene.Input.StartRoutine(brain.Reactions.AnswerStrike());
    }

    // The player's strikes counted on the enemy, the last one a knockdown strike or not.
    private static void Strikes(EnemyBrain brain, int count, bool knockdownStrike)
    {
        for (var i = 0; i < count; i++)
        {
            brain.Reactions.CountStrikeTaken();
        }
        if (knockdownStrike)
        {
            brain.Reactions.ArmKnockdown();
        }
    }
}
