using Bladewarden.Game.Content.Clips;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Messaging;
using P = Bladewarden.Platform.Controller.ControllerParameters;

namespace Bladewarden.Game.Player;

/// <summary>
/// The player's sword combos on the strike layer: one state per attack number 6 to 25, entered from
/// rest by "WeakAttack" with "AttackID" equal to its number, with the parry chance and the cut check
/// at each of its cuts, the weapon's hit boxes live from the first cut to the last, and a battle cry
/// (a woman's for a female fighter) on the combos that end in a heavy cut; and the armed finishing move.
/// </summary>
public static class SwordComboStates
{
    /// <summary>Normalized times of the finishing move's events after the cut: the knock-out, the release, the camera's close.</summary>
    public const float KnockOutAt = 0.46f;
    public const float ReleaseAt = 0.9f;
    public const float CloseAt = 0.96f;

    private const float WindowLead = 0.12f;
    private const float WindowTail = 0.1f;

    private static readonly StateSound Cry = new()
    {
        Sounds = [PlayerVoices.Get(PlayerVoices.MaleCry), PlayerVoices.Get(PlayerVoices.FemaleCry)],
        Choose = VoiceChoice.For,
    };

    /// <summary>The state of each attack number, from <see cref="SwordComboTable.First"/>.</summary>
    public static string StateFor(int attack) => SwordClips.ByAttack[attack - SwordComboTable.First];

    /// <summary>Adds the combos and the finishing move; call before the layer's other attack entries, which take every other number.</summary>
    public static void AddTo(AnimationLayer layer)
    {
        var rest = layer.DefaultState!;
        for (var attack = SwordComboTable.First; attack <= SwordComboTable.Last; attack++)
        {
            var name = StateFor(attack);
            var cuts = SwordClips.Cuts[name];
            var state = layer.AddState(name, FighterClips.Get(name))
                .AddHandler(new AttackWindow(cuts[0].At - WindowLead, cuts[^1].At + WindowTail));
            foreach (var (at, reaction) in cuts)
            {
                state.AddEvent(at - PlayerAttackStates.ParryLead, "Check4EnemyBlock", CallArgument.Of(reaction));
                state.AddEvent(at, "Check4SwordHit", CallArgument.Of(reaction));
            }
            if (HasHeavyCut(cuts))
            {
                state.AddHandler(Cry);
            }
            state.AddTransition(rest.Name, 0.15f).AtExitTime(0.95f);
            rest.AddTransition(name, 0.08f).When(P.WeakAttack).When(P.AttackId, ConditionMode.Equals, attack);
        }
        layer.AddState(SwordClips.Finisher, FighterClips.Get(SwordClips.Finisher))
            .AddEvent(SwordClips.FinisherCut, "SwordRegHit")
            .AddEvent(KnockOutAt, "LevelKo")
            .AddEvent(ReleaseAt, "SwordReg")
            .AddEvent(CloseAt, "ActionCamera_Disable")
            // Cut short or played out, leaving the move gives the finished enemy its root motion back.
            .AddHandler(new StateMessage { ExitMessage = "SwordReg" })
            .AddTransition(rest.Name, 0.3f).AtExitTime(1f);
    }

    private static bool HasHeavyCut(IReadOnlyList<(float At, int Reaction)> cuts)
    {
        foreach (var cut in cuts)
        {
            if (cut.Reaction == 6)
            {
                return true;
            }
        }
        return false;
    }
}
