/*
 * Hands out timed waits and takes each back once the runner has copied its kind and deadline, so a
 * wait must be yielded only once.
 */
namespace Bladewarden.Platform.Timing;

/// <summary>Recycles timed waits so a routine's loop allocates nothing once it is running.</summary>
public sealed class WaitPool
{
    private readonly Stack<WaitInstruction> _free = new();

    public WaitInstruction Scaled(float seconds) => Take(WaitKind.ScaledSeconds, seconds);

    public WaitInstruction Real(float seconds) => Take(WaitKind.RealSeconds, seconds);

    private WaitInstruction Take(WaitKind kind, float seconds)
    {
        var wait = _free.Count > 0 ? _free.Pop() : new WaitInstruction(kind) { Pooled = true };
        wait.Kind = kind;
        wait.Seconds = seconds;
        return wait;
    }

    internal void Return(WaitInstruction wait)
    {
        // The shared FixedStep instance stays out, or Take would overwrite its kind for every
        // routine yielding it.
        if (wait.Pooled)
        {
            _free.Push(wait);
        }
    }
}
