using Bladewarden.Game.Content;
using Bladewarden.Game.Controls;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Settings;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game;

/// <summary>Registers the game's scenes and content with an engine.</summary>
public static class GameSetup
{
    public static void Configure(Engine engine)
    {
        SceneCatalog.RegisterAll(engine.Scenes);
        // The settings sliders' range; a hand-edited file may hold anything (a sensitivity of 1e30 blanks the camera).
        engine.Prefs.LimitFloat(GameNames.Prefs.Sound, 0f, 1f);
        engine.Prefs.LimitFloat(GameNames.Prefs.Music, 0f, 1f);
        engine.Prefs.LimitFloat(GameNames.Prefs.Sensitivity, 0f, 1f);
        // The player's settings and bindings apply from the first frame, in every scene.
        engine.System<GameSettings>();
        engine.System<ControlBindings>();
    }
}
