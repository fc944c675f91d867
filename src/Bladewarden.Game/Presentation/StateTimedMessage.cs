using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Presentation;

/// <summary>Attached to an animation state: on entering it sends the message <see cref="Function"/> with the number <see cref="Time"/> to the animated object.</summary>
public sealed class StateTimedMessage : AnimationStateHandler
{
    public string Function { get; init; } = "";

    public float Time { get; init; }

    public override void OnEnter(AnimationStateMachine machine, in AnimationStateInfo state, int layer)
    {
        if (Function.Length > 0)
        {
            machine.Object.Send(Function, Time);
        }
    }
}
