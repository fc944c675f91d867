/*
 * Starts states by name or hash and answers questions about the layers. Play is a CrossFade of
 * zero seconds, and both end in FadeTo, which finds the state and hands the fade to the playback
 * of the layer that owns it. The queries go through LayerAt, which turns a bad index into null, so
 * callers get an empty or zero answer instead of an exception.
 */
namespace Bladewarden.Platform.Animation;

// Playing states by name and asking where each layer stands.
public sealed partial class AnimationStateMachine
{
    /// <summary>Any layer: the first layer that has the state.</summary>
    public const int AnyLayer = -1;

    /// <summary>
    /// Holds hashes only, so a state missing on one layer is not logged again when asked for on
    /// another.
    /// </summary>
    private readonly HashSet<int> _warnedStates = [];
    private readonly HashSet<int> _warnedLayers = [];

    /// <summary>Switches to a state at once.</summary>
    public bool Play(string state, int layer = AnyLayer, float normalizedTime = 0f) =>
        CrossFade(state, 0f, layer, normalizedTime);

    public bool Play(int stateHash, int layer = AnyLayer, float normalizedTime = 0f) =>
        CrossFade(stateHash, 0f, layer, normalizedTime);

    /// <summary>Fades to a state (by name or full path) over seconds; 0 switches at once. False when there is no such state.</summary>
    public bool CrossFade(string state, float seconds, int layer = AnyLayer, float normalizedTime = 0f) =>
        FadeTo(AnimationHash.Of(state), state, seconds, layer, normalizedTime);

    public bool CrossFade(int stateHash, float seconds, int layer = AnyLayer, float normalizedTime = 0f) =>
        FadeTo(stateHash, null, seconds, layer, normalizedTime);

    public AnimationStateInfo GetCurrentStateInfo(int layer)
    {
        var l = LayerAt(layer);
        // Info gives the default value for a playback without a state, the same answer as for a
        // layer that does not exist.
        return l is null ? default : Info(l.Current);
    }

    /// <summary>The state being faded to; invalid outside a transition.</summary>
    public AnimationStateInfo GetNextStateInfo(int layer)
    {
        var l = LayerAt(layer);
        return l is null ? default : Info(l.Next);
    }

    public bool IsInTransition(int layer) => LayerAt(layer)?.InTransition ?? false;

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        var l = LayerAt(layer);
        if (l is not null)
        {
            // Kept within 0..1, so 1.5 is stored as 1 and -0.2 as 0.
            l.Weight = Math.Clamp(weight, 0f, 1f);
        }
    }

    /// <summary>Index of the layer with that name, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if (_layers[i].Layer.Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Matches through the layer's own FindState; a bad layer index gives false and is also logged
    /// by LayerAt.
    /// </summary>
    public bool HasState(int layer, string name) => LayerAt(layer)?.Layer.FindState(name) is not null;

    private AnimationStateInfo Info(StatePlayback p) =>
        p.State is null ? default : new AnimationStateInfo(p.State, p.Normalized, SpeedOf(p.State));

    private bool FadeTo(int hash, string? name, float seconds, int layer, float normalizedTime)
    {
        var state = FindState(hash, layer);
        if (state is null)
        {
            if (_warnedStates.Add(hash) && _controller is not null)
            {
                Engine.Log.Warn($"animation of '{Object.Name}': controller '{_controller.Name}' has no state '{name ?? "#" + hash}' on layer {layer}; nothing played");
            }
            return false;
        }
        // The layer comes from the state found, not from the argument, which may be AnyLayer (-1)
        // and is no index into the array.
        _layers[state.Layer.Index].FadeTo(state, seconds, normalizedTime);
        return true;
    }

    private MachineState? FindState(int hash, int layer)
    {
        if (layer == AnyLayer)
        {
            // Without layers there is nothing to play on; the check also covers a null controller,
            // for which Bind leaves the array empty, before it is dereferenced.
            return _layers.Length == 0 ? null : _controller!.FindState(hash);
        }
        var l = LayerAt(layer);
        if (l is null)
        {
            return null;
        }
        var states = l.Layer.States;
        for (var i = 0; i < states.Count; i++)
        {
            // Either hash matches, so a short name and a full path both work; the first match in
            // list order wins.
            if (states[i].NameHash == hash || states[i].FullPathHash == hash)
            {
                return states[i];
            }
        }
        return null;
    }

    private LayerPlayback? LayerAt(int layer)
    {
        // The cast folds both bounds into one test: -1 becomes 4294967295 and fails like any index
        // past the end, so AnyLayer is not accepted here.
        if ((uint)layer < (uint)_layers.Length)
        {
            return _layers[layer];
        }
        if (_warnedLayers.Add(layer) && Object is not null)
        {
            Engine.Log.Warn($"animation of '{Object.Name}': no layer {layer} (the controller has {_layers.Length}); read as empty");
        }
        return null;
    }
}
