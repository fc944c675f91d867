namespace Bladewarden.Platform.Animation;

// Changing the asset while a character moves: the new one takes over where the old one stands.
public sealed partial class AnimationStateMachine
{
    private AnimationController? _pendingSwap;

    /// <summary>
    /// Plays another asset from where this one stands: parameters of the same name and kind keep
    /// their values, and each layer goes on in the state of the same name on the same layer of the
    /// new asset, at the same point, when it has one (else in its default). Asked while the machine
    /// advances (from a clip event), the change waits until the advance is done.
    /// </summary>
    public void SwapController(AnimationController next)
    {
        if (ReferenceEquals(_controller, next))
        {
            _pendingSwap = null;
            return;
        }
        if (_advancing)
        {
            _pendingSwap = next;
            return;
        }
        if (_controller is null || !_bound)
        {
            Controller = next;
            return;
        }
        var values = CarryValues();
        var states = CarryStates();
        Controller = next;
        Restore(values, states);
    }

    private void SwapPending()
    {
        if (_pendingSwap is { } next)
        {
            _pendingSwap = null;
            SwapController(next);
        }
    }

    private (int Hash, AnimationParameterKind Kind, float Value)[] CarryValues()
    {
        var ps = _controller!.Parameters;
        var values = new (int, AnimationParameterKind, float)[ps.Count];
        for (var i = 0; i < ps.Count; i++)
        {
            values[i] = (ps[i].Hash, ps[i].Kind, _values[i]);
        }
        return values;
    }

    private (int Hash, float Normalized)[] CarryStates()
    {
        var states = new (int, float)[_layers.Length];
        for (var i = 0; i < _layers.Length; i++)
        {
            // A fade under way is taken as arrived: the state coming is the one that goes on.
            var playing = _layers[i].InTransition ? _layers[i].Next : _layers[i].Current;
            states[i] = playing.State is { } state ? (state.NameHash, playing.Normalized) : (0, 0f);
        }
        return states;
    }

    private void Restore((int Hash, AnimationParameterKind Kind, float Value)[] values, (int Hash, float Normalized)[] carried)
    {
        foreach (var (hash, kind, value) in values)
        {
            if (_controller!.FindParameter(hash) is { } p && p.Kind == kind)
            {
                _values[p.Index] = value;
            }
        }
        for (var i = 0; i < _layers.Length && i < carried.Length; i++)
        {
            var (hash, normalized) = carried[i];
            var states = _layers[i].Layer.States;
            for (var s = 0; s < states.Count; s++)
            {
                if (states[s].NameHash == hash)
                {
                    _layers[i].Resume(states[s], normalized);
                    break;
                }
            }
        }
    }
}
