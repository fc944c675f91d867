using Bladewarden.Game.Content;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game;

/// <summary>Registers the game's scenes and content with an engine.</summary>
public static class GameSetup
{
    public static void Configure(Engine engine)
    {
        SceneCatalog.RegisterAll(engine.Scenes);
    }
}
