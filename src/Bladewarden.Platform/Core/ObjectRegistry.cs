/*
 * Owns the list of root objects, hands out ids and carries out immediate and delayed destruction.
 * ScheduleDestroy records a due time on the object and queues it; RunDueDestroys later destroys
 * it, or puts it back if it belongs to a pool. DestroyNow marks the whole subtree before any
 * callback runs, then disables, notifies and detaches it. A DestroyDue of positive infinity means
 * that no request is pending.
 */
namespace Bladewarden.Platform.Core;

/// <summary>The root objects of the loaded scene and the persistent ones, and their removal.</summary>
internal sealed class ObjectRegistry
{
    private readonly Engine _engine;
    private readonly List<SceneObject> _roots = new(256);
    private readonly List<SceneObject> _pendingDestroy = new(64);
    private long _nextId;

    public ObjectRegistry(Engine engine) => _engine = engine;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public int PendingDestroyCount => _pendingDestroy.Count;

    /// <summary>
    /// Ids start at 1 and rise, which gives objects their creation order.
    /// </summary>
    public long NextId() => ++_nextId;

    public void AddRoot(SceneObject obj) => _roots.Add(obj);

    public void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    public void ScheduleDestroy(SceneObject obj, float afterSeconds)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        // A negative delay counts as zero.
        var due = _engine.Time.Elapsed + Math.Max(0f, afterSeconds);
        // An object already waiting is not queued twice. At time 10, requests for 5, 2 and 8
        // seconds give one entry, due at 15, then 12, and the last changes nothing.
        if (double.IsPositiveInfinity(obj.DestroyDue))
        {
            _pendingDestroy.Add(obj);
        }
        if (due < obj.DestroyDue)
        {
            obj.DestroyDue = due;
        }
    }

    /// <summary>Removes every object whose destroy time has come.</summary>
    public void RunDueDestroys()
    {
        if (_pendingDestroy.Count == 0)
        {
            return;
        }
        var now = _engine.Time.Elapsed;
        var destroyedAny = false;
        var putAwayAny = false;
        // Objects scheduled with no delay by a callback in this loop join the end of the list and
        // are handled in the same pass.
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            var obj = _pendingDestroy[i];
            if (obj.IsDestroyed || obj.DestroyDue > now)
            {
                continue;
            }
            if (obj.Pool is not null)
            {
                // A pooled copy is put away for its next spawn instead.
                obj.DestroyDue = double.PositiveInfinity;
                TemplatePool.PutAway(obj);
                putAwayAny = true;
                continue;
            }
            DestroyNow(obj);
            destroyedAny = true;
        }
        if (destroyedAny || putAwayAny)
        {
            // Entries are removed after the loop so that its indexes do not shift; infinity picks
            // out the copies put away.
            _pendingDestroy.RemoveAll(static o => o.IsDestroyed || double.IsPositiveInfinity(o.DestroyDue));
        }
        if (destroyedAny)
        {
            _engine.Calls.DropDestroyed();
        }
    }

    /// <summary>Seconds until the object's pending destroy falls due, or null when none is pending.</summary>
    public float? PendingDelay(SceneObject obj) =>
        double.IsPositiveInfinity(obj.DestroyDue) ? null : (float)Math.Max(0.0, obj.DestroyDue - _engine.Time.Elapsed);

    /// <summary>Drops the object's pending destroy request.</summary>
    public void CancelDestroy(SceneObject obj)
    {
        if (double.IsPositiveInfinity(obj.DestroyDue))
        {
            return;
        }
        obj.DestroyDue = double.PositiveInfinity;
        _pendingDestroy.Remove(obj);
    }

    /// <summary>Removes the object and its subtree at once, with their callbacks.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        // Marking comes first, so callbacks see the subtree as destroyed and a nested DestroyNow
        // on any part of it returns at once.
        MarkDestroyed(obj);
        // Being destroyed makes the object inactive, so disabled callbacks run here from parent to
        // child, before any destroyed callback below.
        obj.RefreshActiveInHierarchy();
        NotifyDestroyed(obj);
        obj.DetachFromParentForDestroy();
    }

    /// <summary>Removes every object of the loaded scene, keeping the persistent ones.</summary>
    public void DestroySceneObjects()
    {
        // Goes backwards because DestroyNow takes the root out of this list; the bounds check
        // covers callbacks that remove further roots.
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count && !_roots[i].IsPersistent)
            {
                DestroyNow(_roots[i]);
            }
        }
        // Requests for persistent objects remain pending.
        _pendingDestroy.RemoveAll(static o => o.IsDestroyed);
        _engine.Calls.DropDestroyed();
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var child in obj.Children)
        {
            MarkDestroyed(child);
        }
    }

    private void NotifyDestroyed(SceneObject obj)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Children are notified before their parent's own behaviours, the reverse of the
            // disabling order.
            NotifyDestroyed(children[i]);
        }
        var behaviours = obj.BehaviourList;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (!behaviours[i].Removed)
            {
                _engine.Lifecycle.OnRemoved(behaviours[i]);
            }
        }
        _engine.Tags.Remove(obj);
    }
}
