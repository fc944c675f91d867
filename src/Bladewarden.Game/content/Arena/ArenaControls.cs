using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Arena;

/// <summary>
/// The on-screen controls of the yard: a joystick for the movement axes, buttons for the
/// controller's inputs, and the action button, shown only while an action trigger is near.
/// </summary>
internal static class ArenaControls
{
    private const float Button = 150f;
    private const float Gap = 24f;

    public static void Build(Engine engine, ActionTriggerFinder finder)
    {
        var canvas = UiFactory.Canvas(engine, "ArenaControls");
        UiFactory.Joystick(canvas, "Joystick", UiPlace.At(UiAnchor.BottomLeft, 190f, -190f, 300f, 300f));
        Touch(canvas, "Attack", ControllerInputs.WeakAttack, "Hit", 0, 0);
        Touch(canvas, "StrongAttack", ControllerInputs.StrongAttack, "Strong", 1, 0);
        Touch(canvas, "Block", ControllerInputs.Block, "Block", 0, 1);
        Touch(canvas, "Jump", ControllerInputs.Jump, "Jump", 2, 0);
        Touch(canvas, "Strafe", ControllerInputs.Strafe, "Strafe", 1, 1);
        var action = Touch(canvas, "ActionButton", ControllerInputs.Action, "Use", 2, 1);
        action.SetActive(false);
        finder.PromptShown += trigger =>
        {
            action.GetBehaviourInChildren<UiText>(includeInactive: true)!.Text = trigger.Prompt;
            action.SetActive(true);
        };
        finder.PromptHidden += _ => action.SetActive(false);
    }

    // Buttons in a block at the bottom right, column 0 nearest the edge.
    private static SceneObject Touch(SceneObject canvas, string name, string input, string label, int column, int row)
    {
        var x = -(Gap + (Button * 0.5f) + (column * (Button + Gap)));
        var y = -(Gap + (Button * 0.5f) + (row * (Button + Gap)));
        var button = UiFactory.TouchButton(canvas, name, UiPlace.At(UiAnchor.BottomRight, x, y, Button, Button), input);
        UiFactory.Text(button.Object, "Label", UiPlace.Fill(), label, UiMetrics.BodySize);
        return button.Object;
    }
}
