/*
 * Collects the parameters, layers and states of one animation asset and turns the names in it into
 * indexes and references. Building calls add parameters and layers, and each one marks the asset
 * as changed. The first lookup or read of the problems after that runs one preparation pass over
 * the layers, which rebuilds the state table, binds transitions, conditions and speed parameters,
 * and writes down whatever it cannot bind. Parameters skip that pass: they enter their hash table
 * as they are added, so preparation can rely on it.
 */
namespace Bladewarden.Platform.Animation;

/// <summary>
/// An animation asset shared by every object that plays it: parameters with defaults and
/// layers of states and transitions. Names are resolved once, when a machine first plays it.
/// </summary>
public sealed class AnimationController
{
    private readonly List<AnimationParameter> _parameters = [];
    private readonly List<AnimationLayer> _layers = [];
    /// <summary>
    /// Filled while parameters are added and kept across preparations, unlike the state table,
    /// which is rebuilt each time.
    /// </summary>
    private readonly Dictionary<int, AnimationParameter> _parametersByHash = [];
    private readonly Dictionary<int, MachineState> _statesByHash = [];
    private readonly List<string> _problems = [];
    private bool _prepared;

    public AnimationController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimationParameter> Parameters => _parameters;

    public IReadOnlyList<AnimationLayer> Layers => _layers;

    /// <summary>What was wrong with the asset when it was prepared: each one a clear line, each skipped safely.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            // Preparing first keeps the list in step with the latest change; the next preparation
            // clears and refills this same list.
            Prepare();
            return _problems;
        }
    }

    public AnimationController AddFloat(string name, float value = 0f) => Add(name, AnimationParameterKind.Float, value);

    /// <summary>
    /// The value is stored as a float, so whole numbers beyond 16,777,216 may be rounded:
    /// 16,777,217 becomes 16,777,216.
    /// </summary>
    public AnimationController AddInt(string name, int value = 0) => Add(name, AnimationParameterKind.Int, value);

    public AnimationController AddBool(string name, bool value = false) => Add(name, AnimationParameterKind.Bool, value ? 1f : 0f);

    public AnimationController AddTrigger(string name) => Add(name, AnimationParameterKind.Trigger, 0f);

    /// <summary>Adds a layer; the first one is conventionally "Base Layer".</summary>
    public AnimationLayer AddLayer(string name)
    {
        var layer = new AnimationLayer(this, name, _layers.Count);
        _layers.Add(layer);
        MarkChanged();
        return layer;
    }

    public AnimationParameter? FindParameter(int hash)
    {
        Prepare();
        return _parametersByHash.GetValueOrDefault(hash);
    }

    /// <summary>A state by the hash of its name or of its full path, first layer first.</summary>
    public MachineState? FindState(int hash)
    {
        Prepare();
        return _statesByHash.GetValueOrDefault(hash);
    }

    /// <summary>
    /// Compares hashes only, so a short name and a full path both work.
    /// </summary>
    public MachineState? FindState(string name) => FindState(AnimationHash.Of(name));

    internal bool ProblemsReported { get; set; }

    internal void MarkChanged()
    {
        _prepared = false;
        ProblemsReported = false;
    }

    internal void Prepare()
    {
        if (_prepared)
        {
            return;
        }
        // Set before the work, so a nested call returns at once; old problems are cleared so that
        // repeated preparations do not list them twice.
        _prepared = true;
        _problems.Clear();
        _statesByHash.Clear();
        foreach (var layer in _layers)
        {
            PrepareLayer(layer);
        }
    }

    private AnimationController Add(string name, AnimationParameterKind kind, float value)
    {
        var hash = AnimationHash.Of(name);
        // The test is on the hash, so a different name with an equal hash is refused too.
        if (_parametersByHash.ContainsKey(hash))
        {
            throw new ArgumentException($"controller '{Name}' already has a parameter '{name}'", nameof(name));
        }
        // The index is the position in the list, 0 for the first; parameters are only ever
        // appended, so it stays valid.
        var p = new AnimationParameter(name, kind, value, _parameters.Count);
        _parameters.Add(p);
        _parametersByHash[hash] = p;
        MarkChanged();
        return this;
    }

    private void PrepareLayer(AnimationLayer layer)
    {
        // Must come before the default check, whose fallback reads the first state. A default of
        // null also takes that fallback.
        if (layer.States.Count == 0)
        {
            _problems.Add($"controller '{Name}': layer '{layer.Name}' has no states; it stays empty");
        }
        else if (layer.DefaultState?.Layer != layer)
        {
            _problems.Add($"controller '{Name}': layer '{layer.Name}' starts in '{layer.DefaultState}' of another layer; it starts in '{layer.States[0].Name}'");
            layer.DefaultState = layer.States[0];
        }
        foreach (var state in layer.States)
        {
            // The first entry for a hash wins: with "Idle" in two layers, the short name finds the
            // lower layer's state, and the other is reached by its full path.
            _statesByHash.TryAdd(state.NameHash, state);
            _statesByHash.TryAdd(state.FullPathHash, state);
            state.SpeedParameterIndex = ResolveSpeed(state);
        }
        foreach (var t in layer.AnyStateTransitions)
        {
            Resolve(layer, t);
        }
        foreach (var state in layer.States)
        {
            foreach (var t in state.Transitions)
            {
                Resolve(layer, t);
            }
        }
    }

    /// <summary>
    /// Gives the index of the float parameter that scales the state's speed, or -1 for none.
    /// </summary>
    private int ResolveSpeed(MachineState state)
    {
        if (state.SpeedParameter is null)
        {
            return -1;
        }
        var p = _parametersByHash.GetValueOrDefault(AnimationHash.Of(state.SpeedParameter));
        if (p is null || p.Kind != AnimationParameterKind.Float)
        {
            _problems.Add($"controller '{Name}': state '{state.FullPath}' speed parameter '{state.SpeedParameter}' is not a float parameter; speed {state.Speed} is used alone");
            return -1;
        }
        return p.Index;
    }

    private void Resolve(AnimationLayer layer, StateTransition t)
    {
        var from = t.Source?.FullPath ?? $"{layer.Name}.(any state)";
        // Searches this layer alone, so a state of another layer counts as unknown.
        t.Target = layer.FindState(t.Destination);
        if (t.Target is null)
        {
            _problems.Add($"controller '{Name}': transition from '{from}' goes to unknown state '{t.Destination}'; it never fires");
        }
        foreach (var c in t.Conditions)
        {
            var p = _parametersByHash.GetValueOrDefault(AnimationHash.Of(c.Parameter));
            // An index of -1 marks a condition whose parameter does not exist.
            c.ParameterIndex = p?.Index ?? -1;
            c.IsTrigger = p?.Kind == AnimationParameterKind.Trigger;
            if (p is null)
            {
                _problems.Add($"controller '{Name}': transition from '{from}' tests unknown parameter '{c.Parameter}'; it never fires");
            }
        }
    }

    public override string ToString() => Name;
}
