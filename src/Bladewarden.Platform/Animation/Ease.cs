namespace Bladewarden.Platform.Animation;

/// <summary>How a key is approached from the one before it.</summary>
public enum Ease
{
    Linear,

    /// <summary>Slow start, fast arrival: the strike itself.</summary>
    In,

    /// <summary>Fast start, soft arrival: recoveries, settling.</summary>
    Out,
    InOut,

    /// <summary>Overshoots a little and settles: follow-through, snaps.</summary>
    OutBack,

    /// <summary>Holds the previous key, then jumps.</summary>
    Step,
}
