using System.Collections;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Timing;

/// <summary>A resumable routine running on a behaviour; yield it from another routine to wait for it.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>The behaviour the routine runs on (a reused body's record takes the owner of each run).</summary>
    public Behaviour Owner { get; internal set; }

    internal IEnumerator Body { get; }

    public bool IsDone { get; private set; }

    internal WaitKind? Waiting { get; set; }

    internal double WaitUntil { get; set; }

    internal long ResumeFrame { get; set; }

    internal Routine? WaitingFor { get; set; }

    internal RoutineRunner? Runner { get; set; }

    /// <summary>The routine started on the same owner before this one (the owner keeps them as a chain, no list).</summary>
    internal Routine? StartedBefore { get; set; }

    /// <summary>In the runner's list of routines (until the list is compacted after it ends).</summary>
    internal bool Listed { get; set; }

    /// <summary>A reused body's record, ready for its next run.</summary>
    internal void Rearm()
    {
        IsDone = false;
        Waiting = null;
        WaitingFor = null;
        ResumeFrame = 0;
    }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop() => Finish();

    internal void Finish()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        Runner?.OnFinished(this);
    }
}
