using Bladewarden.Game.Content.Arena;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Messaging;
using P = Bladewarden.Platform.Controller.ControllerParameters;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's strikes as the impact checks see them: the punches and kicks call "Check4Hit"
/// with attack numbers 1 to 7 where they land, the sword cuts "Check4EnemyBlock" just before
/// and "Check4SwordHit" at the cut with reaction numbers 1 to 6, and the flying kick knocks out.
/// </summary>
public static class PlayerAttackStates
{
    public const float ParryLead = 0.15f;
    public const float KnockOutAt = 0.8f;

    /// <summary>Attack number of each unarmed state.</summary>
    public static IReadOnlyDictionary<string, int> AttackNumbers { get; } = new Dictionary<string, int>
    {
        ["Punch1"] = 1, ["Punch2"] = 2, ["Kick1"] = 3, ["Kick3"] = 4, [KnockOutMove.KnockOutState] = 5, ["Kick2"] = 6, ["Punch3"] = 7,
    };

    /// <summary>Reaction number of each sword state.</summary>
    public static IReadOnlyDictionary<string, int> ReactionNumbers { get; } = new Dictionary<string, int>
    {
        ["SwordSlash1"] = 1, ["SwordSlash2"] = 2, ["SwordChop"] = 3, ["SwordChop2"] = 4, ["SwordSlash3"] = 5, ["SwordSlash4"] = 6,
    };

    /// <summary>Adds the level's further strikes and the impact checks to a layer that has the yard's attacks.</summary>
    public static void AddTo(AnimationLayer layer)
    {
        Strike(layer, "Kick2", FighterClips.Get("Kick2"), FighterClips.Impacts["Kick2"]);
        Strike(layer, "Kick3", FighterClips.Get("Kick3"), FighterClips.Impacts["Kick3"]);
        Strike(layer, "SwordChop2", ArenaClips.Chop, ArenaClips.ChopImpact).WithSpeed(1.2f);
        Strike(layer, "SwordSlash3", ArenaClips.Slash1, ArenaClips.SlashImpact).WithSpeed(1.15f);
        Strike(layer, "SwordSlash4", ArenaClips.Slash2, ArenaClips.SlashImpact).WithSpeed(1.1f);
        Strike(layer, KnockOutMove.KnockOutState, FighterClips.Get(KnockOutMove.KnockOutState), FighterClips.Impacts[KnockOutMove.KnockOutState])
            .AddEvent(KnockOutAt, "LevelKo");
        Chain(layer, "Kick1", "Kick2");
        Chain(layer, "Kick2", "Kick3");
        Chain(layer, "SwordChop", "SwordChop2");
        Chain(layer, "SwordChop2", "SwordSlash3");
        Chain(layer, "SwordSlash3", "SwordSlash4");
        foreach (var (name, attack) in AttackNumbers)
        {
            var state = layer.FindState(name)!;
            state.AddEvent(Impact(name), "Check4Hit", CallArgument.Of(attack));
        }
        foreach (var (name, reaction) in ReactionNumbers)
        {
            var state = layer.FindState(name)!;
            var at = state.Clip == ArenaClips.Chop ? ArenaClips.ChopImpact : ArenaClips.SlashImpact;
            state.AddEvent(at - ParryLead, "Check4EnemyBlock", CallArgument.Of(reaction));
            state.AddEvent(at, "Check4SwordHit", CallArgument.Of(reaction));
        }
    }

    private static float Impact(string name) => FighterClips.Impacts.TryGetValue(name, out var at) ? at : 0.4f;

    private static MachineState Strike(AnimationLayer layer, string name, MotionClip clip, float impact) =>
        ArenaAnimations.Attack(layer, name, clip, impact);

    private static void Chain(AnimationLayer layer, string from, string to) =>
        layer.FindState(from)!.AddTransition(to, 0.08f).When(P.StrongAttack).AtExitTime(0.55f);
}
