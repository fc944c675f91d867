namespace Bladewarden.Game.Rewards;

/// <summary>Where the spin wheel stands at one reading of the clock: free now, or locked until <see cref="NextOpening"/>.</summary>
public readonly record struct SpinState(ClockCheck Clock, bool Unlocked, DateTimeOffset? NextOpening);
