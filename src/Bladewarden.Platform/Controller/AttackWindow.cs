using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// Placed on an attack state: the hand's hit boxes are live from <see cref="Start"/> to
/// <see cref="End"/> (fractions of the state's pass). Shared by every character playing the
/// asset, so it keeps no state of its own; the fighter's <see cref="MeleeManager"/> does.
/// </summary>
public sealed class AttackWindow(float start, float end, WeaponHand hand = WeaponHand.Right) : AnimationStateHandler
{
    public float Start { get; } = Math.Clamp(start, 0f, 1f);

    public float End { get; } = Math.Clamp(end, 0f, 1f);

    public WeaponHand Hand { get; } = hand;

    public override void OnEnter(AnimationStateMachine machine, in AnimationStateInfo state, int layer) =>
        machine.GetBehaviourInParent<MeleeManager>()?.AttackStarted();

    public override void OnUpdate(AnimationStateMachine machine, in AnimationStateInfo state, int layer)
    {
        var manager = machine.GetBehaviourInParent<MeleeManager>();
        if (manager is null)
        {
            return;
        }
        var t = state.Loop ? state.NormalizedTime - MathF.Floor(state.NormalizedTime) : state.NormalizedTime;
        var inside = t >= Start && t <= End && !Leaving(machine, state, layer);
        manager.SetWindow(Hand, state.FullPathHash, inside);
    }

    public override void OnExit(AnimationStateMachine machine, in AnimationStateInfo state, int layer)
    {
        var manager = machine.GetBehaviourInParent<MeleeManager>();
        if (manager is null)
        {
            return;
        }
        manager.SetWindow(Hand, state.FullPathHash, false);
        manager.AttackEnded();
    }

    // The state fading out may close its window but not open one.
    private static bool Leaving(AnimationStateMachine machine, in AnimationStateInfo state, int layer) =>
        machine.IsInTransition(layer) && machine.GetNextStateInfo(layer).State != state.State;
}
