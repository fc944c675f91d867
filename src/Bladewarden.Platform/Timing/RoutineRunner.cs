using System.Collections;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Timing;

/// <summary>
/// Runs routines: the first step at once when started, later steps when their wait is
/// over. Routines end when their object is switched off or destroyed. A <see cref="RoutineBody"/>
/// keeps its record from run to run, so starting it again allocates nothing.
/// </summary>
public sealed class RoutineRunner
{
    private readonly Engine _engine;
    private readonly List<Routine> _active = new(64);
    private bool _anyFinished;
    private int _walking;

    internal RoutineRunner(Engine engine) => _engine = engine;

    public WaitPool Waits { get; } = new();

    public int ActiveCount => _active.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = body is RoutineBody reusable ? Rearm(owner, reusable) : new Routine(owner, body);
        if (owner.Removed || !owner.Object.ActiveInHierarchy)
        {
            _engine.Log.Warn($"{owner}: routine not started, its object is inactive");
            routine.Finish();
            return routine;
        }
        routine.Runner = this;
        routine.StartedBefore = owner.LatestRoutine;
        owner.LatestRoutine = routine;
        if (!routine.Listed)
        {
            routine.Listed = true;
            _active.Add(routine);
        }
        Advance(routine);
        return routine;
    }

    // The body's own record, ready again for this owner; a body still running is stopped first.
    // Outside the runner's own walk the list is compacted first, so the new run takes its place
    // at the end as a fresh routine would.
    private Routine Rearm(Behaviour owner, RoutineBody body)
    {
        var record = body.Record;
        record.Finish();
        if (record.Listed && _walking == 0)
        {
            Compact();
        }
        record.Owner = owner;
        record.Rearm();
        body.Reset();
        return record;
    }

    internal void StopAll(Behaviour owner)
    {
        // Latest first; each one ended leaves the owner's chain.
        while (owner.LatestRoutine is { } latest)
        {
            if (latest.IsDone)
            {
                Unlink(latest);
            }
            else
            {
                latest.Finish();
            }
        }
    }

    internal void StopAllOn(SceneObject obj)
    {
        var behaviours = obj.BehaviourList;
        for (var i = 0; i < behaviours.Count; i++)
        {
            StopAll(behaviours[i]);
        }
    }

    /// <summary>Resumes the routines whose frame, time or routine wait is over.</summary>
    internal void RunDue()
    {
        _walking++;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _active[i];
            if (!r.IsDone && IsReady(r))
            {
                Advance(r);
            }
        }
        _walking--;
        Compact();
    }

    /// <summary>Resumes the routines that wait for a fixed step.</summary>
    internal void RunFixed()
    {
        _walking++;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _active[i];
            if (!r.IsDone && r.WaitingFor is null && r.Waiting == WaitKind.FixedStep)
            {
                Advance(r);
            }
        }
        _walking--;
    }

    internal void OnFinished(Routine routine)
    {
        Unlink(routine);
        _anyFinished = true;
    }

    private static void Unlink(Routine routine)
    {
        var owner = routine.Owner;
        if (owner.LatestRoutine == routine)
        {
            owner.LatestRoutine = routine.StartedBefore;
        }
        else
        {
            for (var r = owner.LatestRoutine; r is not null; r = r.StartedBefore)
            {
                if (r.StartedBefore == routine)
                {
                    r.StartedBefore = routine.StartedBefore;
                    break;
                }
            }
        }
        routine.StartedBefore = null;
    }

    private bool IsReady(Routine r)
    {
        if (r.WaitingFor is not null)
        {
            return r.WaitingFor.IsDone;
        }
        return r.Waiting switch
        {
            WaitKind.ScaledSeconds => _engine.Time.Elapsed >= r.WaitUntil,
            WaitKind.RealSeconds => _engine.Time.RealElapsed >= r.WaitUntil,
            WaitKind.FixedStep => false,
            _ => _engine.Time.FrameCount >= r.ResumeFrame,
        };
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            _engine.ReportException(r.Owner, "routine", e);
            r.Finish();
            return;
        }
        if (!more || r.IsDone)
        {
            r.Finish();
            return;
        }
        r.WaitingFor = null;
        r.Waiting = null;
        switch (r.Body.Current)
        {
            case WaitInstruction wait:
                r.Waiting = wait.Kind;
                r.WaitUntil = wait.Kind == WaitKind.RealSeconds
                    ? _engine.Time.RealElapsed + wait.Seconds
                    : _engine.Time.Elapsed + wait.Seconds;
                Waits.Return(wait);
                break;
            case Routine other:
                r.WaitingFor = other;
                break;
            case IEnumerator nested:
                r.WaitingFor = Start(r.Owner, nested);
                break;
            default:
                r.ResumeFrame = _engine.Time.FrameCount + 1;
                break;
        }
    }

    private void Compact()
    {
        if (!_anyFinished)
        {
            return;
        }
        _active.RemoveAll(static r =>
        {
            r.Listed &= !r.IsDone;
            return r.IsDone;
        });
        _anyFinished = false;
    }
}
