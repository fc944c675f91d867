using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// At a normalized time of a pass through a clip or state, the named operation is called
/// on every behaviour of the animated object that has it.
/// </summary>
public sealed class ClipEvent
{
    public ClipEvent(float normalizedTime, string operation, CallArgument argument = default)
    {
        if (string.IsNullOrWhiteSpace(operation))
        {
            throw new ArgumentException("an animation event needs an operation name", nameof(operation));
        }
        NormalizedTime = Math.Clamp(normalizedTime, 0f, 1f);
        Operation = operation;
        Argument = argument;
    }

    public float NormalizedTime { get; }

    public string Operation { get; }

    public CallArgument Argument { get; }

    public override string ToString() => $"{Operation}({Argument}) at {NormalizedTime}";
}
