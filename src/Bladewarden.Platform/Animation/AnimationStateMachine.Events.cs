/*
 * Sends the operations of clip and state events to the machine's object, and calls the handlers a
 * state carries on enter, update and exit. PrepareEvents walks the controller's events beforehand
 * with the same operation names that Fire sends later. During play FireEvents runs the clip's
 * events, then the state's, and both runs compare the playback's generation with the one read at
 * the start.
 */
namespace Bladewarden.Platform.Animation;

// Clip and state events, and the state handlers, each guarded like any behaviour callback.
public sealed partial class AnimationStateMachine
{
    private enum HandlerCall
    {
        Enter,
        Update,
        Exit,
    }

    /// <summary>
    /// Operation names already warned about, so an event nobody receives logs once per machine, not
    /// on each pass of a looping state.
    /// </summary>
    private readonly HashSet<string> _unheard = [];

    /// <summary>Fires the events whose time this frame's window reached, the clip's then the state's.</summary>
    internal void FireEvents(StatePlayback p)
    {
        var state = p.State;
        if (state is null)
        {
            return;
        }
        // Read before anything is sent: if a clip event switches the state, the generation differs
        // and the state's own events are skipped too.
        var generation = p.Generation;
        if (state.Clip is not null && !Fire(p, state.Clip.Events, state.Loop, generation))
        {
            return;
        }
        Fire(p, state.Events, state.Loop, generation);
    }

    // Every event name the controller's states call, resolved for this object's behaviours at its
    // start, so no strike in the fight pays for the first look-up.
    private void PrepareEvents()
    {
        if (_controller is null)
        {
            return;
        }
        foreach (var layer in _controller.Layers)
        {
            foreach (var state in layer.States)
            {
                if (state.Clip is not null)
                {
                    Prepare(state.Clip.Events);
                }
                Prepare(state.Events);
            }
        }
    }

    private void Prepare(IReadOnlyList<ClipEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            Engine.Messages.Prepare(Object, events[i].Operation, events[i].Argument.Kind);
        }
    }

    internal void CallEnter(StatePlayback p, int layer) => CallHandlers(p, layer, HandlerCall.Enter);

    internal void CallUpdate(StatePlayback p, int layer) => CallHandlers(p, layer, HandlerCall.Update);

    internal void CallExit(StatePlayback p, int layer) => CallHandlers(p, layer, HandlerCall.Exit);

    /// <summary>False when an event replaced the state, so the rest of its events are skipped.</summary>
    private bool Fire(StatePlayback p, IReadOnlyList<ClipEvent> events, bool loop, int generation)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // The event is sent once per crossing, so a count of 2 calls the operation twice in
            // this frame.
            var times = p.Crossings(e.NormalizedTime, loop);
            for (var n = 0; n < times; n++)
            {
                if (Engine.Messages.Send(Object, e.Operation, e.Argument) == 0 && _unheard.Add(e.Operation))
                {
                    Engine.Log.Warn($"animation of '{Object.Name}': event '{e.Operation}' of state '{p.State!.FullPath}' has no receiver on the object");
                }
                // Checked after each send, since a receiver may play another state; if the first
                // of two crossings does so, the second is not sent.
                if (p.Generation != generation)
                {
                    return false;
                }
            }
        }
        return true;
    }

    private void CallHandlers(StatePlayback p, int layer, HandlerCall call)
    {
        var state = p.State;
        if (state is null || state.Handlers.Count == 0)
        {
            return;
        }
        // Built once before the loop, so all handlers get the same info even when an earlier one
        // changes a parameter or the state.
        var info = Info(p);
        var handlers = state.Handlers;
        for (var i = 0; i < handlers.Count; i++)
        {
            // The try sits inside the loop, so a handler that throws is reported and those after
            // it still run.
            try
            {
                switch (call)
                {
                    case HandlerCall.Enter:
                        handlers[i].OnEnter(this, info, layer);
                        break;
                    case HandlerCall.Update:
                        handlers[i].OnUpdate(this, info, layer);
                        break;
                    default:
                        handlers[i].OnExit(this, info, layer);
                        break;
                }
            }
            catch (Exception e)
            {
                Engine.ReportException(this, $"state {call} of {state.FullPath}", e);
            }
        }
    }
}
