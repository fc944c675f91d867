namespace Bladewarden.Platform.Animation;

/// <summary>
/// A way out of a state (or out of any state of a layer): all conditions must hold and,
/// with an exit time, the state must have played that far. Fades over seconds.
/// </summary>
public sealed class StateTransition
{
    private readonly List<TransitionCondition> _conditions = [];

    internal StateTransition(MachineState? source, string destination, float fadeSeconds)
    {
        Source = source;
        Destination = destination;
        FadeSeconds = Math.Max(0f, fadeSeconds);
    }

    /// <summary>Null for a transition from any state.</summary>
    public MachineState? Source { get; }

    public string Destination { get; }

    public float FadeSeconds { get; }

    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source state at which the transition may fire.</summary>
    public float ExitTime { get; private set; }

    /// <summary>For any-state transitions: whether it may restart the state that is already playing.</summary>
    public bool CanRestartSelf { get; private set; }

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    internal MachineState? Target { get; set; }

    /// <summary>A trigger is set or a bool is true.</summary>
    public StateTransition When(string parameter) => When(parameter, ConditionMode.If, 0f);

    /// <summary>A bool is false.</summary>
    public StateTransition WhenNot(string parameter) => When(parameter, ConditionMode.IfNot, 0f);

    public StateTransition When(string parameter, ConditionMode mode, float threshold)
    {
        _conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    public StateTransition AtExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    public StateTransition RestartingSelf()
    {
        CanRestartSelf = true;
        return this;
    }
}
