using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>
/// The fire demon's breath state: the demon keeps turning its flames onto its target while it
/// breathes, and the flames go out whenever the state is left, so a breath cut short by a blow or
/// a fall never burns on without the demon breathing it.
/// </summary>
public sealed class BreathState : AnimationStateHandler
{
    public override void OnUpdate(AnimationStateMachine machine, in AnimationStateInfo state, int layer) =>
        machine.GetBehaviour<EnemyBrain>()?.Approach.TurnToTarget();

    public override void OnExit(AnimationStateMachine machine, in AnimationStateInfo state, int layer) =>
        machine.GetBehaviour<DemonLord>()?.StopFire();
}
