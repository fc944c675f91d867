using Bladewarden.Game.Riding;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The riding interface: the dismount button beside the fight's mount button, and the riding controls with the horse's status.
internal static partial class LevelPanels
{
    public const string MountControlsName = "MountControls";
    public const string DismountButtonName = "DismountButton";

    // Where the fight's mount button stands (its fourth row at the edge), which is not offered in the saddle.
    private static readonly UiPlace DismountPlace = UiPlace.At(UiAnchor.BottomRight, -64f, -586f, 150f, 150f);

    private static void RidingButtons(SceneObject panel, MountedPlay riding)
    {
        // With the other on-screen buttons, so it goes when the prompts show instead.
        var touch = panel.FindDescendant(FightHud.FightControls.TouchName) ?? panel;
        var dismount = UiFactory.TouchButton(touch, DismountButtonName, DismountPlace, RiderInputs.Dismount).Object;
        UiFactory.Text(dismount, "Label", UiPlace.Fill(12f), "Dismount", UiMetrics.BodySize).Effect = TextEffect.Outline;
        dismount.SetActive(false);
        var mounted = UiFactory.Node(panel, MountControlsName, UiPlace.Fill());
        // Under the player's own status, as wide as his bar.
        var horse = UiFactory.Image(mounted, "HorseStatus", UiPlace.At(UiAnchor.TopLeft, 40f, 284f, 640f, 96f), UiPalette.PanelInset, UiMetrics.PanelRadius).Object;
        UiFactory.Text(horse, "HorseLabel", UiPlace.At(UiAnchor.TopLeft, 28f, 26f, 110f, 44f), "Horse", UiMetrics.BodySize, TextAlign.Left);
        var bar = UiFactory.Bar(horse, "HorseHealth", UiPlace.At(UiAnchor.TopLeft, 148f, 28f, 340f, 40f), UiPalette.Health);
        var percent = UiFactory.Text(horse, "HorsePercent", UiPlace.At(UiAnchor.TopLeft, 500f, 24f, 120f, 48f), "100%", UiMetrics.BodySize, TextAlign.Right);
        mounted.SetActive(false);
        riding.Wire(new RidingControls
        {
            MountButton = panel.FindDescendant(FightHud.FightControls.MountButtonName),
            DismountButton = dismount,
            MountControls = mounted,
            HorseHealthBar = bar,
            HorseHealthPercent = percent,
        });
    }
}
