using Bladewarden.Platform.Core;

namespace Bladewarden.Game;

/// <summary>
/// Launch choices that scenes read when they are built (the player bot, for one). Held as
/// an engine system so each engine has its own and tests can set them by hand.
/// </summary>
public sealed class GameOptions : EngineSystem
{
    /// <summary>The built-in player bot drives the player through the same inputs a player uses.</summary>
    public bool Autoplay { get; set; }

    /// <summary>The bot started in the menu: after a level it goes back there instead of quitting.</summary>
    public bool AutoplayReturnsToMenu { get; set; }

    /// <summary>The bot started in the menu plays the furthest open chapter of the story list instead of a level.</summary>
    public bool AutoplayStory { get; set; }
}
