using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// Attached to an animation state: on entering it sends the message <see cref="StartMessage"/> to the
/// animated object, on leaving it <see cref="ExitMessage"/>, so any behaviour there with an operation of
/// that name runs. An empty name sends nothing.
/// </summary>
public sealed class StateMessage : AnimationStateHandler
{
    /// <summary>The message on entering; the content calls it "OnStart".</summary>
    public string StartMessage { get; init; } = "";

    /// <summary>The message on leaving; the content calls it "OnExit".</summary>
    public string ExitMessage { get; init; } = "";

    public override void OnEnter(AnimationStateMachine machine, in AnimationStateInfo state, int layer) => Send(machine, StartMessage);

    public override void OnExit(AnimationStateMachine machine, in AnimationStateInfo state, int layer) => Send(machine, ExitMessage);

    private static void Send(AnimationStateMachine machine, string message)
    {
        if (message.Length > 0)
        {
            machine.Object.Send(message);
        }
    }
}
