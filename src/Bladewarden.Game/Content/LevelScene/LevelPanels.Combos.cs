using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The combo buttons: a row above the fight buttons, shown while the player holds a weapon.
internal static partial class LevelPanels
{
    public const string ComboRowName = "ComboButtons";

    private const float ComboSize = 104f;
    private const float ComboGap = 14f;

    private static readonly string[] ComboLabels = ["C1", "C2", "C3", "L1", "L2", "L3"];

    private static void ComboButtons(SceneObject panel)
    {
        var width = (ComboLabels.Length * (ComboSize + ComboGap)) - ComboGap;
        var top = TouchEdge + (2f * (TouchSize + TouchGap));
        var row = UiFactory.Node(panel, ComboRowName, UiPlace.At(UiAnchor.BottomRight, -TouchEdge, -top, width, ComboSize));
        for (var i = 0; i < ComboLabels.Length; i++)
        {
            // The long-sword buttons sit nearest the thumb, the style's own further in.
            var x = -((ComboLabels.Length - 1 - i) * (ComboSize + ComboGap));
            var button = UiFactory.TouchButton(row, "Combo" + ComboLabels[i], UiPlace.At(UiAnchor.Right, x, 0f, ComboSize, ComboSize), SwordComboInputs.Names[i]);
            UiFactory.Text(button.Object, "Label", UiPlace.Fill(), ComboLabels[i], UiMetrics.BodySize).Effect = TextEffect.Outline;
        }
        row.AddBehaviour<ArmedOnly>();
    }
}
