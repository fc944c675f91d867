namespace Bladewarden.Game.Settings;

/// <summary>How the game's window sits on the screen; stored as its number.</summary>
public enum WindowMode
{
    Windowed = 0,

    /// <summary>A window without borders covering the whole monitor.</summary>
    Borderless = 1,

    /// <summary>The monitor given over to the game.</summary>
    Fullscreen = 2,
}
