namespace Bladewarden.Platform.Animation;

/// <summary>One test of a parameter that a transition needs.</summary>
public sealed class TransitionCondition
{
    internal TransitionCondition(string parameter, ConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    public ConditionMode Mode { get; }

    public float Threshold { get; }

    /// <summary>Index of the parameter once the controller is prepared; -1 when it does not exist.</summary>
    internal int ParameterIndex { get; set; } = -1;

    internal bool IsTrigger { get; set; }

    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
