using System.Collections.Frozen;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Gallery;

/// <summary>
/// Walks a character's machine through a list of states, one slot of time each, round and
/// round. Strikes freeze for a moment at their impact, so a still picture catches them landing.
/// </summary>
public sealed class GalleryCycler : Behaviour
{
    /// <summary>Long enough for the longest clip, with its impact hold, to play out and be seen resting.</summary>
    public const float SlotSeconds = 3.6f;

    public const float FadeSeconds = 0.12f;

    public const float HoldSeconds = 0.9f;

    /// <summary>The float parameter every gallery state's speed follows.</summary>
    public const string SpeedParameter = "Speed";

    private static readonly FrozenSet<string> HeldAtImpact = FrozenSet.ToFrozenSet(
        ["Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3", "kick_ko", "SwordAttack1", "SwordAttack2", "SwordAttack3", "StaffSwing", "StaffThrust", "StaffOverhead", "StaffSweep"],
        StringComparer.Ordinal);

    private AnimationStateMachine? _machine;
    private float _elapsed;
    private float _holdLeft;
    private bool _held;

    public IReadOnlyList<string> States { get; set; } = [];

    /// <summary>Where each strike of <see cref="States"/> lands, as normalized time.</summary>
    public IReadOnlyDictionary<string, float> Impacts { get; set; } = FighterClips.Impacts;

    /// <summary>Index in <see cref="States"/> the character starts at.</summary>
    public int Index { get; set; }

    protected override void OnStarted()
    {
        _machine = GetBehaviour<AnimationStateMachine>();
        if (States.Count > 0)
        {
            Index %= States.Count;
            _machine?.Play(States[Index], 0);
        }
    }

    protected override void OnFrame()
    {
        if (_machine is null || States.Count == 0)
        {
            return;
        }
        HoldAtImpact(_machine);
        _elapsed += Time.Delta;
        if (_elapsed < SlotSeconds)
        {
            return;
        }
        _elapsed -= SlotSeconds;
        Index = (Index + 1) % States.Count;
        _held = false;
        _machine.SetFloat(SpeedParameter, 1f);
        _machine.CrossFade(States[Index], FadeSeconds, 0);
    }

    private void HoldAtImpact(AnimationStateMachine machine)
    {
        if (_held)
        {
            _holdLeft -= Time.Delta;
            if (_holdLeft <= 0f)
            {
                machine.SetFloat(SpeedParameter, 1f);
            }
            return;
        }
        var state = States[Index];
        var info = machine.IsInTransition(0) ? machine.GetNextStateInfo(0) : machine.GetCurrentStateInfo(0);
        if (HeldAtImpact.Contains(state) && info.IsName(state) && Impacts.TryGetValue(state, out var impact) && info.NormalizedTime >= impact)
        {
            _held = true;
            _holdLeft = HoldSeconds;
            machine.SetFloat(SpeedParameter, 0f);
        }
    }
}
