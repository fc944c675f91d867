namespace Bladewarden.Platform.Input;

/// <summary>
/// An input device that is told of every simulation step before it is polled for it: a
/// replay plays that step's events, a recorder stamps what it writes with its number.
/// </summary>
public interface IStepInput : IInputDevice
{
    /// <summary>Step <paramref name="step"/> (the first is 1) runs next; returns whether the window has focus for it, or null to leave that as it is.</summary>
    bool? BeginStep(long step);
}
