namespace Bladewarden.Platform.Riding;

/// <summary>Where a rider stands with its horse.</summary>
public enum RidingPhase
{
    OnFoot,

    /// <summary>From the start of mounting (walking up, climbing on) to its end.</summary>
    Mounting,

    /// <summary>In the saddle: steering and striking.</summary>
    Mounted,

    /// <summary>From the start of dismounting to its end.</summary>
    Dismounting,
}
