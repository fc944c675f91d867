using Bladewarden.Game.Riding;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The riding interface: the mount and dismount buttons, and the riding controls with the horse's status.
internal static partial class LevelPanels
{
    public const string UnmountControlsName = "UnmountControls";
    public const string MountControlsName = "MountControls";
    public const string MountButtonName = "MountButton";
    public const string DismountButtonName = "DismountButton";

    private static void RidingButtons(SceneObject panel, SceneObject onFoot, MountedPlay riding)
    {
        var ui = UiFactory.Node(panel, "MountingUi", UiPlace.Fill());
        // Mount beside the drop, clear of the pickup; dismount where the drop stands on foot.
        var mount = Touch(ui, MountButtonName, RiderInputs.Mount, "Mount", null, 4, 0).Object;
        var dismount = Touch(ui, DismountButtonName, RiderInputs.Dismount, "Dismount", null, 3, 0).Object;
        mount.SetActive(false);
        dismount.SetActive(false);
        var mounted = UiFactory.Node(panel, MountControlsName, UiPlace.Fill());
        Touch(mounted, "GallopButton", ControllerInputs.Sprint, "Gallop", null, 2, 0);
        // Under the player's own status, as wide as his bar.
        var horse = UiFactory.Image(mounted, "HorseStatus", UiPlace.At(UiAnchor.TopLeft, 40f, 284f, 640f, 96f), UiPalette.PanelInset, UiMetrics.PanelRadius).Object;
        UiFactory.Text(horse, "HorseLabel", UiPlace.At(UiAnchor.TopLeft, 28f, 26f, 110f, 44f), "Horse", UiMetrics.BodySize, TextAlign.Left);
        var bar = UiFactory.Bar(horse, "HorseHealth", UiPlace.At(UiAnchor.TopLeft, 148f, 28f, 340f, 40f), UiPalette.Health);
        var percent = UiFactory.Text(horse, "HorsePercent", UiPlace.At(UiAnchor.TopLeft, 500f, 24f, 120f, 48f), "100%", UiMetrics.BodySize, TextAlign.Right);
        mounted.SetActive(false);
        riding.Wire(new RidingControls
        {
            MountButton = mount,
            DismountButton = dismount,
            MountControls = mounted,
            UnmountControls = onFoot,
            MountingUi = ui,
            HorseHealthBar = bar,
            HorseHealthPercent = percent,
        });
    }
}
