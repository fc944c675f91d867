using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>Draws which of the three falls the next "died" plays, each time the state is entered.</summary>
public sealed class FallChoice : AnimationStateHandler
{
    public const string Parameter = "fall";

    public override void OnEnter(AnimationStateMachine machine, in AnimationStateInfo state, int layer) =>
        machine.SetInt(Parameter, machine.Engine.Random.Range(1, 4));
}
