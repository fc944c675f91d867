using Bladewarden.Game.Riding;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The riding interface: the fight's mount button (which climbs off again in the saddle), and the riding controls with the horse's status.
internal static partial class LevelPanels
{
    public const string MountControlsName = "MountControls";

    private static void RidingButtons(SceneObject panel, MountedPlay riding)
    {
        var mounted = UiFactory.Node(panel, MountControlsName, UiPlace.Fill());
        // Under the player's own status, as wide as his bar.
        var horse = UiFactory.Image(mounted, "HorseStatus", UiPlace.At(UiAnchor.TopLeft, 40f, 284f, 640f, 96f), UiPalette.PanelInset, UiMetrics.PanelRadius).Object;
        UiFactory.Text(horse, "HorseLabel", UiPlace.At(UiAnchor.TopLeft, 28f, 26f, 110f, 44f), "Horse", UiMetrics.BodySize, TextAlign.Left);
        var bar = UiFactory.Bar(horse, "HorseHealth", UiPlace.At(UiAnchor.TopLeft, 148f, 28f, 340f, 40f), UiPalette.Health);
        var percent = UiFactory.Text(horse, "HorsePercent", UiPlace.At(UiAnchor.TopLeft, 500f, 24f, 120f, 48f), "100%", UiMetrics.BodySize, TextAlign.Right);
        mounted.SetActive(false);
        var mount = panel.FindDescendant(FightHud.FightControls.MountButtonName);
        riding.Wire(new RidingControls
        {
            MountButton = mount,
            DismountButton = mount,
            MountControls = mounted,
            HorseHealthBar = bar,
            HorseHealthPercent = percent,
        });
    }
}
