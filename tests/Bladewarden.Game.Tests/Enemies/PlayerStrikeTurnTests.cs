/*
 * Checks when an enemy may take its turn to strike, using the real player of level 1 and the
 * animation sets of his weapons. The two theories put the player in a chosen state by hand and ask
 * the enemy's turn rule directly. The last test lets a bot fight and compares, frame by frame, the
 * start of each enemy strike with what the player was doing. Both ways share the list of strike
 * names.
 */
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Enemies;

/// <summary>The turn rule against the level's own player: his strikes hold the enemies back, his walking does not.</summary>
public sealed class PlayerStrikeTurnTests
{
    /// <summary>
    /// The layer on which the strikes are played and looked for. Play is asked for this very layer
    /// and its result checked, so a strike held elsewhere fails there with its name.
    /// </summary>
    private const int StrikeLayer = 5;

    /// <summary>
    /// Feeds the theory and also InStrike, so a strike missing here is neither tested on its own
    /// nor noticed as a clash in the bot's fight.
    /// </summary>
    private static readonly string[] Strikes =
    [
        "Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3", "kick_ko",
        "SwordSlash1", "SwordSlash2", "SwordSlash3", "SwordSlash4", "SwordChop", "SwordChop2",
        "StaffSwing", "StaffThrust", "StaffOverhead", "StaffSweep",
    ];

    public static TheoryData<string> EveryStrike => [.. Strikes];

    [Theory]
    [MemberData(nameof(EveryStrike))]
    public void No_enemy_gets_its_turn_while_the_player_is_in_one_of_his_strikes(string strike)
    {
        var (h, brain, alone) = Fight();
        var machine = h.Controller.PlayerMachine!;
        // The set must be swapped before Play, since a strike of another weapon is not in the set
        // the player holds.
        TakeTheSetWith(h, machine, strike);
        Assert.True(machine.Play(strike, StrikeLayer), $"the strike layer holds {strike}");
        h.Frames(2);
        h.Input.RefreshStates();
        Assert.True(h.Input.Poses.StrikeLayer.IsName(strike));
        // With no blend running, it is the strike itself that holds the enemy back, not the fade
        // into or out of it.
        Assert.False(machine.IsInTransition(StrikeLayer));
        // The list holds only this enemy, so no other enemy's turn can be the reason for the
        // refusal.
        Assert.False(brain.Turns.MayStrike(alone));
    }

    // A state the player fades to, and the fade → whether the lone enemy may strike meanwhile.
    [Theory]
    [InlineData("Walk", 0.2f, true)]
    [InlineData("Run", 0.2f, true)]
    [InlineData("Idle", 0.2f, true)]
    [InlineData("Punch1", 0.08f, false)]
    [InlineData("Hit1", 0.05f, false)]
    public void Only_the_strike_layer_holds_the_enemies_back_not_a_walk_or_idle_blend(string state, float fade, bool turn)
    {
        var (h, brain, alone) = Fight();
        var machine = h.Controller.PlayerMachine!;
        TakeTheSetWith(h, machine, state);
        // Starts every row from the same walk on the base layer, so the fade that follows is the
        // only thing that differs.
        machine.Play("Walk", 0);
        h.Frames(2);
        Assert.True(machine.CrossFade(state, fade));
        // No frame runs after the fade begins, so the states are read by hand while even the
        // shortest blend, 0.05 s, is still going.
        h.Input.RefreshStates();
        Assert.True(machine.IsInTransition(0) || machine.IsInTransition(StrikeLayer), "a blend is running");
        Assert.Equal(turn, brain.Turns.MayStrike(alone));
    }

    [Fact]
    public void In_level_1_no_enemy_begins_a_strike_while_the_bot_is_in_one_of_his()
    {
        var starts = 0;
        var clashes = 0;
        var strikingFrames = 0;
        // Two seeds' fights, so that there are strikes enough to tell.
        foreach (var seed in (ReadOnlySpan<ulong>)[1UL, 2UL])
        {
            var h = new LevelHarness(1, autoplay: true, seed: seed);
            var waiting = new Dictionary<EnemyBrain, bool>();
            var enemies = new List<SceneObject>();
            for (var frame = 0; frame < 5000 && h.Engine.Level().End!.Outcome == "none"; frame++)
            {
                // Read before the frame is stepped, because the enemies decide during it: a strike
                // begun in this frame is judged by the state the player was in when the frame
                // started.
                var striking = InStrike(h.Controller.PlayerMachine);
                strikingFrames += striking ? 1 : 0;
                h.Frames(1);
                h.Engine.Tags.Collect(GameNames.Tags.Enemy, enemies);
                foreach (var enemy in enemies)
                {
                    if (enemy.GetBehaviour<EnemyBrain>() is not { } brain)
                    {
                        continue;
                    }
                    // A start is the first frame of a cooldown. An enemy not seen before counts as
                    // not cooling down, so one first met in its cooldown adds a start.
                    var began = brain.Strikes.CoolingDown && !waiting.GetValueOrDefault(brain);
                    waiting[brain] = brain.Strikes.CoolingDown;
                    starts += began ? 1 : 0;
                    clashes += began && striking ? 1 : 0;
                }
            }
            Assert.Equal(0, h.Engine.ExceptionCount);
        }
        // Without these two minimums a run in which nobody fought would pass with zero clashes.
        Assert.True(starts >= 5, $"the enemies struck {starts} times");
        Assert.True(strikingFrames >= 300, $"the bot struck for {strikingFrames} frames");
        Assert.Equal(0, clashes);
    }

    // Each weapon's set holds its own strikes: the player takes up the one that holds this state.
    private static void TakeTheSetWith(LevelHarness h, AnimationStateMachine machine, string state)
    {
        var assets = h.Engine.Level().Assets!;
        // The first set that holds the state wins, in the order sword, unarmed, staff and torch.
        // If none holds it, the player keeps his present set and the caller's check on Play or
        // CrossFade fails.
        foreach (var set in (AnimationController?[])[assets.PlayerSwordAnimations, assets.PlayerUnarmedAnimations, assets.PlayerStaffAndTorchAnimations])
        {
            if (set?.FindState(state) is not null)
            {
                machine.SwapController(set);
                return;
            }
        }
    }

    // Whichever layer holds them: the player plays or fades to one of his strikes.
    private static bool InStrike(AnimationStateMachine? machine)
    {
        for (var layer = 0; machine is not null && layer < machine.LayerCount; layer++)
        {
            foreach (var strike in Strikes)
            {
                // The next state counts too, so a fade into a strike is already striking. A
                // missing machine ends the loop at once and gives false.
                if (machine.GetCurrentStateInfo(layer).IsName(strike) || machine.GetNextStateInfo(layer).IsName(strike))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Opens level 1, lets a second pass so that its enemies are there, and takes the first one
    /// found. The others stay in the level but are left out of the returned list.
    /// </summary>
    private static (LevelHarness Harness, EnemyBrain Brain, List<SceneObject> Alone) Fight()
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Seconds(1f);
        var enemies = new List<SceneObject>();
        h.Engine.Tags.Collect(GameNames.Tags.Enemy, enemies);
        var brain = enemies[0].GetBehaviour<EnemyBrain>()!;
        return (h, brain, [brain.Object]);
    }
}
