namespace Bladewarden.Platform.Animation;

/// <summary>A named value of a controller that transitions and state speeds read.</summary>
public sealed class AnimationParameter
{
    internal AnimationParameter(string name, AnimationParameterKind kind, float defaultValue, int index)
    {
        Name = name;
        Hash = AnimationHash.Of(name);
        Kind = kind;
        Default = defaultValue;
        Index = index;
    }

    public string Name { get; }

    public int Hash { get; }

    public AnimationParameterKind Kind { get; }

    /// <summary>Start value; bools and triggers use 0 and 1, integers whole numbers.</summary>
    public float Default { get; }

    internal int Index { get; }
}
