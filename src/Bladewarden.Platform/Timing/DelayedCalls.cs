/*
 * Resolves an operation name to an invoker when a call is scheduled, then keeps the call in an
 * array heap until the engine's scaled clock reaches its due time. RunDue takes due entries off
 * the top, puts repeating ones back and invokes them through the engine's messages. Cancelling
 * only marks an entry, which stays in the heap until it reaches the top, so the live count is kept
 * apart from the heap's size.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Timing;

/// <summary>
/// Delayed and repeating calls of a behaviour's own operations by name, on scaled time.
/// A min-heap by due time (ties in scheduling order); cancelled entries are dropped lazily.
/// </summary>
public sealed class DelayedCalls
{
    private struct Entry
    {
        public double Due;
        /// <summary>
        /// Breaks ties between equal due times and tells RunDue which entries were pushed during
        /// its own sweep.
        /// </summary>
        public long Sequence;
        public Behaviour Target;
        public string Operation;
        public OperationInvoker Invoker;
        /// <summary>
        /// Seconds between repeats; a negative value means the call runs once.
        /// </summary>
        public float Interval;
        public bool Cancelled;
    }

    private readonly Engine _engine;
    private Entry[] _heap = new Entry[64];
    private int _count;
    private long _sequence;
    /// <summary>
    /// Rises in Push and falls once per entry, either when it is marked cancelled or when it is
    /// popped unmarked.
    /// </summary>
    private int _live;

    internal DelayedCalls(Engine engine) => _engine = engine;

    /// <summary>Calls that are scheduled and not cancelled.</summary>
    public int PendingCount => _live;

    internal void Schedule(Behaviour target, string operation, float delay, float interval)
    {
        var invoker = OperationTable.Resolve(target.GetType(), operation, CallArgumentKind.None);
        if (invoker is null)
        {
            _engine.ReportUnknownOperation($"{target}: no operation named '{operation}' to call later; the call is dropped");
            return;
        }
        Push(new Entry
        {
            Due = _engine.Time.Elapsed + Math.Max(0f, delay),
            Sequence = _sequence++,
            Target = target,
            Operation = operation,
            Invoker = invoker,
            Interval = interval,
        });
    }

    /// <summary>Cancels the named calls of a behaviour, or all its calls when the name is null.</summary>
    internal void Cancel(Behaviour target, string? operation)
    {
        for (var i = 0; i < _count; i++)
        {
            // Entry is a struct, so the mark must be set through a ref; a plain local would change
            // only a copy. Due and Sequence stay untouched, which keeps the heap order valid.
            ref var e = ref _heap[i];
            if (!e.Cancelled && e.Target == target && (operation is null || e.Operation == operation))
            {
                e.Cancelled = true;
                _live--;
            }
        }
    }

    internal bool IsPending(Behaviour target, string operation)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _heap[i];
            if (!e.Cancelled && e.Target == target && e.Operation == operation)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs every call that is due; calls scheduled meanwhile wait for the next frame.</summary>
    internal void RunDue()
    {
        var now = _engine.Time.Elapsed;
        // Entries pushed from here on get this number or a higher one, so a repeating call runs at
        // most once per sweep.
        var sweepEnd = _sequence;
        while (_count > 0 && _heap[0].Due <= now && _heap[0].Sequence < sweepEnd)
        {
            var entry = Pop();
            if (entry.Cancelled)
            {
                continue;
            }
            _live--;
            var target = entry.Target;
            if (target.Removed || target.Object.IsDestroyed)
            {
                continue;
            }
            if (entry.Interval >= 0f)
            {
                // Counts from the previous due time, not from now, so late frames cause no drift:
                // due at 1.0 with interval 0.5 and run at 1.2, it is next due at 1.5. The floor
                // keeps a zero interval moving forward.
                entry.Due += Math.Max(entry.Interval, 1e-4f);
                entry.Sequence = _sequence++;
                Push(entry);
            }
            // Invoked after the repeat is back in the heap, so the operation can cancel its own
            // repetition.
            _engine.Messages.Invoke(target, entry.Invoker, entry.Operation, CallArgument.None);
        }
    }

    /// <summary>Drops every call of behaviours whose objects are gone.</summary>
    internal void DropDestroyed()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _heap[i];
            if (!e.Cancelled && (e.Target.Removed || e.Target.Object.IsDestroyed))
            {
                e.Cancelled = true;
                _live--;
            }
        }
    }

    private void Push(Entry entry)
    {
        if (_count == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
        }
        _live++;
        var i = _count++;
        _heap[i] = entry;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (!Before(_heap[i], _heap[parent]))
            {
                break;
            }
            (_heap[i], _heap[parent]) = (_heap[parent], _heap[i]);
            i = parent;
        }
    }

    private Entry Pop()
    {
        var top = _heap[0];
        _count--;
        _heap[0] = _heap[_count];
        // Clears the vacated slot so the array doesn't keep the behaviour and invoker reachable.
        _heap[_count] = default;
        var i = 0;
        while (true)
        {
            var left = (2 * i) + 1;
            if (left >= _count)
            {
                break;
            }
            var right = left + 1;
            // Swapping with the earlier of the two children keeps the parent ahead of both.
            var smallest = right < _count && Before(_heap[right], _heap[left]) ? right : left;
            if (!Before(_heap[smallest], _heap[i]))
            {
                break;
            }
            (_heap[i], _heap[smallest]) = (_heap[smallest], _heap[i]);
            i = smallest;
        }
        return top;
    }

    private static bool Before(in Entry a, in Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);
}
