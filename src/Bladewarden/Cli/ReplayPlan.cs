using Bladewarden.Platform.Input;

namespace Bladewarden.Cli;

/// <summary>A replay file read and checked: its events, the preferences its run started from, and whether the monkey's checks ran in it.</summary>
public sealed record ReplayPlan(InputRecording Recording, string Preferences, bool MonkeyChecks);
