using Bladewarden.Game.Content.Arena;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Messaging;
using P = Bladewarden.Platform.Controller.ControllerParameters;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's strikes as the impact checks see them, one set per weapon kind: the punches and kicks
/// call "Check4Hit" with attack numbers 1 to 7 where they land; the sword cuts and the staff strokes
/// call "Check4EnemyBlock" just before and "Check4SwordHit" at the blow with reaction numbers 1 to 6;
/// the flying kick knocks out. Each set starts its chains from the strike layer's rest.
/// </summary>
public static class PlayerAttackStates
{
    public const float ParryLead = 0.15f;
    public const float KnockOutAt = 0.8f;

    /// <summary>"AttackID" of a weapon held in the hand: above every combo number, so each set tells its own strikes apart.</summary>
    public const int WeaponAttackId = 30;

    /// <summary>Attack number of each unarmed state.</summary>
    public static IReadOnlyDictionary<string, int> AttackNumbers { get; } = new Dictionary<string, int>
    {
        ["Punch1"] = 1, ["Punch2"] = 2, ["Kick1"] = 3, ["Kick3"] = 4, [KnockOutMove.KnockOutState] = 5, ["Kick2"] = 6, ["Punch3"] = 7,
    };

    /// <summary>Reaction number of each sword and staff state.</summary>
    public static IReadOnlyDictionary<string, int> ReactionNumbers { get; } = new Dictionary<string, int>
    {
        ["SwordSlash1"] = 1, ["SwordSlash2"] = 2, ["SwordChop"] = 3, ["SwordChop2"] = 4, ["SwordSlash3"] = 5, ["SwordSlash4"] = 6,
        ["StaffSwing"] = 1, ["StaffThrust"] = 2, ["StaffOverhead"] = 3, ["StaffSweep"] = 4,
    };

    /// <summary>The fists: jab, cross, uppercut on the weak attack; the kick chain on the strong one.</summary>
    public static void AddFists(AnimationLayer layer)
    {
        foreach (var name in (ReadOnlySpan<string>)["Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3"])
        {
            Strike(layer, name, FighterClips.Get(name), FighterClips.Impacts[name]);
        }
        Enter(layer, "Punch1", P.WeakAttack);
        Enter(layer, "Kick1", P.StrongAttack);
        Chain(layer, "Punch1", "Punch2", P.WeakAttack);
        Chain(layer, "Punch2", "Punch3", P.WeakAttack);
        Chain(layer, "Kick1", "Kick2", P.StrongAttack);
        Chain(layer, "Kick2", "Kick3", P.StrongAttack);
        AddKnockOut(layer);
        AddImpactChecks(layer);
    }

    /// <summary>The sword: two cuts back and forth on the weak attack; the chop chain on the strong one, closing with a roundhouse.</summary>
    public static void AddSword(AnimationLayer layer)
    {
        Strike(layer, "SwordSlash1", ArenaClips.Slash1, ArenaClips.SlashImpact);
        Strike(layer, "SwordSlash2", ArenaClips.Slash2, ArenaClips.SlashImpact);
        Strike(layer, "SwordChop", ArenaClips.Chop, ArenaClips.ChopImpact);
        Strike(layer, "SwordChop2", ArenaClips.Chop, ArenaClips.ChopImpact).WithSpeed(1.2f);
        Strike(layer, "SwordSlash3", ArenaClips.Slash1, ArenaClips.SlashImpact).WithSpeed(1.15f);
        Strike(layer, "SwordSlash4", ArenaClips.Slash2, ArenaClips.SlashImpact).WithSpeed(1.1f);
        Strike(layer, "Kick3", FighterClips.Get("Kick3"), FighterClips.Impacts["Kick3"]);
        EnterWithWeapon(layer, "SwordSlash1");
        Enter(layer, "SwordChop", P.StrongAttack);
        Chain(layer, "SwordSlash1", "SwordSlash2", P.WeakAttack);
        Chain(layer, "SwordSlash2", "SwordSlash1", P.WeakAttack);
        Chain(layer, "SwordChop", "SwordChop2", P.StrongAttack);
        Chain(layer, "SwordChop2", "SwordSlash3", P.StrongAttack);
        Chain(layer, "SwordSlash3", "SwordSlash4", P.StrongAttack);
        Chain(layer, "SwordSlash4", "Kick3", P.StrongAttack);
        AddKnockOut(layer);
        AddImpactChecks(layer);
    }

    /// <summary>The staff (and the torch): swing and thrust on the weak attack; overhead and sweep on the strong one.</summary>
    public static void AddStaff(AnimationLayer layer)
    {
        foreach (var name in (ReadOnlySpan<string>)["StaffSwing", "StaffThrust", "StaffOverhead", "StaffSweep"])
        {
            Strike(layer, name, WeaponClips.Get(name), WeaponClips.Impacts[name]);
        }
        EnterWithWeapon(layer, "StaffSwing");
        Enter(layer, "StaffOverhead", P.StrongAttack);
        Chain(layer, "StaffSwing", "StaffThrust", P.WeakAttack);
        Chain(layer, "StaffThrust", "StaffSwing", P.WeakAttack);
        Chain(layer, "StaffOverhead", "StaffSweep", P.StrongAttack);
        AddKnockOut(layer);
        AddImpactChecks(layer);
    }

    // The flying kick that finishes the last enemy.
    private static void AddKnockOut(AnimationLayer layer) =>
        Strike(layer, KnockOutMove.KnockOutState, FighterClips.Get(KnockOutMove.KnockOutState), FighterClips.Impacts[KnockOutMove.KnockOutState])
            .AddEvent(KnockOutAt, "LevelKo");

    // Every strike of the layer calls its check where it lands (a cut or stroke after the parry chance).
    private static void AddImpactChecks(AnimationLayer layer)
    {
        foreach (var state in layer.States)
        {
            if (AttackNumbers.TryGetValue(state.Name, out var attack))
            {
                state.AddEvent(Impact(state), "Check4Hit", CallArgument.Of(attack));
            }
            else if (ReactionNumbers.TryGetValue(state.Name, out var reaction))
            {
                var at = Impact(state);
                state.AddEvent(at - ParryLead, "Check4EnemyBlock", CallArgument.Of(reaction));
                state.AddEvent(at, "Check4SwordHit", CallArgument.Of(reaction));
            }
        }
    }

    private static float Impact(MachineState state)
    {
        if (state.Clip == ArenaClips.Chop)
        {
            return ArenaClips.ChopImpact;
        }
        if (state.Clip == ArenaClips.Slash1 || state.Clip == ArenaClips.Slash2)
        {
            return ArenaClips.SlashImpact;
        }
        return FighterClips.Impacts.TryGetValue(state.Name, out var at) ? at : WeaponClips.Impacts.GetValueOrDefault(state.Name, 0.4f);
    }

    private static MachineState Strike(AnimationLayer layer, string name, MotionClip clip, float impact) =>
        ArenaAnimations.Attack(layer, name, clip, impact);

    // From the layer's rest, whatever the weapon in hand.
    private static void Enter(AnimationLayer layer, string state, string trigger) =>
        layer.DefaultState!.AddTransition(state, 0.08f).When(trigger);

    // The weak attack of the weapon in hand; other attack numbers are left to the combos.
    private static void EnterWithWeapon(AnimationLayer layer, string state) =>
        layer.DefaultState!.AddTransition(state, 0.08f).When(P.WeakAttack).When(P.AttackId, ConditionMode.Greater, WeaponAttackId - 1);

    private static void Chain(AnimationLayer layer, string from, string to, string trigger) =>
        layer.FindState(from)!.AddTransition(to, 0.08f).When(trigger).AtExitTime(0.55f);
}
