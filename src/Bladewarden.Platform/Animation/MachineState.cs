using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// One state of a layer: a clip (or none, an empty state that poses nothing), how fast and
/// whether it loops, its ways out, its events and its handlers.
/// </summary>
public sealed class MachineState
{
    /// <summary>Length in seconds of a state without a clip, so exit times still mean something.</summary>
    public const float EmptyLength = 1f;

    private readonly List<StateTransition> _transitions = [];
    private readonly List<ClipEvent> _events = [];
    private readonly List<AnimationStateHandler> _handlers = [];

    internal MachineState(AnimationLayer layer, string name, MotionClip? clip)
    {
        Layer = layer;
        Name = name;
        FullPath = layer.Name + "." + name;
        NameHash = AnimationHash.Of(name);
        FullPathHash = AnimationHash.Of(FullPath);
        Clip = clip;
        Loop = clip?.Loop ?? false;
    }

    public AnimationLayer Layer { get; }

    public string Name { get; }

    /// <summary>Layer and state name, as in "Base Layer.Idle".</summary>
    public string FullPath { get; }

    public int NameHash { get; }

    public int FullPathHash { get; }

    public MotionClip? Clip { get; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, such as "Attack1_Speed"; null for none.</summary>
    public string? SpeedParameter { get; set; }

    public bool Loop { get; set; }

    public float Length => Clip?.Length ?? EmptyLength;

    public IReadOnlyList<StateTransition> Transitions => _transitions;

    /// <summary>The state's own events; the clip's events fire as well.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    public IReadOnlyList<AnimationStateHandler> Handlers => _handlers;

    internal int SpeedParameterIndex { get; set; } = -1;

    public StateTransition AddTransition(MachineState destination, float fadeSeconds) =>
        AddTransition(destination.Name, fadeSeconds);

    public StateTransition AddTransition(string destination, float fadeSeconds)
    {
        var t = new StateTransition(this, destination, fadeSeconds);
        _transitions.Add(t);
        Layer.Controller.MarkChanged();
        return t;
    }

    public MachineState AddEvent(float normalizedTime, string operation, CallArgument argument = default)
    {
        _events.Add(new ClipEvent(normalizedTime, operation, argument));
        return this;
    }

    public MachineState AddHandler(AnimationStateHandler handler)
    {
        _handlers.Add(handler);
        return this;
    }

    public MachineState WithSpeed(float speed, string? parameter = null)
    {
        Speed = speed;
        SpeedParameter = parameter;
        Layer.Controller.MarkChanged();
        return this;
    }

    public MachineState Looping(bool loop = true)
    {
        Loop = loop;
        return this;
    }

    /// <summary>True for the state's name or its full path.</summary>
    public bool HasName(string name) =>
        string.Equals(name, Name, StringComparison.Ordinal) || string.Equals(name, FullPath, StringComparison.Ordinal);

    public override string ToString() => FullPath;
}
