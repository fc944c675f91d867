namespace Bladewarden.Game.Content.Levels;

/// <summary>The fixed numbers of one level: the cash and gold it pays, its waves after the first, its clock's seconds and its mission text.</summary>
public sealed record LevelNumbers(int Cash, int Gold, int Waves, int ClockSeconds, string MissionText)
{
    /// <summary>A level with no numbers set: nothing paid, no wave after the first, no time, no text.</summary>
    public static LevelNumbers None { get; } = new(0, 0, 0, 0, "");
}
