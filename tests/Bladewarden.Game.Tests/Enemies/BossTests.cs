/*
 * Checks when a heavy fighter may strike, what makes it count as free, and how its strikes are
 * spaced. The Boss behaviour sits beside the EnemyBrain on one object: MayStrike decides the turn
 * from the list of enemies and the player's state, Attack sets a strike trigger and starts the
 * cool-down kept in Strikes, and clip events change IsFree. Most tests put the machines into a
 * state with FightScene.Show and then call Boss directly, so the rule is tested without the brain
 * choosing the moment. Only the tests of freedom and of the series let the engine run.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class BossTests
{
    /// <summary>
    /// The strike triggers a boss may set. The tests look at them together because which one Attack
    /// picks is left open.
    /// </summary>
    private static readonly string[] Triggers = ["punch1", "punch2", "kick1"];

    // The tagged list in order: B the boss free, b the boss busy, O another enemy free, o another busy,
    // A an archer (no brain); then the player's strike-layer state.
    [Theory]
    [InlineData("B", PlayerStrikeLayer.Rest, true)]
    [InlineData("B", "kick_ko", false)]
    [InlineData("B", "Superpunch", false)]
    [InlineData("B", "Hit1", true)]
    [InlineData("B", "Sword_Hit_C_1", true)]
    [InlineData("b", PlayerStrikeLayer.Rest, true)]
    [InlineData("OB", PlayerStrikeLayer.Rest, true)]
    [InlineData("oB", PlayerStrikeLayer.Rest, false)]
    [InlineData("OoB", PlayerStrikeLayer.Rest, false)]
    [InlineData("OOB", "Superpunch", false)]
    [InlineData("BO", PlayerStrikeLayer.Rest, true)]
    [InlineData("bO", PlayerStrikeLayer.Rest, false)]
    [InlineData("Bo", PlayerStrikeLayer.Rest, true)]
    [InlineData("BOo", "Hit1", true)]
    [InlineData("AB", PlayerStrikeLayer.Rest, false)]
    [InlineData("BA", PlayerStrikeLayer.Rest, true)]
    public void The_boss_waits_only_for_the_enemies_before_the_last_and_the_players_knock_out_finishers(string list, string player, bool turn)
    {
        var scene = new FightScene();
        var boss = scene.Enemy(new Vector3(0f, 0f, 5f), EnemyKind.Boss);
        var enemies = new List<SceneObject>();
        for (var i = 0; i < list.Length; i++)
        {
            switch (list[i])
            {
                case 'B' or 'b':
                    FightScene.Show(boss, list[i] == 'B' ? "Idle" : "Punch1");
                    // A boss's freedom does not follow from the state it is in; it has to be told.
                    // The call does by hand what the clip's event would do, and without it a 'B'
                    // could still be busy as at its creation.
                    boss.GetBehaviour<Boss>()!.TellFreedom();
                    enemies.Add(boss.Object);
                    break;
                case 'A':
                    // A bare object without a brain. Before the last place it blocks the boss
                    // (AB), in the last place it is not looked at (BA).
                    enemies.Add(scene.Engine.CreateObject("Archer"));
                    break;
                default:
                    // Spaced by place in the list, so the enemy at index 1 stands at x = 6 and
                    // none shares the boss's spot at x = 0.
                    var other = scene.Enemy(new Vector3(3f * (i + 1), 0f, 5f));
                    FightScene.Show(other, list[i] == 'O' ? "Idle" : "Punch1");
                    enemies.Add(other.Object);
                    break;
            }
        }
        scene.PlayerMachine.Play(player, PlayerStrikeLayer.Index);
        // Comes after Play, so that the player's state is read anew from the state just played.
        scene.Input.RefreshStates();

        // In "OoB" the busy enemy stands before the last place, so the answer is no; in "Bo" it is
        // last and is passed over, so the answer is yes. The boss's own entry counts too: "bO" is
        // no, while a lone "b" is yes because it is itself the last.
        Assert.Equal(turn, boss.GetBehaviour<Boss>()!.MayStrike(enemies));
    }

    [Theory]
    [InlineData(EnemyKind.Mutant)]
    [InlineData(EnemyKind.Boss)]
    public void The_heavy_kinds_carry_the_boss_turn_and_attack(EnemyKind kind)
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f), kind);
        Assert.NotNull(brain.GetBehaviour<Boss>());
        Assert.Same(brain.GetBehaviour<Boss>(), brain.BossAttack);
        Assert.Null(scene.Enemy(new Vector3(4f, 0f, 5f)).GetBehaviour<Boss>());
    }

    [Fact]
    public void Its_freedom_comes_only_from_its_clip_events_never_from_the_brain()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, 5f), EnemyKind.Boss);
        Assert.False(brain.IsFree, "busy from its creation until an animation tells");
        brain.Machine!.Play("Idle");
        // Sensing in the stance is the case where a brain that wrote the freedom would set it to
        // free.
        brain.Sense();
        Assert.False(brain.IsFree, "the brain leaves a heavy fighter's freedom alone");
        // Its brain reads its state each frame, but neither walks nor strikes here.
        scene.Engine.Level().Locks.DontMove = true;
        scene.Engine.Level().Locks.DontAttack = true;
        brain.Enabled = true;

        scene.Seconds(0.1f);
        Assert.True(brain.IsFree, "the stance's event frees it");

        brain.Machine.Play("Punch1");
        // Long enough for the strike's event to have fired, yet short enough for the punch still
        // to be playing, which the next line confirms.
        scene.Seconds(0.25f);
        Assert.True(FightScene.In(brain, "Punch1"));
        Assert.False(brain.IsFree, "the strike's event makes it busy");

        brain.Machine.Play("Hit2");
        scene.Seconds(0.1f);
        Assert.True(brain.IsFree, "a reaction is no strike: it leaves the others their turn");
    }

    [Theory]
    [InlineData("Punch1")]
    [InlineData("Recoil")]
    [InlineData("WalkBack")]
    public void A_lone_boss_strikes_from_any_state_once_its_cool_down_allows_where_a_brawler_waits_for_its_stance(string state)
    {
        var scene = new FightScene();
        var boss = scene.Enemy(new Vector3(0f, 0f, 5f), EnemyKind.Boss);
        var brawler = scene.Enemy(new Vector3(3f, 0f, 5f));
        FightScene.Show(boss, state);
        FightScene.Show(brawler, state);

        // Attack is called without asking MayStrike, so only the cool-down and the fighter's own
        // state can hold a strike back.
        boss.GetBehaviour<Boss>()!.Attack();
        brawler.Strikes.Attack();

        Assert.True(boss.Strikes.CoolingDown);
        Assert.Single(Triggers, t => boss.Machine!.IsTriggerSet(t));
        Assert.False(brawler.Strikes.CoolingDown);
        Assert.DoesNotContain(Triggers, t => brawler.Machine!.IsTriggerSet(t));

        // No frame runs here to use up the trigger from the first strike, so it is cleared by
        // hand; left set, it would look like a second strike during the cool-down.
        boss.Machine!.ResetTrigger("punch1");
        boss.Machine.ResetTrigger("punch2");
        boss.Machine.ResetTrigger("kick1");
        boss.GetBehaviour<Boss>()!.Attack();
        Assert.DoesNotContain(Triggers, t => boss.Machine.IsTriggerSet(t));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    public void The_boss_strikes_in_series_of_short_cool_downs_closed_by_one_of_two_seconds(ulong seed)
    {
        var scene = new FightScene(seed);
        var boss = scene.Enemy(new Vector3(0f, 0f, 5f), new EnemyDesign { Kind = EnemyKind.Boss, MinWalkBack = 100, MaxWalkBack = 101 });
        var attack = boss.GetBehaviour<Boss>()!;
        for (var series = 0; series < 3; series++)
        {
            // Read before the first strike of the series, as the number this series is expected to
            // have.
            var shortOnes = boss.Strikes.ShortStrikes;
            var strikes = 0;
            bool ended;
            do
            {
                attack.Attack();
                strikes++;
                ended = boss.Strikes.SeriesEnding;
                Assert.True(boss.Strikes.CoolingDown);
                // Each wait is just longer than the cool-down it covers: two seconds after the
                // closing strike, less than 0.85 after the others.
                scene.Seconds(ended ? 2.05f : 0.85f);
                Assert.False(boss.Strikes.CoolingDown, "the cool-down has run");
            }
            while (!ended && strikes < 10);
            // The first series has one strike more than the later ones. With ShortStrikes at 2, it
            // takes 3 strikes to close the first series and 2 to close each one after it.
            Assert.Equal(series == 0 ? shortOnes + 1 : shortOnes, strikes);
        }
    }

    [Fact]
    public void With_a_boss_and_two_others_the_boss_strikes_only_while_both_others_are_free()
    {
        var scene = new FightScene();
        var boss = scene.Enemy(new Vector3(0f, 0f, -1.2f), EnemyKind.Boss, "Zorandar");
        var first = scene.Enemy(new Vector3(-6f, 0f, 0f), name: "First");
        var second = scene.Enemy(new Vector3(6f, 0f, 0f), name: "Second");
        // The boss is put last, so both others stand before the last place and both must be free;
        // with either of them last, its state would not count.
        var enemies = new List<SceneObject> { first.Object, second.Object, boss.Object };
        FightScene.Show(first, "Idle");
        FightScene.Show(second, "Kick1");
        Assert.False(boss.GetBehaviour<Boss>()!.MayStrike(enemies));
        FightScene.Show(second, "Idle");
        Assert.True(boss.GetBehaviour<Boss>()!.MayStrike(enemies));
        Assert.Equal(EnemyCast.BossName, boss.GetBehaviour<EnemyHealth>()!.DisplayName);
    }
}
