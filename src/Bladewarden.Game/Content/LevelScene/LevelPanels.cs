using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The level's interface, laid out at 1920x1080 in the UI style: the gameplay panel, the
/// mission panel, the pause panel with the settings, the map, the failure panel, the
/// loading panel and the wave fade. Every panel but the gameplay strip starts hidden.
/// </summary>
internal static partial class LevelPanels
{
    public const string CanvasName = "LevelUi";
    public const string MissionCloseName = "CloseMission";

    public static void Build(Engine engine, GameManager controller, Levels.LevelLayout? map, string playerName)
    {
        var icons = IconSet.Shared;
        var canvas = UiFactory.Canvas(engine, CanvasName);
        controller.gamePlayPanel = Gameplay(canvas, controller, icons);
        controller.playerNameTxt!.Text = playerName;
        controller.gamePlayPanel.SetActive(false);
        controller.sideBlure = Shade(canvas, "SideBlur", new Rgba(10, 14, 26, 120));
        controller.introductionPanel = Mission(canvas, controller);
        controller.pausePanel = Pause(canvas, controller);
        controller.mapPanel = Map(canvas, controller, map);
        controller.levelFailedPanel = Failed(canvas, controller);
        BuildLevelEnd(canvas, controller, icons);
        var fade = Shade(canvas, "WaveFade", Rgba.Black.WithAlpha(0f));
        controller.fadingImage = fade.GetBehaviour<UiImage>();
        controller.loadingPanel = LoadingPanel(canvas);
    }

    /// <summary>A full-screen tint, hidden.</summary>
    private static SceneObject Shade(SceneObject canvas, string name, Rgba color)
    {
        var image = UiFactory.Image(canvas, name, UiPlace.Fill(), color, 0f);
        image.Object.SetActive(false);
        return image.Object;
    }

    /// <summary>A hidden panel in the middle of a dimmed screen, with its title.</summary>
    private static SceneObject Dialog(SceneObject canvas, string name, string title, float width, float height)
    {
        var screen = UiFactory.Image(canvas, name, UiPlace.Fill(), new Rgba(6, 8, 16, 150), 0f);
        screen.BlocksPointer = true;
        var panel = UiFactory.Panel(screen.Object, "Panel", UiPlace.At(UiAnchor.Center, 0f, 0f, width, height));
        Heading(panel.Object, title);
        screen.Object.SetActive(false);
        return panel.Object;
    }

    /// <summary>A panel heading: bold, outlined, left aligned, with the gold rule under it.</summary>
    private static void Heading(SceneObject panel, string text)
    {
        var heading = UiFactory.Title(panel, "Heading", UiPlace.At(UiAnchor.StretchTop, 0f, 26f, -80f, 56f), text, UiMetrics.HeadingSize - 6f);
        heading.Align = TextAlign.Left;
        heading.Bold = true;
        UiFactory.Image(panel, "Rule", UiPlace.At(UiAnchor.TopLeft, 40f, 88f, 120f, 5f), UiPalette.Gold, 2.5f);
    }

    private static UiButton Button(SceneObject parent, string name, UiPlace place, string label, ButtonLook look, Behaviour target, string operation, int code)
    {
        var button = UiFactory.Button(parent, name, place, label, look);
        button.Clicked.Bind(target, operation, code);
        return button;
    }
}
