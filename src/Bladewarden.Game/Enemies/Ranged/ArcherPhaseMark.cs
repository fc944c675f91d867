using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>Placed on each archer animation state: entering the state sets the archer's phase to the state's.</summary>
public sealed class ArcherPhaseMark(ArcherPhase phase) : AnimationStateHandler
{
    public ArcherPhase Phase { get; } = phase;

    public override void OnEnter(AnimationStateMachine machine, in AnimationStateInfo state, int layer) =>
        machine.GetBehaviour<ArcherBrain>()?.MarkPhase(Phase);
}
