using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// What the menu and the level tell each other across a scene load: the mode the player
/// chose and the menu panel to open on the way back. One per engine.
/// </summary>
public sealed class PlaySession : EngineSystem
{
    /// <summary>The player plays story levels; set by the menu's mode and level choice.</summary>
    public bool StoryMode { get; set; }

    /// <summary>The menu panel to open when the menu starts next (`GameNames.Panels`), emptied once read.</summary>
    public string ReturnPanel { get; set; } = "";
}
