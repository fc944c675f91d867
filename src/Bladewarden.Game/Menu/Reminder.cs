namespace Bladewarden.Game.Menu;

/// <summary>One reminder of the schedule: what it says, when it first comes due and how often after that.</summary>
public sealed record Reminder(string Title, string Description, DateTimeOffset FireTime, TimeSpan RepeatInterval);
