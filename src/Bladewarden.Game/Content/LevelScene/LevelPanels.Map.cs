/*
 * Draws the level's plan once, when the panel is built, from the positions in the layout; nothing
 * here moves the marks afterwards. Map creates the dialog and ground, and Mark turns each world
 * position into a dot on it. The finished screen is both returned and stored in the controller's
 * mapPanel, and its one button, also the back button, calls GameManager.Continue.
 */
using System.Numerics;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The map: the level from above, its start, its meeting points in order and its enemy groups.
internal static partial class LevelPanels
{
    private const float MapWidth = 520f;
    private const float MapHeight = 560f;
    /// <summary>
    /// Map units per world unit: the ground spans about 57.8 by 62.2 world units, centred on the
    /// world's origin.
    /// </summary>
    private const float MapScale = 9f;

    private static SceneObject Map(SceneObject canvas, GameManager controller, LevelLayout? layout)
    {
        var panel = Dialog(canvas, "MapPanel", "Map", 760f, 900f);
        var ground = UiFactory.Image(panel, "Ground", UiPlace.At(UiAnchor.Top, 0f, 130f, MapWidth, MapHeight), Rgba.FromHex(0x3A4A3A), UiMetrics.SmallRadius).Object;
        // Without a layout the map still opens and closes, with bare ground.
        if (layout is not null)
        {
            Mark(ground, "Start", layout.Spawn, UiPalette.Confirm, 36f);
            for (var i = 0; i < layout.Points.Count; i++)
            {
                Mark(ground, "Point" + (i + 1), layout.Points[i], UiPalette.Primary, 30f);
            }
            for (var g = 0; g < layout.Groups.Count; g++)
            {
                foreach (var at in layout.Groups[g])
                {
                    // All enemies of a group share one name, such as "Enemy0", so a name does not
                    // single out a mark.
                    Mark(ground, "Enemy" + g, at, UiPalette.Danger, 16f);
                }
            }
        }
        var legend = UiFactory.Text(panel, "Legend", UiPlace.At(UiAnchor.Top, 0f, 706f, 680f, 40f), "Green: you   Orange: meeting points   Red: enemies", UiMetrics.CaptionSize);
        legend.Color = UiPalette.TextMuted;
        var close = UiFactory.Button(panel, "ContinueButton", UiPlace.At(UiAnchor.Bottom, 0f, -36f, 360f, UiMetrics.ButtonHeight), "Continue", ButtonLook.Confirm);
        close.Clicked.Bind(controller, nameof(GameManager.Continue));
        panel.GetBehaviour<UiPanel>()!.BackButton = close;
        controller.mapPanel = panel.Parent;
        return panel.Parent!;
    }

    // World x to the right, world -z up the map.
    private static void Mark(SceneObject ground, string name, Vector3 at, Rgba color, float size)
    {
        // Half the size is taken off to centre the dot: x 10, z -20 at size 30 gives 335 and 85.
        // Height is ignored and nothing is clamped, so far positions land outside the ground.
        var x = (MapWidth * 0.5f) + (at.X * MapScale) - (size * 0.5f);
        var y = (MapHeight * 0.5f) + (at.Z * MapScale) - (size * 0.5f);
        UiFactory.Image(ground, name, UiPlace.At(UiAnchor.TopLeft, x, y, size, size), color, size * 0.5f);
    }
}
