using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>The menu's panels and the one way of switching between them.</summary>
public sealed class MenuScreens(MenuPanelSet panels)
{
    public MenuPanelSet Panels { get; } = panels;

    /// <summary>The main screen is up with none of the overlays (settings, exit, shop, spin, daily reward, video) over it.</summary>
    public bool BareMainScreen =>
        IsShown(Panels.Main) && !IsShown(Panels.Settings) && !IsShown(Panels.Exit) && !IsShown(Panels.Shop) && !IsShown(Panels.Spin)
        && !IsShown(Panels.Daily) && !IsShown(Panels.Video);

    /// <summary>Hides one panel, then shows the other; every panel switch goes through here.</summary>
    public void Switch(SceneObject? panelToHide, SceneObject? panelToShow)
    {
        panelToHide?.SetActive(false);
        panelToShow?.SetActive(true);
    }

    public static bool IsShown(SceneObject? panel) => panel is { ActiveInHierarchy: true };

    public static void Show(SceneObject? obj, bool shown) => obj?.SetActive(shown);
}
