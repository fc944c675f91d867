using System.Numerics;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// What one layer of a machine is doing: its current state, and during a fade the next
/// one. Advances time, fires events and handlers, and takes transitions.
/// </summary>
internal sealed class LayerPlayback
{
    private readonly AnimationStateMachine _machine;

    public LayerPlayback(AnimationStateMachine machine, AnimationLayer layer)
    {
        _machine = machine;
        Layer = layer;
        Weight = layer.DefaultWeight;
    }

    public AnimationLayer Layer { get; }

    public StatePlayback Current { get; } = new();

    public StatePlayback Next { get; } = new();

    public float FadeSeconds { get; private set; }

    public float FadeElapsed { get; private set; }

    public float Weight { get; set; }

    public bool InTransition => Next.IsPlaying;

    /// <summary>How far the fade has come, 0 (all current) to 1 (all next).</summary>
    public float FadeWeight => !InTransition ? 0f : FadeSeconds <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeSeconds, 0f, 1f);

    public void EnterDefault()
    {
        var state = Layer.DefaultState;
        if (state is null)
        {
            return;
        }
        Current.Start(state, 0f);
        _machine.CallEnter(Current, Layer.Index);
    }

    /// <summary>Goes on in a state from a point of it, as if it had been playing: nothing at that point fires again.</summary>
    public void Resume(MachineState state, float normalized)
    {
        ExitAll();
        Current.Start(state, normalized);
        Current.Settle();
        _machine.CallEnter(Current, Layer.Index);
    }

    public void ExitAll()
    {
        if (Next.IsPlaying)
        {
            _machine.CallExit(Next, Layer.Index);
            Next.Clear();
        }
        if (Current.IsPlaying)
        {
            _machine.CallExit(Current, Layer.Index);
            Current.Clear();
        }
    }

    /// <summary>
    /// One frame: time, root motion, events, updates, then fades and transitions. The root travel
    /// of the states is added by their fade weights; <paramref name="cover"/> gets how much of the
    /// layer showed meanwhile (empty states show nothing).
    /// </summary>
    public void Advance(float dt, ref Vector3 root, ref float yaw, ref float cover)
    {
        if (!Current.IsPlaying)
        {
            return;
        }
        if (InTransition)
        {
            FadeElapsed += dt;
        }
        var w = FadeWeight;
        Step(Current, dt, 1f - w, ref root, ref yaw, ref cover);
        if (Next.IsPlaying)
        {
            Step(Next, dt, w, ref root, ref yaw, ref cover);
        }
        _machine.FireEvents(Current);
        _machine.FireEvents(Next);
        _machine.CallUpdate(Current, Layer.Index);
        _machine.CallUpdate(Next, Layer.Index);
        Current.Settle();
        Next.Settle();
        if (InTransition && FadeElapsed >= FadeSeconds)
        {
            Complete();
        }
        if (!InTransition)
        {
            TakeTransition();
        }
    }

    /// <summary>Starts a fade to a state (0 s switches at once). A fade already running is cut short.</summary>
    public void FadeTo(MachineState state, float seconds, float normalizedTime)
    {
        if (InTransition)
        {
            // The side that shows most stays; the other one ends here.
            if (FadeWeight >= 0.5f)
            {
                Complete();
            }
            else
            {
                _machine.CallExit(Next, Layer.Index);
                Next.Clear();
            }
        }
        if (!Current.IsPlaying)
        {
            Current.Start(state, normalizedTime);
            _machine.CallEnter(Current, Layer.Index);
            return;
        }
        Next.Start(state, normalizedTime);
        FadeSeconds = Math.Max(0f, seconds);
        FadeElapsed = 0f;
        _machine.CallEnter(Next, Layer.Index);
        if (FadeSeconds <= 0f && Next.IsPlaying)
        {
            Complete();
        }
    }

    /// <summary>The share of the body's root motion this layer takes over from the layers below, given how much of it showed.</summary>
    public float RootShare(float cover) =>
        (Layer.Mask & BodyMask.Hips) != 0 ? Math.Clamp(cover, 0f, 1f) * Math.Min(Weight, 1f) : 0f;

    private void Step(StatePlayback p, float dt, float weight, ref Vector3 root, ref float yaw, ref float cover)
    {
        var state = p.State!;
        p.Advance(dt, _machine.SpeedOf(state));
        var clip = state.Clip;
        if (clip is null || weight <= 0f)
        {
            return;
        }
        cover += weight;
        if (!clip.HasRootMotion)
        {
            return;
        }
        clip.SampleRoot(p.Previous, state.Loop, out var fromOffset, out var fromYaw);
        clip.SampleRoot(p.Normalized, state.Loop, out var toOffset, out var toYaw);
        root += (toOffset - fromOffset) * weight;
        yaw += (toYaw - fromYaw) * weight;
    }

    private void Complete()
    {
        Current.Swap(Next);
        _machine.CallExit(Next, Layer.Index);
        Next.Clear();
        FadeElapsed = 0f;
        FadeSeconds = 0f;
    }

    private void TakeTransition()
    {
        var current = Current.State;
        if (current is null)
        {
            return;
        }
        var any = Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if ((any[i].Target != current || any[i].CanRestartSelf) && TryFire(any[i]))
            {
                return;
            }
        }
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (TryFire(own[i]))
            {
                return;
            }
        }
    }

    private bool TryFire(StateTransition t)
    {
        if (t.Target is null || !_machine.ConditionsHold(t))
        {
            return false;
        }
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime))
        {
            return false;
        }
        _machine.ConsumeTriggers(t);
        FadeTo(t.Target, t.FadeSeconds, 0f);
        return true;
    }

    // A looping state with an exit time below 1 may leave at that point of every pass.
    private bool ExitTimeReached(float exitTime)
    {
        var state = Current.State!;
        if (state.Loop && exitTime < 1f)
        {
            return Current.Crossings(exitTime, eachPass: true) > 0;
        }
        return Current.Normalized >= exitTime;
    }
}
