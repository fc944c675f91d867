using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>Short ways to the game's engine-scoped contexts.</summary>
public static class EngineContexts
{
    /// <summary>The scene-wide parts of the level now loaded.</summary>
    public static LevelContext Level(this Engine engine) => engine.System<LevelContext>();

    /// <summary>What the menu and the level tell each other across scene loads.</summary>
    public static PlaySession Session(this Engine engine) => engine.System<PlaySession>();
}
