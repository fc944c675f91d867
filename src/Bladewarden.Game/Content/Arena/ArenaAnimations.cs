using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using P = Bladewarden.Platform.Controller.ControllerParameters;

namespace Bladewarden.Game.Content.Arena;

/// <summary>
/// The training yard's animation controllers: the player's (locomotion, strafing, jumps,
/// block, fist and sword attacks with their hit windows) and the dummies' (flinch, fall, rise).
/// </summary>
internal static class ArenaAnimations
{
    /// <summary>"AttackID" of the fists; sword attacks use <see cref="SwordAttackId"/>.</summary>
    public const int FistAttackId = 1;
    public const int SwordAttackId = 10;

    public const string DummyHit = "Hit";
    public const string DummyDown = "Down";
    public const string DummyUp = "Up";

    private const float Moving = 0.1f;
    private const float Running = 0.7f;
    private const float Side = 0.3f;

    private static readonly string[] Locomotion = ["Idle", "Walk", "Run", "StrafeLeft", "StrafeRight", "WalkBack"];

    /// <summary>The yard's player: one layer that walks, jumps, blocks and strikes.</summary>
    public static AnimationController Player()
    {
        var controller = PlayerParameters("ArenaPlayer");
        AddLocomotion(controller.AddLayer("Base Layer"), withAttacks: true);
        return controller;
    }

    /// <summary>A controller with the parameters the player controller hands to the animation.</summary>
    public static AnimationController PlayerParameters(string name) =>
        new AnimationController(name)
            .AddFloat(P.InputMagnitude).AddFloat(P.InputHorizontal).AddFloat(P.InputVertical).AddFloat(P.VerticalVelocity)
            .AddBool(P.IsGrounded, true).AddBool(P.IsStrafing).AddBool(P.IsSprinting).AddBool(P.IsBlocking)
            .AddInt(P.AttackId).AddTrigger(P.WeakAttack).AddTrigger(P.StrongAttack);

    /// <summary>
    /// Walking, running, strafing, the jump and the block on a layer, with the attacks on the same
    /// layer, started from each way of moving, when <paramref name="withAttacks"/> is set.
    /// </summary>
    public static void AddLocomotion(AnimationLayer layer, bool withAttacks)
    {
        layer.AddState("Idle", FighterClips.Get("FightStance")).Looping();
        layer.AddState("Walk", FighterClips.Get("Walk")).Looping();
        layer.AddState("Run", FighterClips.Get("Run")).Looping().WithSpeed(1f, P.InputMagnitude);
        layer.AddState("StrafeLeft", FighterClips.Get("StrafeLeft")).Looping();
        layer.AddState("StrafeRight", FighterClips.Get("StrafeRight")).Looping();
        layer.AddState("WalkBack", FighterClips.Get("WalkBack")).Looping();
        AddAir(layer);
        if (withAttacks)
        {
            AddAttacks(layer);
        }
        var block = layer.AddState("Block", FighterClips.Get("Block"));
        block.AddTransition("Idle", 0.15f).WhenNot(P.IsBlocking);
        foreach (var name in Locomotion)
        {
            var state = layer.FindState(name)!;
            if (withAttacks)
            {
                AddAttackEntries(state);
            }
            AddLeaving(state);
            foreach (var other in Locomotion)
            {
                if (other != name)
                {
                    Arrive(state, other);
                }
            }
        }
    }

    public static AnimationController Dummy()
    {
        var controller = new AnimationController("ArenaDummy").AddTrigger(DummyHit).AddTrigger(DummyDown).AddTrigger(DummyUp);
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Idle", FighterClips.Get("Idle")).Looping();
        var hit1 = layer.AddState("Hit1", FighterClips.Get("Hit1"));
        var hit2 = layer.AddState("Hit2", FighterClips.Get("Hit2"));
        var down = layer.AddState("KnockDown", FighterClips.Get("KnockDown"));
        var up = layer.AddState("StandingUp", FighterClips.Get("StandingUp"));
        layer.FindState("Idle")!.AddTransition("Hit1", 0.05f).When(DummyHit);
        hit1.AddTransition("Hit2", 0.05f).When(DummyHit);
        hit2.AddTransition("Hit1", 0.05f).When(DummyHit);
        hit1.AddTransition("Idle", 0.2f).AtExitTime(0.95f);
        hit2.AddTransition("Idle", 0.2f).AtExitTime(0.95f);
        layer.AddAnyStateTransition("KnockDown", 0.1f).When(DummyDown);
        down.AddTransition("StandingUp", 0.2f).When(DummyUp);
        up.AddTransition("Idle", 0.25f).AtExitTime(0.95f);
        return controller;
    }

    private static void AddAir(AnimationLayer layer)
    {
        var jump = layer.AddState("Jump", FighterClips.Get("Jump"));
        var fall = layer.AddState("Fall", FighterClips.Get("Fall")).Looping();
        var land = layer.AddState("Land", FighterClips.Get("Land"));
        jump.AddTransition("Land", 0.08f).When(P.IsGrounded);
        jump.AddTransition("Fall", 0.2f).AtExitTime(0.95f);
        fall.AddTransition("Land", 0.08f).When(P.IsGrounded);
        land.AddTransition("Idle", 0.2f).AtExitTime(0.7f);
    }

    /// <summary>The fist and sword attacks with their chains; each one ends back in the layer's resting state.</summary>
    public static void AddAttacks(AnimationLayer layer)
    {
        Attack(layer, "Punch1", FighterClips.Get("Punch1"), FighterClips.Impacts["Punch1"]);
        Attack(layer, "Punch2", FighterClips.Get("Punch2"), FighterClips.Impacts["Punch2"]);
        Attack(layer, "Punch3", FighterClips.Get("Punch3"), FighterClips.Impacts["Punch3"]);
        Attack(layer, "Kick1", FighterClips.Get("Kick1"), FighterClips.Impacts["Kick1"]);
        Attack(layer, "SwordSlash1", ArenaClips.Slash1, ArenaClips.SlashImpact);
        Attack(layer, "SwordSlash2", ArenaClips.Slash2, ArenaClips.SlashImpact);
        Attack(layer, "SwordChop", ArenaClips.Chop, ArenaClips.ChopImpact);
        Combo(layer, "Punch1", "Punch2");
        Combo(layer, "Punch2", "Punch3");
        Combo(layer, "SwordSlash1", "SwordSlash2");
        Combo(layer, "SwordSlash2", "SwordSlash1");
    }

    /// <summary>An attack state whose hit boxes are live around the impact, a little before and after it; it ends back at rest.</summary>
    public static MachineState Attack(AnimationLayer layer, string name, MotionClip clip, float impact)
    {
        var state = layer.AddState(name, clip).AddHandler(new AttackWindow(impact - 0.12f, impact + 0.1f));
        state.AddTransition(layer.DefaultState!.Name, 0.15f).AtExitTime(0.95f);
        return state;
    }

    private static void Combo(AnimationLayer layer, string from, string to) =>
        layer.FindState(from)!.AddTransition(to, 0.08f).When(P.WeakAttack).AtExitTime(0.55f);

    /// <summary>The first attack of each chain, by the attack triggers and the weapon's "AttackID".</summary>
    public static void AddAttackEntries(MachineState state)
    {
        state.AddTransition("Punch1", 0.08f).When(P.WeakAttack).When(P.AttackId, ConditionMode.Less, 5);
        state.AddTransition("SwordSlash1", 0.08f).When(P.WeakAttack).When(P.AttackId, ConditionMode.Greater, 5);
        state.AddTransition("Kick1", 0.1f).When(P.StrongAttack).When(P.AttackId, ConditionMode.Less, 5);
        state.AddTransition("SwordChop", 0.1f).When(P.StrongAttack).When(P.AttackId, ConditionMode.Greater, 5);
    }

    // From a locomotion state: block, take-off and falling off an edge.
    private static void AddLeaving(MachineState state)
    {
        state.AddTransition("Block", 0.1f).When(P.IsBlocking);
        state.AddTransition("Jump", 0.1f).WhenNot(P.IsGrounded).When(P.VerticalVelocity, ConditionMode.Greater, 1f);
        state.AddTransition("Fall", 0.2f).WhenNot(P.IsGrounded).When(P.VerticalVelocity, ConditionMode.Less, -2.5f);
    }

    // The conditions under which locomotion settles in each state; they do not overlap.
    private static void Arrive(MachineState from, string to)
    {
        switch (to)
        {
            case "Idle":
                from.AddTransition(to, 0.2f).When(P.InputMagnitude, ConditionMode.Less, Moving);
                break;
            case "Walk":
                from.AddTransition(to, 0.2f).WhenNot(P.IsStrafing).When(P.InputMagnitude, ConditionMode.Greater, Moving).When(P.InputMagnitude, ConditionMode.Less, Running);
                Centred(from.AddTransition(to, 0.2f).When(P.IsStrafing).When(P.InputVertical, ConditionMode.Greater, -Side));
                break;
            case "Run":
                from.AddTransition(to, 0.2f).WhenNot(P.IsStrafing).When(P.InputMagnitude, ConditionMode.Greater, Running);
                break;
            case "StrafeLeft":
                from.AddTransition(to, 0.2f).When(P.IsStrafing).When(P.InputMagnitude, ConditionMode.Greater, Moving).When(P.InputHorizontal, ConditionMode.Less, -Side);
                break;
            case "StrafeRight":
                from.AddTransition(to, 0.2f).When(P.IsStrafing).When(P.InputMagnitude, ConditionMode.Greater, Moving).When(P.InputHorizontal, ConditionMode.Greater, Side);
                break;
            default:
                Centred(from.AddTransition(to, 0.2f).When(P.IsStrafing).When(P.InputVertical, ConditionMode.Less, -Side));
                break;
        }
    }

    // Moving, with little sideways input: strafing straight ahead or straight back.
    private static void Centred(StateTransition t) =>
        t.When(P.InputMagnitude, ConditionMode.Greater, Moving)
            .When(P.InputHorizontal, ConditionMode.Greater, -Side).When(P.InputHorizontal, ConditionMode.Less, Side);
}
