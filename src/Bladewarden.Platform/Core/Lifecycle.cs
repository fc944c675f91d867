/*
 * Turns changes in attachment, activity and enablement into behaviour callbacks. OnAttached and
 * OnActiveChanged lead to Awaken, which runs the created callback once and then Enable, which puts
 * the behaviour in the phase lists its type needs and in the start queue. RunStarts must come
 * before a behaviour's first phase call, because the Run methods skip entries that are not both
 * Live and Started. Disable only clears Live and marks the lists stale, so entries stay in place
 * until CompactLists is called between passes.
 */
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Core;

/// <summary>
/// Drives the callbacks of behaviours: created, enabled, started, the per-frame lists,
/// disabled and destroyed, each guarded so one failing behaviour cannot stop the frame.
/// </summary>
internal sealed class Lifecycle
{
    private enum Callback
    {
        Created,
        Enabled,
        Started,
        FixedStep,
        Frame,
        LateFrame,
        Disabled,
        Destroyed,
    }

    private readonly Engine _engine;
    private readonly List<Behaviour> _startQueue = new(64);
    private readonly List<Behaviour> _deferred = [];
    /// <summary>
    /// Nesting depth of open deferrals; created callbacks are held back while it is above zero, so
    /// each BeginDeferral needs its EndDeferral.
    /// </summary>
    private int _deferDepth;

    public Lifecycle(Engine engine) => _engine = engine;

    public CallbackList Fixed { get; } = new(CallbackSet.FixedStep);

    public CallbackList Frame { get; } = new(CallbackSet.Frame);

    public CallbackList Late { get; } = new(CallbackSet.LateFrame);

    public CallbackList Overlay { get; } = new(CallbackSet.Overlay);

    /// <summary>Holds back created callbacks until a whole tree is built and placed.</summary>
    public void BeginDeferral() => _deferDepth++;

    public void EndDeferral()
    {
        // With two nested deferrals the inner end brings the depth from 2 to 1 and returns; the
        // outer one reaches 0 and releases the list.
        if (--_deferDepth > 0)
        {
            return;
        }
        for (var i = 0; i < _deferred.Count; i++)
        {
            var b = _deferred[i];
            // Created is checked because attaching and a later activation can both record the same
            // behaviour. One whose object is inactive is dropped here and awakened by
            // OnActiveChanged once the object is switched on.
            if (!b.Created && !b.Removed && b.Object.ActiveInHierarchy)
            {
                Awaken(b);
            }
        }
        _deferred.Clear();
    }

    public void OnAttached(Behaviour b)
    {
        if (_deferDepth > 0)
        {
            _deferred.Add(b);
        }
        else if (b.Object.ActiveInHierarchy)
        {
            Awaken(b);
        }
    }

    public void OnActiveChanged(SceneObject obj, bool active)
    {
        var list = obj.BehaviourList;
        if (!active)
        {
            // Routines on the object stop before the disabled callbacks run.
            _engine.Routines.StopAllOn(obj);
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].Live)
                {
                    Disable(list[i]);
                }
            }
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            // Tested again for each behaviour, since a callback earlier in this loop may have
            // switched the object off or removed a later behaviour.
            if (b.Removed || !obj.ActiveInHierarchy)
            {
                continue;
            }
            if (!b.Created)
            {
                if (_deferDepth > 0)
                {
                    _deferred.Add(b);
                }
                else
                {
                    Awaken(b);
                }
            }
            else if (b.Enabled && !b.Live)
            {
                Enable(b);
            }
        }
    }

    public void OnEnabledChanged(Behaviour b)
    {
        if (!b.Created || b.Removed || !b.Object.ActiveInHierarchy)
        {
            return;
        }
        if (b.Enabled && !b.Live)
        {
            Enable(b);
        }
        else if (!b.Enabled && b.Live)
        {
            Disable(b);
        }
    }

    public void OnRemoved(Behaviour b)
    {
        // The order is disabled, routines stopped, then destroyed. A behaviour that was never
        // created, such as one on an object that stayed inactive, gets no destroyed callback.
        if (b.Live)
        {
            Disable(b);
        }
        _engine.Routines.StopAll(b);
        if (b.Created)
        {
            Invoke(b, Callback.Destroyed);
        }
        b.Removed = true;
    }

    /// <summary>Start step of every enabled behaviour that has not started yet.</summary>
    public void RunStarts()
    {
        // Count is read afresh on each turn, so a behaviour enabled by a start callback is started
        // in this same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            // Disabling and enabling before the start step queues a behaviour twice, and Started
            // lets only the first entry through. One that is disabled now loses its entry, but
            // Enable queues it again because it has still not started.
            if (!b.Started && b.Live && b.IsActiveAndEnabled)
            {
                // Set before the call, so a start callback that throws is not retried.
                b.Started = true;
                Invoke(b, Callback.Started);
            }
        }
        _startQueue.Clear();
    }

    public void RunFixed() => Run(Fixed, Callback.FixedStep);

    public void RunFrame() => Run(Frame, Callback.Frame);

    public void RunLate() => Run(Late, Callback.LateFrame);

    public void RunOverlay(IOverlayCanvas canvas)
    {
        // Overlay drawing passes a canvas, so it has its own guarded loop instead of going through
        // Invoke.
        var count = Overlay.Count;
        for (var i = 0; i < count; i++)
        {
            var b = Overlay[i];
            if (b.Live && b.Started)
            {
                try
                {
                    b.OnOverlay(canvas);
                }
                catch (Exception e)
                {
                    _engine.ReportException(b, nameof(Behaviour.OnOverlay), e);
                }
            }
        }
    }

    public void CompactLists()
    {
        Fixed.Compact();
        Frame.Compact();
        Late.Compact();
        Overlay.Compact();
    }

    private void Run(CallbackList list, Callback callback)
    {
        // The count is fixed at the start, so a list that grows from 3 to 4 entries during the
        // pass still gets 3 calls.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.Live && b.Started)
            {
                Invoke(b, callback);
            }
        }
    }

    private void Awaken(Behaviour b)
    {
        // Set before the callback, so that switching the object off and on inside it cannot awaken
        // the behaviour a second time.
        b.Created = true;
        Invoke(b, Callback.Created);
        // The created callback may have destroyed or switched off its own object, as a surplus
        // FirstInstanceKept copy does, or already caused Enable to run; each case must skip the
        // call below.
        if (!b.Removed && b.Enabled && !b.Live && b.Object.ActiveInHierarchy)
        {
            Enable(b);
        }
    }

    private void Enable(Behaviour b)
    {
        b.Live = true;
        var callbacks = b.TypeInfo.Callbacks;
        if ((callbacks & CallbackSet.FixedStep) != 0)
        {
            Fixed.Add(b);
        }
        if ((callbacks & CallbackSet.Frame) != 0)
        {
            Frame.Add(b);
        }
        if ((callbacks & CallbackSet.LateFrame) != 0)
        {
            Late.Add(b);
        }
        if ((callbacks & CallbackSet.Overlay) != 0)
        {
            Overlay.Add(b);
        }
        // Runs after the lists are filled, so a behaviour disabling itself here goes through
        // Disable with Live already true.
        Invoke(b, Callback.Enabled);
        if (!b.Started)
        {
            _startQueue.Add(b);
        }
    }

    private void Disable(Behaviour b)
    {
        b.Live = false;
        if (b.Listed != CallbackSet.None)
        {
            Fixed.MarkStale();
            Frame.MarkStale();
            Late.MarkStale();
            Overlay.MarkStale();
        }
        Invoke(b, Callback.Disabled);
    }

    private void Invoke(Behaviour b, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Created: b.OnCreated(); break;
                case Callback.Enabled: b.OnEnabled(); break;
                case Callback.Started: b.OnStarted(); break;
                case Callback.FixedStep: b.OnFixedStep(); break;
                case Callback.Frame: b.OnFrame(); break;
                case Callback.LateFrame: b.OnLateFrame(); break;
                case Callback.Disabled: b.OnDisabled(); break;
                case Callback.Destroyed: b.OnDestroyed(); break;
            }
        }
        catch (Exception e)
        {
            // The reported name is built from the enum member, FixedStep giving "OnFixedStep", so
            // members must keep matching the method names.
            _engine.ReportException(b, "On" + callback, e);
        }
    }
}
