using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>
/// The flames go out whenever the breath's state is left: a breath cut short by a blow or a fall
/// never reaches its own stop, and the fire must not burn on without the demon breathing it.
/// </summary>
public sealed class BreathEnd : AnimationStateHandler
{
    public override void OnExit(AnimationStateMachine machine, in AnimationStateInfo state, int layer) =>
        machine.GetBehaviour<DemonLord>()?.StopFire();
}
