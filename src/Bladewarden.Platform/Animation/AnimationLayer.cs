namespace Bladewarden.Platform.Animation;

/// <summary>
/// A state machine of its own inside a controller. Layer 0 poses the whole body; a higher
/// layer in a state with a clip overrides the bones of its mask, by its weight.
/// </summary>
public sealed class AnimationLayer
{
    private readonly List<MachineState> _states = [];
    private readonly List<StateTransition> _anyState = [];

    internal AnimationLayer(AnimationController controller, string name, int index)
    {
        Controller = controller;
        Name = name;
        Index = index;
    }

    public AnimationController Controller { get; }

    public string Name { get; }

    public int Index { get; }

    public float DefaultWeight { get; set; } = 1f;

    public BodyMask Mask { get; set; } = BodyMask.All;

    /// <summary>Where the layer starts; the first state added unless set.</summary>
    public MachineState? DefaultState { get; set; }

    public IReadOnlyList<MachineState> States => _states;

    public IReadOnlyList<StateTransition> AnyStateTransitions => _anyState;

    public MachineState AddState(string name, MotionClip? clip = null)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"layer '{Name}' already has a state '{name}'", nameof(name));
        }
        var state = new MachineState(this, name, clip);
        _states.Add(state);
        DefaultState ??= state;
        Controller.MarkChanged();
        return state;
    }

    /// <summary>A transition that may fire from whichever state the layer is in.</summary>
    public StateTransition AddAnyStateTransition(string destination, float fadeSeconds)
    {
        var t = new StateTransition(null, destination, fadeSeconds);
        _anyState.Add(t);
        Controller.MarkChanged();
        return t;
    }

    /// <summary>The state with this name or full path, or null.</summary>
    public MachineState? FindState(string name)
    {
        foreach (var s in _states)
        {
            if (s.HasName(name))
            {
                return s;
            }
        }
        return null;
    }

    public override string ToString() => Name;
}
