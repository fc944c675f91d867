/*
 * Guards the names that tie content to code: clips, levels and timers call operations by string,
 * and code fades animations to states by string, so the compiler can't notice a mismatch. One
 * group of tests asks OperationTable whether a type answers a name with a given kind of argument.
 * Another looks up states, triggers and clip events in the player's animation sets. EventsOf
 * gathers the events of a set and Answered matches them to the behaviours on a real player, while
 * the strike test sends a name and checks the damage.
 */
using Bladewarden.Game.Content.Arena;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Tests.Player;

public sealed class ContractNameTests
{
    // The content's names for the player's operations, as the clips, the level and its timers call them.
    [Theory]
    [InlineData(typeof(PlayerCombatInput), "Rotate", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "Check4Hit", CallArgumentKind.Int)]
    [InlineData(typeof(PlayerCombatInput), "Check4SwordHit", CallArgumentKind.Int)]
    [InlineData(typeof(PlayerCombatInput), "Check4EnemyBlock", CallArgumentKind.Int)]
    [InlineData(typeof(PlayerCombatInput), "LevelKo", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "StartupBegaing", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "MountPlayer", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "Sound1", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "BodyHitSound", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "effect", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "StartUpEnding", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "EnableEnemies", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "WeaponSelection", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "TriggerSwordCombo", CallArgumentKind.Int)]
    [InlineData(typeof(PlayerCombatInput), "TriggerSword_Reg", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "SwordRegHit", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "SwordReg", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "ActionCamera_Disable", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "ChangeCameraState", CallArgumentKind.None)]
    [InlineData(typeof(Game.Flow.LevelController), "ActionCamera_Disable", CallArgumentKind.None)]
    [InlineData(typeof(Game.Presentation.AnimationEvents), "DisableObject", CallArgumentKind.None)]
    [InlineData(typeof(Game.Presentation.AnimationEvents), "ActiveText", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "PickUpItem", CallArgumentKind.None)]
    [InlineData(typeof(PlayerCombatInput), "DropWeapon", CallArgumentKind.None)]
    [InlineData(typeof(WeaponPickups), "PickUpWeapon", CallArgumentKind.None)]
    [InlineData(typeof(WeaponPickups), "DropWeapon", CallArgumentKind.None)]
    [InlineData(typeof(EquipController), "EquipDummy", CallArgumentKind.None)]
    [InlineData(typeof(EquipController), "EquipOnAttack", CallArgumentKind.None)]
    [InlineData(typeof(EquipController), "EquipOnMounting", CallArgumentKind.None)]
    [InlineData(typeof(EquipController), "KeepRefernceToWeapon", CallArgumentKind.Object)]
    [InlineData(typeof(EquipController), "SetDemage", CallArgumentKind.None)]
    [InlineData(typeof(PlayerHealth), "levelFaield", CallArgumentKind.None)]
    [InlineData(typeof(PlayerHealth), "showRewardedAdPanel", CallArgumentKind.None)]
    [InlineData(typeof(TrainingDummy), "GetUp", CallArgumentKind.None)]
    [InlineData(typeof(ArenaPause), "Pause", CallArgumentKind.None)]
    [InlineData(typeof(ArenaPause), "PausePanel", CallArgumentKind.Int)]
    public void Every_name_the_content_calls_reaches_an_operation(Type type, string name, CallArgumentKind kind) =>
        Assert.True(OperationTable.Has(type, name, kind), $"{type.Name} answers \"{name}\"");

    /// <summary>
    /// Works on the player as level one assembles him, so an operation whose behaviour is missing
    /// from that object fails even if the type itself has it.
    /// </summary>
    [Fact]
    public void Every_event_of_the_level_players_animation_reaches_one_of_his_behaviours()
    {
        var h = new LevelHarness(1);
        h.Frames(1);
        var player = h.Controller.Player!;
        var events = EventsOf(player.GetBehaviour<AnimationStateMachine>()!.Controller!);

        // These three known events show that the gathering found something; on an empty list the
        // check of all events below would pass without testing anything.
        Assert.Contains(events, e => e.Operation == "Check4Hit");
        Assert.Contains(events, e => e.Operation == "EquipDummy");
        Assert.Contains(events, e => e.Operation == "EnableEnemies");
        // One answering behaviour is enough, and the message names the event that found none.
        Assert.All(events, e => Assert.True(Answered(player, e), $"nothing on the player answers \"{e.Operation}\""));
    }

    // States the player's own steps and the enemies' strikes fade the level player to, and the trigger that stands him up.
    [Theory]
    [InlineData("Start")]
    [InlineData("Death")]
    [InlineData(KnockOutMove.KnockOutState)]
    [InlineData("Victory")]
    [InlineData("KnockDown")]
    [InlineData("StandingUp")]
    [InlineData("StandUp@FromBelly")]
    public void Every_state_the_player_is_faded_to_is_in_his_animation(string state)
    {
        // The cast gives the collection expression an array type, which foreach needs.
        foreach (var controller in (AnimationController[])[LevelPlayerAnimations.Controller, LevelPlayerAnimations.Unarmed, LevelPlayerAnimations.Staff])
        {
            Assert.NotNull(controller.FindState(state));
            // Parameters are looked up by hash, so the trigger's name is hashed first. It is
            // needed beside the states because standing up is started by this trigger.
            Assert.NotNull(controller.FindParameter(AnimationHash.Of(PlayerReactionStates.StandingUpTrigger)));
        }
    }

    /// <summary>
    /// Checks both directions: the sword and staff sets have the finishing state, and the unarmed
    /// set must lack it.
    /// </summary>
    [Fact]
    public void Only_the_armed_sets_hold_the_armed_finishing_move()
    {
        Assert.NotNull(LevelPlayerAnimations.Sword.FindState(SwordFinisher.State));
        Assert.NotNull(LevelPlayerAnimations.Staff.FindState(SwordFinisher.State));
        Assert.Null(LevelPlayerAnimations.Unarmed.FindState(SwordFinisher.State));
    }

    // States the enemies' strokes, the parried cut and the pickup button fade the player to, in every weapon's set.
    [Theory]
    [InlineData("Sword_Hit_L_1")]
    [InlineData("Sword_Hit_C_1")]
    [InlineData("Sword_Hit_R_2")]
    [InlineData("Sword_Block_Left1")]
    [InlineData("Sword_Block_Left4")]
    [InlineData("Sword_Block_Right1")]
    [InlineData("Sword_Block_Right4")]
    [InlineData("Recoil")]
    [InlineData("Pick_Down")]
    public void Every_set_holds_the_states_of_armed_fighting(string state)
    {
        // All three sets are checked for each state, because an enemy's stroke can land whichever
        // weapon the player holds.
        foreach (var controller in (AnimationController[])[LevelPlayerAnimations.Sword, LevelPlayerAnimations.Unarmed, LevelPlayerAnimations.Staff])
        {
            Assert.NotNull(controller.FindState(state));
            // A set can contain the state and still have been built with faults, so its list of
            // problems must be empty as well.
            Assert.Empty(controller.Problems);
            Assert.NotNull(controller.FindParameter(AnimationHash.Of(LevelPlayerAnimations.RecoilTrigger)));
        }
    }

    /// <summary>
    /// The last value names a check that must not occur in the set. It is null for sword and staff,
    /// which leaves open whether their clips also call Check4Hit.
    /// </summary>
    [Theory]
    [InlineData("PlayerUnarmed", "Check4Hit", "Check4SwordHit")]
    [InlineData("PlayerSword", "Check4SwordHit", null)]
    [InlineData("PlayerStaff", "Check4SwordHit", null)]
    public void Each_set_strikes_with_its_weapons_impact_check(string set, string check, string? absent)
    {
        // Single fails if no set or more than one has the name, so a renamed set can't slip
        // through unchecked.
        var controller = new[] { LevelPlayerAnimations.Sword, LevelPlayerAnimations.Unarmed, LevelPlayerAnimations.Staff }.Single(c => c.Name == set);
        var events = EventsOf(controller);
        Assert.Contains(events, e => e.Operation == check);
        // Expected in all three sets, since the player can pick something up whatever he is
        // holding.
        Assert.Contains(events, e => e.Operation == "PickUpItem");
        if (absent is not null)
        {
            Assert.DoesNotContain(events, e => e.Operation == absent);
        }
    }

    /// <summary>
    /// Goes one step beyond the table lookups: the name is sent as a message, and the result is
    /// read from an enemy's health.
    /// </summary>
    [Fact]
    public void A_strike_that_lands_calls_its_impact_check_by_the_contract_name()
    {
        var s = new StrikeScene();
        s.Target(9f, "Other");
        // Only this target, at distance 1, is kept for the check; the one at 9 is just present in
        // the scene.
        var brain = s.Target(1f);
        // Sent by its string with an integer, the same name and argument kind that the table test
        // lists for Check4Hit.
        s.Fight.Player.Send("Check4Hit", 1);
        Assert.Equal(95, brain.GetBehaviour<EnemyHealth>()!.Health);
    }

    /// <summary>
    /// Matches on the name and on the kind of argument the event carries, so an operation that
    /// exists but takes another kind doesn't count.
    /// </summary>
    private static bool Answered(SceneObject player, ClipEvent e)
    {
        foreach (var behaviour in player.Behaviours)
        {
            // Asks for the behaviour's runtime type, because the list holds behaviours of many
            // types.
            if (OperationTable.Has(behaviour.GetType(), e.Operation, e.Argument.Kind))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Walks the layers and their states, and collects events from two places: those set on the
    /// state and those set on its clip. Leaving either out would let unanswered names go unnoticed.
    /// </summary>
    private static List<ClipEvent> EventsOf(AnimationController controller)
    {
        var events = new List<ClipEvent>();
        foreach (var layer in controller.Layers)
        {
            foreach (var state in layer.States)
            {
                events.AddRange(state.Events);
                // A state may have no clip, in which case only its own events count. A clip used
                // by several states adds its events each time, which does no harm, as callers only
                // ask whether events are present or answered.
                if (state.Clip is { } clip)
                {
                    events.AddRange(clip.Events);
                }
            }
        }
        return events;
    }
}
