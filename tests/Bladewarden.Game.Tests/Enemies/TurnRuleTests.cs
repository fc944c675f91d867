/*
 * Checks when an enemy's brain may strike and what it does while it may not. The first two tests
 * build an enemy list by hand and ask Turns.MayStrike directly; the others enable a brain, run
 * frames, and read the outcome from its Strikes, WalkBack and Shuriken parts and the player's
 * health. Each test makes its own FightScene, so no state carries over between them.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Player;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Enemies;

public sealed class TurnRuleTests
{
    private const string Free = "Idle";
    private const string Busy = "Punch1";

    // The tagged list in order: S this enemy free, s this enemy busy, O another free, o another busy, A an archer (no brain).
    [Theory]
    [InlineData("S", true)]
    [InlineData("s", true)]
    [InlineData("So", true)]
    [InlineData("sO", false)]
    [InlineData("OS", true)]
    [InlineData("oS", false)]
    [InlineData("AS", false)]
    [InlineData("SA", true)]
    [InlineData("OOS", true)]
    [InlineData("OoS", false)]
    public void Every_enemy_but_the_last_must_be_free(string list, bool turn)
    {
        // The last entry's state does not count, whoever it is: "s" and "So" pass, while "sO"
        // fails because this enemy is busy ahead of the last. An archer ahead of the last counts
        // as not free, so "AS" fails and "SA" passes.
        var scene = new FightScene();
        var self = scene.Enemy(new Vector3(0f, 0f, 5f));
        var enemies = new List<SceneObject>();
        for (var i = 0; i < list.Length; i++)
        {
            var c = list[i];
            if (c is 'S' or 's')
            {
                FightScene.Show(self, c == 'S' ? Free : Busy);
                enemies.Add(self.Object);
            }
            else if (c == 'A')
            {
                enemies.Add(scene.Engine.CreateObject("Archer"));
            }
            else
            {
                // The index spreads the others along X, the first at 3 and the second at 6, clear
                // of this enemy at 0.
                var other = scene.Enemy(new Vector3(3f * (i + 1), 0f, 5f));
                FightScene.Show(other, c == 'O' ? Free : Busy);
                enemies.Add(other.Object);
            }
        }
        Assert.Equal(turn, self.Turns.MayStrike(enemies));
    }

    [Fact]
    public void A_striking_or_reeling_player_holds_every_enemy_back()
    {
        var scene = new FightScene();
        var self = scene.Enemy(new Vector3(0f, 0f, 5f));
        // With one entry the list rule cannot refuse, so the first answer can be false only
        // because of the player's state.
        var list = new List<SceneObject> { self.Object };
        scene.PlayerMachine.Play("Hit1");
        scene.Input.RefreshStates();
        Assert.False(self.Turns.MayStrike(list));
        scene.PlayerMachine.Play(PlayerStrikeLayer.Rest, PlayerStrikeLayer.Index);
        scene.Input.RefreshStates();
        Assert.True(self.Turns.MayStrike(list));
    }

    [Fact]
    public void A_lone_enemy_in_reach_strikes_at_once_and_lands_on_a_player_standing_still()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        brain.Enabled = true;
        scene.Frames(3);
        Assert.True(brain.Strikes.CoolingDown, "the first attack starts within frames");
        Assert.Equal(1, brain.Strikes.StrikesSinceKnockdown);
        scene.Seconds(1f);
        Assert.True(scene.Health.Health < 100, "the strike lands on a player who neither blocks nor moves");
    }

    [Fact]
    public void An_enemy_that_waits_three_seconds_in_reach_without_its_turn_steps_back()
    {
        var scene = new FightScene();
        var first = scene.Enemy(new Vector3(0f, 0f, -6f));
        var waiting = scene.Enemy(new Vector3(0f, 0f, -1f));
        waiting.Enabled = true;
        // 200 frames are about 3.3 seconds at 60 a second, just past the three-second wait. The
        // busy state is shown again before each frame, so that a state which ends by itself cannot
        // free the first enemy.
        for (var i = 0; i < 200; i++)
        {
            // The first of the list stays busy, so the second never gets its turn.
            FightScene.Show(first, Busy);
            scene.Frames(1);
        }
        Assert.False(waiting.Strikes.CoolingDown);
        Assert.True(waiting.WalkBack.Active);
        Assert.True(waiting.Shuriken.ThrowReady);
    }

    [Fact]
    public void An_enemy_whose_target_is_set_by_the_scene_walks_up_and_never_attacks()
    {
        var scene = new FightScene();
        // Same spot as the lone enemy that strikes within three frames, so the missing attack
        // comes from the design's target choice and not from distance.
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f), new EnemyDesign { TargetChoice = TargetChoice.Player, Target = scene.Player });
        brain.Enabled = true;
        scene.Seconds(2f);
        Assert.Equal(0, brain.Strikes.StrikesSinceKnockdown);
        Assert.Equal(100, scene.Health.Health);
    }
}
