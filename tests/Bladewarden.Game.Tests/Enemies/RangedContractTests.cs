/*
 * Checks that names which animations, delayed calls and the player's states share as plain strings
 * exist on both sides, since the compiler cannot tell when one is misspelt. Most tests look a name
 * up in the operation table or in an animation set without running a game. The last two run a few
 * frames of a scene to see the player's flinch and a new archer's first pose.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Game.Enemies.Ranged;
using Bladewarden.Game.Enemies.Ranged.Cast;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Tests.Enemies;

/// <summary>The names the throwers' and archers' animations, delayed calls and the player's flinch use, as the content spells them.</summary>
public sealed class RangedContractTests
{
    [Fact]
    public void The_throw_releases_the_star_by_its_content_name_in_every_enemy_set()
    {
        // The star needs both halves: the brain must offer the operation without an argument, and
        // the throw state of each set must carry an event that calls it.
        Assert.True(OperationTable.Has(typeof(EnemyBrain), "ShurikenInstantiate", CallArgumentKind.None));
        Assert.All([EnemyAnimations.Unarmed, EnemyAnimations.Staff, EnemyAnimations.Sword], c =>
        {
            var throwState = c.Layers[0].FindState("ShurikenThrow")!;
            Assert.Contains(throwState.Events, e => e.Operation == "ShurikenInstantiate");
        });
    }

    [Theory]
    [InlineData("SetFromIdleToGettingArrowWith_wait")]
    [InlineData("FromIdleToCharging")]
    [InlineData("GettingArrowEvent")]
    [InlineData("ChargingEvent")]
    [InlineData("ChargingEventSound")]
    [InlineData("ShootingEvent")]
    [InlineData("ResetBolls")]
    public void The_archer_answers_to_the_content_spellings(string operation) =>
        Assert.True(OperationTable.Has(typeof(ArcherBrain), operation, CallArgumentKind.None));

    /// <summary>
    /// A trigger that is not declared gives null here, which fails the comparison with the missing
    /// name shown in the row.
    /// </summary>
    [Theory]
    [InlineData("idle")]
    [InlineData("run")]
    [InlineData("getting_Arrow")]
    [InlineData("charging")]
    [InlineData("shooting")]
    [InlineData("hit")]
    [InlineData("dying")]
    public void The_archer_set_declares_every_trigger_the_brain_fires(string trigger) =>
        Assert.Equal(AnimationParameterKind.Trigger, ArcherAnimations.Controller.FindParameter(AnimationHash.Of(trigger))?.Kind);

    [Fact]
    public void Each_of_the_seven_bow_states_marks_its_phase_and_every_event_is_heard()
    {
        var layer = ArcherAnimations.Controller.Layers[0];
        var phases = Enum.GetValues<ArcherPhase>();
        // The count makes a new phase fail here until someone has looked at its state as well.
        Assert.Equal(7, phases.Length);
        foreach (var phase in phases)
        {
            // The phase's own name is the name of its state, so renaming one without the other
            // breaks the lookup.
            var state = layer.FindState(phase.ToString())!;
            // Single refuses a state with no mark as well as one with two, either of which would
            // leave the phase unclear.
            Assert.Equal(phase, Assert.Single(state.Handlers.OfType<ArcherPhaseMark>()).Phase);
            Assert.All(state.Events, e => Assert.True(OperationTable.Has(typeof(ArcherBrain), e.Operation, CallArgumentKind.None), e.Operation));
        }
    }

    [Fact]
    public void The_player_has_the_arrows_flinch_state()
    {
        var scene = new FightScene();
        Assert.True(scene.PlayerMachine.CrossFade("Hit", 0.1f));
        // Three frames are less than the 0.1 s fade, so the state may still be the next one;
        // PlayerIn accepts both current and next.
        scene.Frames(3);
        Assert.True(scene.PlayerIn("Hit"));
    }

    [Fact]
    public void An_archer_starts_standing_with_its_arrow_off_the_bow()
    {
        var scene = ShurikenTests.RangedScene();
        var archer = ArcherCast.Archer(scene.Engine.CreateObject("Group"), "Archer", new Vector3(0f, 0f, -8f), scene.Player.Position, ArcherDesign.Default, 10, 12, 0);
        scene.Frames(2);
        var brain = archer.GetBehaviour<ArcherBrain>()!;
        Assert.Equal(ArcherPhase.Idle, brain.Phase);
        Assert.False(brain.Design.DummyArrow!.ActiveSelf);
        Assert.Equal(Game.Flow.GameNames.Tags.Enemy, archer.Tag);
    }
}
