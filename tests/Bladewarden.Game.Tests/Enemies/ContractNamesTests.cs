/*
 * Checks the strings that tie animation clips, animation parameters and delayed calls to the
 * enemies' code, where the compiler cannot see a mismatch. Operations are looked up in
 * OperationTable by type, name and argument kind, and parameters by the hash of their name in each
 * controller. The tests of whole controllers build a real enemy, gather the events of its states
 * and pass each one to Heard, while the theories with fixed spellings ask the tables directly. The
 * last test sends one such name through the engine's messages and reads the result in the player's
 * health. Spellings such as "FireDemage" or "ForceBolean" are part of the contract, so changing
 * one means changing both the content and the operation.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Enemies.Cast;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Tests.Enemies;

/// <summary>The names the enemies' animations and delayed calls use reach an operation of the enemy.</summary>
public sealed class ContractNamesTests
{
    // Controller → a kind that plays it.
    public static TheoryData<string, EnemyKind> Controllers => new()
    {
        { "UnarmedEnemy", EnemyKind.Unarmed },
        { "StaffEnemy", EnemyKind.Staff },
        { "StaffEnemy", EnemyKind.Torch },
        { "SwordEnemy", EnemyKind.Sword },
        { "SwordEnemy", EnemyKind.Hammer },
        { "SwordEnemy", EnemyKind.Axe },
        { "SwordEnemy", EnemyKind.CityGuard },
        { "MutantEnemy", EnemyKind.Mutant },
        { "UnarmedEnemy", EnemyKind.Boss },
    };

    /// <summary>
    /// Takes the controller from an enemy built for the kind, not from a static field, so the
    /// kind's own choice of controller is tested together with the events. Several kinds share a
    /// controller but may carry different behaviours, which is why StaffEnemy is tried with both
    /// Staff and Torch.
    /// </summary>
    [Theory]
    [MemberData(nameof(Controllers))]
    public void Every_clip_event_of_an_enemy_controller_is_heard_by_the_enemy(string name, EnemyKind kind)
    {
        var scene = new FightScene();
        var enemy = scene.Enemy(new Vector3(0f, 0f, 5f), kind).Object;
        var controller = enemy.GetBehaviour<AnimationStateMachine>()!.Controller!;
        // Checked first, so that a kind moved to another controller fails here and not with a
        // puzzling unheard event below.
        Assert.Equal(name, controller.Name);
        var events = controller.Layers.SelectMany(l => l.States).SelectMany(s => s.Events).ToList();
        // Assert.All passes on an empty list, so without this line a controller that lost its
        // events would go unnoticed.
        Assert.NotEmpty(events);
        // The argument kind is part of the match: an operation of the right name that takes an Int
        // does not hear an event that carries an Object.
        Assert.All(events, e => Assert.True(Heard(enemy, e.Operation, e.Argument.Kind), $"nobody hears \"{e.Operation}\""));
    }

    [Fact]
    public void Every_clip_event_of_the_fire_demons_set_is_heard_by_the_demon()
    {
        var scene = new FightScene();
        // The demon is not a kind of its own but a Mutant with BreathesFire set, and that flag is
        // what gives it the DemonEnemy controller in place of MutantEnemy.
        var demon = scene.Enemy(new Vector3(0f, 0f, 5f), new EnemyDesign { Kind = EnemyKind.Mutant, BreathesFire = true }).Object;
        var controller = demon.GetBehaviour<AnimationStateMachine>()!.Controller!;
        Assert.Equal("DemonEnemy", controller.Name);
        var events = controller.Layers.SelectMany(l => l.States).SelectMany(s => s.Events).ToList();
        // Makes sure the fire event is in the set at all; the check below only covers events that
        // are there and would pass without it.
        Assert.Contains(events, e => e.Operation == "FireDemage");
        Assert.All(events, e => Assert.True(Heard(demon, e.Operation, e.Argument.Kind), $"nobody hears \"{e.Operation}\""));
    }

    [Fact]
    public void The_demon_and_the_boss_go_by_the_names_the_fight_rules_look_for()
    {
        Assert.Equal("DEMON_LORD", DemonCast.ObjectName);
        // A boss's name must start with "Boss" whatever name is passed in, while a Mutant keeps
        // the one it was given. The comparison is ordinal, so case counts and the machine's
        // culture does not.
        Assert.StartsWith("Boss", EnemyCast.NameFor(new EnemyDesign { Kind = EnemyKind.Boss }, "Enemy2_0"), StringComparison.Ordinal);
        Assert.Equal("Enemy2_0", EnemyCast.NameFor(new EnemyDesign { Kind = EnemyKind.Mutant }, "Enemy2_0"));
        Assert.Equal("Sword_Hit_C_1", DemonLord.BurnReaction);
    }

    // The parameters the brain sets, by kind, as the animations name them.
    [Theory]
    [InlineData("walk", AnimationParameterKind.Bool)]
    [InlineData("walkBack", AnimationParameterKind.Bool)]
    [InlineData("walkBack_Trigger", AnimationParameterKind.Trigger)]
    [InlineData("punch1", AnimationParameterKind.Trigger)]
    [InlineData("punch2", AnimationParameterKind.Trigger)]
    [InlineData("kick1", AnimationParameterKind.Trigger)]
    [InlineData("shurikenThrow", AnimationParameterKind.Trigger)]
    [InlineData("particalShuriken", AnimationParameterKind.Trigger)]
    [InlineData("died", AnimationParameterKind.Trigger)]
    [InlineData("standingUp", AnimationParameterKind.Trigger)]
    [InlineData("Death", AnimationParameterKind.Trigger)]
    [InlineData("hit", AnimationParameterKind.Trigger)]
    public void Every_parameter_the_brain_sets_is_declared_by_every_controller(string parameter, AnimationParameterKind kind) =>
        Assert.All([EnemyAnimations.Unarmed, EnemyAnimations.Staff, EnemyAnimations.Sword, HeavyAnimations.Mutant, HeavyAnimations.Demon], c => Assert.Equal(kind, c.FindParameter(AnimationHash.Of(parameter))?.Kind));

    // The parameters the sword fighter and its settings set, as the sword set names them.
    [Theory]
    [InlineData("swordAttack1", AnimationParameterKind.Trigger)]
    [InlineData("swordAttack2", AnimationParameterKind.Trigger)]
    [InlineData("swordAttack3", AnimationParameterKind.Trigger)]
    [InlineData("Attack1_Speed", AnimationParameterKind.Float)]
    [InlineData("Attack2_Speed", AnimationParameterKind.Float)]
    [InlineData("Attack3_Speed", AnimationParameterKind.Float)]
    public void The_sword_set_declares_the_sword_attacks_and_their_speeds(string parameter, AnimationParameterKind kind) =>
        Assert.Equal(kind, EnemyAnimations.Sword.FindParameter(AnimationHash.Of(parameter))?.Kind);

    // The armed fighters' operations, as their animations name them.
    [Theory]
    [InlineData(typeof(SwordFighter), "Check4SwordHit", CallArgumentKind.Int)]
    [InlineData(typeof(SwordFighter), "CheckForPlayer_Block", CallArgumentKind.Int)]
    [InlineData(typeof(SwordFighter), "playerReactingFalse", CallArgumentKind.None)]
    [InlineData(typeof(StaffFighter), "Check4BuntHit", CallArgumentKind.Object)]
    [InlineData(typeof(Boss), "ThisEnemyState", CallArgumentKind.None)]
    [InlineData(typeof(EnemyBrain), "ThisEnemyState", CallArgumentKind.None)]
    [InlineData(typeof(DemonLord), "PlayFireParticals", CallArgumentKind.None)]
    [InlineData(typeof(DemonLord), "StopFireParticals", CallArgumentKind.None)]
    [InlineData(typeof(DemonLord), "FireDemage", CallArgumentKind.None)]
    public void The_armed_fighters_answer_to_the_content_spellings(Type type, string operation, CallArgumentKind argument) =>
        Assert.True(OperationTable.Has(type, operation, argument));

    [Fact]
    public void The_delayed_calls_reach_their_operations()
    {
        // Each delayed call is checked from two sides. Has shows that the constant reaches an
        // operation without an argument, and the comparison further down pins the spelling, so
        // renaming the constant and the operation together still fails.
        Assert.True(OperationTable.Has(typeof(EnemyBrain), EnemyBrain.WalkBackEndCall, CallArgumentKind.None));
        Assert.True(OperationTable.Has(typeof(EnemySettings), EnemySettings.WeaponDamageCall, CallArgumentKind.None));
        Assert.Equal("SetBoolTrue", EnemyBrain.WalkBackEndCall);
        Assert.Equal("SetDemage", EnemySettings.WeaponDamageCall);
    }

    // The contract spellings, as the animations and the delayed calls write them.
    [Theory]
    [InlineData("Check4Hit", CallArgumentKind.Object)]
    [InlineData("Hit1andHit2", CallArgumentKind.None)]
    [InlineData("Drop", CallArgumentKind.None)]
    [InlineData("ForceBolean", CallArgumentKind.None)]
    [InlineData("SetBoolTrue", CallArgumentKind.None)]
    public void The_brain_answers_to_the_content_spellings(string operation, CallArgumentKind argument) =>
        Assert.True(OperationTable.Has(typeof(EnemyBrain), operation, argument));

    [Fact]
    public void A_strike_event_sent_by_name_lands_on_the_player()
    {
        var scene = new FightScene();
        var brain = scene.Enemy(new Vector3(0f, 0f, -1f));
        // No frame runs in this test, so the brain is made to sense by hand before the strike
        // arrives.
        brain.Sense();
        // Goes by name through the message system, as a clip's event would, with the strike itself
        // as the Object argument; a direct call to the method would not test the name.
        scene.Engine.Messages.Send(brain.Object, "Check4Hit", CallArgument.OfObject(EnemyStrikes.Jab));
        // The damage is there as soon as Send returns, with no frame in between, and is exactly
        // one jab's worth.
        Assert.Equal(100 - EnemyStrikes.Jab.Damage, scene.Health.Health);
    }

    /// <summary>
    /// One behaviour with a matching operation is enough, since an event is addressed to the enemy
    /// and not to a particular behaviour. GetType gives the behaviour's actual class, so operations
    /// that exist only on a derived type are found as well.
    /// </summary>
    private static bool Heard(SceneObject enemy, string operation, CallArgumentKind argument) =>
        enemy.Behaviours.Any(b => OperationTable.Has(b.GetType(), operation, argument));
}
