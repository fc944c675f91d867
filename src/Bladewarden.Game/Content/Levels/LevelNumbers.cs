namespace Bladewarden.Game.Content.Levels;

/// <summary>The fixed numbers of one level: its pay, its waves after the first, its clock and its mission text.</summary>
public sealed record LevelNumbers(int LevelScore, int LevelGold, int Waves, int Time, string MainString);
