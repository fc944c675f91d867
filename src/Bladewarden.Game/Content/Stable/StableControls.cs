using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Stable;

/// <summary>
/// The stable's screen: the stick, strike buttons for either side, the rear button, the
/// mount and dismount buttons, the horse's health bar and the line of what to do next.
/// </summary>
internal static class StableControls
{
    public const string Rear = "Rear";

    private const float Button = 150f;
    private const float Gap = 24f;

    public static SceneObject Build(Engine engine, Rider rider)
    {
        var canvas = UiFactory.Canvas(engine, "StableControls");
        var hud = UiFactory.Node(canvas, "Hud", UiPlace.Fill());
        hud.AddBehaviour<UiPanel>().Navigable = false;
        UiFactory.Joystick(hud, "Joystick", UiPlace.At(UiAnchor.BottomLeft, 190f, -190f, 300f, 300f));
        Touch(hud, "StrikeRight", ControllerInputs.WeakAttack, "Right", 0, 0);
        Touch(hud, "StrikeLeft", ControllerInputs.StrongAttack, "Left", 1, 0);
        Touch(hud, "Sprint", ControllerInputs.Sprint, "Gallop", 2, 0);
        Touch(hud, "RearButton", Rear, "Rear", 1, 1);
        var mount = Touch(hud, "MountButton", RiderInputs.Mount, "Mount", 0, 1);
        var dismount = Touch(hud, "DismountButton", RiderInputs.Dismount, "Dismount", 0, 1);

        var panel = UiFactory.Node(hud, "HorsePanel", UiPlace.At(UiAnchor.TopLeft, 40f, 40f, 460f, 96f));
        UiFactory.Text(panel, "Label", UiPlace.At(UiAnchor.TopLeft, 0f, 0f, 200f, 40f), "Horse", UiMetrics.CaptionSize, TextAlign.Left);
        var bar = UiFactory.Bar(panel, "HorseBar", UiPlace.At(UiAnchor.BottomLeft, 0f, 0f, 340f, 36f), UiPalette.Health);
        var percent = UiFactory.Text(panel, "HorseHealth", UiPlace.At(UiAnchor.BottomRight, 0f, 0f, 110f, 40f), "100%", UiMetrics.BodySize, TextAlign.Right);
        var status = UiFactory.Text(hud, "Status", UiPlace.At(UiAnchor.Top, 0f, 60f, 1500f, 60f), "", UiMetrics.BodySize);
        status.Effect = TextEffect.Outline;
        canvas.AddBehaviour<StableHud>(h =>
        {
            h.Rider = rider;
            h.MountButton = mount;
            h.DismountButton = dismount;
            h.HorsePanel = panel;
            h.HorseBar = bar;
            h.HorseHealth = percent;
            h.Status = status;
        });
        return canvas;
    }

    // Buttons in a block at the bottom right, column 0 nearest the edge.
    private static SceneObject Touch(SceneObject parent, string name, string input, string label, int column, int row)
    {
        var x = -(Gap + (Button * 0.5f) + (column * (Button + Gap)));
        var y = -(Gap + (Button * 0.5f) + (row * (Button + Gap)));
        var button = UiFactory.TouchButton(parent, name, UiPlace.At(UiAnchor.BottomRight, x, y, Button, Button), input);
        UiFactory.Text(button.Object, "Label", UiPlace.Fill(), label, UiMetrics.BodySize);
        return button.Object;
    }
}
