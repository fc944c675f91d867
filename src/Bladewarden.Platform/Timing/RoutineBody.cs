using System.Collections;

namespace Bladewarden.Platform.Timing;

/// <summary>
/// A routine written as a small state machine that can run again and again. An iterator method
/// makes a new object at every call; a body is made once by the part that owns the concern,
/// given its inputs and started anew for each run, and the runner reuses its record, so a run
/// allocates nothing. Starting a body that is still running starts it over; runs that may
/// overlap take their bodies from a <see cref="RoutineBodies{T}"/>.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    /// <summary>Made with the body, so even its first run allocates nothing; each run gives it its owner.</summary>
    protected RoutineBody() => Record = new Routine(null!, this);

    /// <summary>What the body waits for after its last step, as an iterator's yield would say.</summary>
    public object? Current { get; protected set; }

    /// <summary>Started and not yet finished or stopped.</summary>
    public bool IsRunning => Record.Runner is not null && !Record.IsDone;

    internal Routine Record { get; }

    /// <summary>Runs the next step; false when the body is done. It sets <see cref="Current"/> to what it waits for.</summary>
    public abstract bool MoveNext();

    /// <summary>Back to the first step; the runner calls it at each start.</summary>
    public void Reset()
    {
        Current = null;
        Restart();
    }

    /// <summary>Puts the body's own step counter and locals back to their start.</summary>
    protected abstract void Restart();
}
