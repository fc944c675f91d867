using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>The main menu now loaded, for the loading screen and the level's way back; one per engine.</summary>
public sealed class MenuContext : EngineSystem
{
    public MainMenuManager? Menu { get; private set; }

    internal void Join(MainMenuManager menu) => Menu = menu;

    internal void Leave(MainMenuManager menu) => Menu = Menu == menu ? null : Menu;
}
