namespace Bladewarden.Platform.Animation;

/// <summary>A copy of where one layer's current or next state stands, taken at one moment.</summary>
public readonly struct AnimationStateInfo
{
    internal AnimationStateInfo(MachineState state, float normalizedTime, float speed)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Speed = speed;
    }

    /// <summary>Null when there is no such state (no next state outside a transition).</summary>
    public MachineState? State { get; }

    public bool IsValid => State is not null;

    public string Name => State?.Name ?? "";

    public string FullPath => State?.FullPath ?? "";

    public int NameHash => State?.NameHash ?? 0;

    public int FullPathHash => State?.FullPathHash ?? 0;

    /// <summary>Passes through the clip: 0.5 halfway through the first, 2.25 a quarter into the third; a finished non-looping state stays at 1 or more.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length => State?.Length ?? 0f;

    /// <summary>The state's speed times its speed parameter.</summary>
    public float Speed { get; }

    public bool Loop => State?.Loop ?? false;

    /// <summary>True for the state's name ("Idle") or its full path ("Base Layer.Idle").</summary>
    public bool IsName(string name) => State is not null && State.HasName(name);

    /// <summary>True for the hash of the state's name or of its full path.</summary>
    public bool IsName(int hash) => State is not null && (hash == State.NameHash || hash == State.FullPathHash);

    public override string ToString() => State is null ? "(none)" : $"{FullPath} @ {NormalizedTime:0.###}";
}
