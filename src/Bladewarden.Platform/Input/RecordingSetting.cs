namespace Bladewarden.Platform.Input;

/// <summary>A line at the head of a replay file that is not an event: a name and the rest of the line, with its line number.</summary>
public readonly record struct RecordingSetting(string Name, string Value, int Line);
