using System.Collections;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Platform.Core;

/// <summary>
/// Work attached to a scene object. The engine calls the overridden callbacks in the
/// frame-loop order; only enabled behaviours on active objects get them, except
/// <see cref="OnCreated"/>, which runs once when the object is first active.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;

    /// <summary>The object this behaviour is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Engine Engine => Object.Engine;

    public FrameTime Time => Object.Engine.Time;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between the enabled and disabled callbacks.</summary>
    internal bool Live { get; set; }

    internal bool Removed { get; set; }

    internal BehaviourTypeInfo TypeInfo { get; set; } = null!;

    /// <summary>The latest routine started on this behaviour; each links to the one started before it.</summary>
    internal Routine? LatestRoutine { get; set; }

    /// <summary>Which of the engine's callback lists hold this behaviour.</summary>
    internal CallbackSet Listed { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Engine.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Removed && Object.ActiveInHierarchy;

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    protected internal virtual void OnStarted() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    /// <summary>Immediate-mode drawing pass, run by a windowed host after the 3D scene.</summary>
    protected internal virtual void OnOverlay(IOverlayCanvas canvas) { }

    // Behaviours lookups on the same object, children or parents.
    public T? GetBehaviour<T>() where T : class => Object.GetBehaviour<T>();

    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetBehaviourInChildren<T>(includeInactive);

    public T? GetBehaviourInParent<T>() where T : class => Object.GetBehaviourInParent<T>();

    // Delayed calls of this behaviour's own operations by name (scaled time).
    public void CallAfter(string operation, float seconds) =>
        Engine.Calls.Schedule(this, operation, seconds, -1f);

    public void CallEvery(string operation, float firstAfter, float interval) =>
        Engine.Calls.Schedule(this, operation, firstAfter, interval);

    public void CancelCalls(string operation) => Engine.Calls.Cancel(this, operation);

    public void CancelAllCalls() => Engine.Calls.Cancel(this, null);

    public bool HasPendingCall(string operation) => Engine.Calls.IsPending(this, operation);

    /// <summary>Starts a routine on this behaviour; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator body) => Engine.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    // Waits for routines. Scaled and real waits come from a pool and go back when they end.
    protected WaitInstruction WaitSeconds(float seconds) => Engine.Routines.Waits.Scaled(seconds);

    protected WaitInstruction WaitRealSeconds(float seconds) => Engine.Routines.Waits.Real(seconds);

    protected static WaitInstruction WaitFixedStep => WaitInstruction.FixedStep;

    public override string ToString() => $"{Object?.Name}/{GetType().Name}";
}
