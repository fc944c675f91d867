using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;

namespace Bladewarden.Game.Content.Settings;

/// <summary>
/// What the scene that holds the settings screen wires into it: the click its buttons make,
/// and the game's own handlers some controls call by their codes where that scene has them.
/// </summary>
internal sealed record SettingsHooks
{
    /// <summary>The click of the screen's buttons and choices.</summary>
    public required Action Click { get; init; }

    /// <summary>The menu's settings handler: the sound, music and sensitivity sliders call it with codes 1, 2 and 5, the close button with 3.</summary>
    public MenuSettings? Menu { get; init; }

    /// <summary>The level's handler: the low, medium and high sensitivity buttons call it with codes 1, 2 and 3.</summary>
    public LevelPanelHandlers? Level { get; init; }
}
