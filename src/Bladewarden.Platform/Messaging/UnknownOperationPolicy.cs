namespace Bladewarden.Platform.Messaging;

/// <summary>What an engine does when a delayed call or a button's wiring names an operation its target does not have.</summary>
public enum UnknownOperationPolicy
{
    /// <summary>Throw where the name is used, past the guards that survive a behaviour's exceptions: a test fails at the misspelt name.</summary>
    Throw,

    /// <summary>Log an error and leave the call undone, so that play goes on.</summary>
    LogError,
}
