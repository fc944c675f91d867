using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Arena;

/// <summary>
/// The on-screen controls of the yard: a joystick for the movement axes, buttons for the
/// controller's inputs, the action button, shown only while an action trigger is near, and
/// the pause button that Esc presses.
/// </summary>
internal static class ArenaControls
{
    private const float Button = 150f;
    private const float Gap = 24f;

    /// <summary>Builds the controls on a canvas of their own, which it returns, with the pause button wired to <paramref name="pause"/>.</summary>
    public static SceneObject Build(Engine engine, ActionTriggerFinder finder, ArenaPause pause)
    {
        var canvas = UiFactory.Canvas(engine, "ArenaControls");
        // The fight's controls: the arrows and the pad move the fighter, never the focus.
        var hud = UiFactory.Node(canvas, "Hud", UiPlace.Fill());
        hud.AddBehaviour<UiPanel>().Navigable = false;
        var pauseButton = UiFactory.IconButton(hud, "PauseButton", UiPlace.At(UiAnchor.TopRight, -40f, 40f, 112f, 112f), IconSet.Shared.Pause, ButtonLook.Secondary);
        pauseButton.Clicked.Bind(pause, nameof(ArenaPause.Pause));
        pause.Object.AddBehaviour<PauseKey>(k => k.PauseButton = pauseButton);
        UiFactory.Joystick(hud, "Joystick", UiPlace.At(UiAnchor.BottomLeft, 190f, -190f, 300f, 300f));
        Touch(hud, "Attack", ControllerInputs.WeakAttack, "Hit", 0, 0);
        Touch(hud, "StrongAttack", ControllerInputs.StrongAttack, "Strong", 1, 0);
        Touch(hud, "Block", ControllerInputs.Block, "Block", 0, 1);
        Touch(hud, "Jump", ControllerInputs.Jump, "Jump", 2, 0);
        Touch(hud, "Strafe", ControllerInputs.Strafe, "Strafe", 1, 1);
        var action = Touch(hud, "ActionButton", ControllerInputs.Action, "Use", 2, 1);
        action.SetActive(false);
        finder.PromptShown += trigger =>
        {
            action.GetBehaviourInChildren<UiText>(includeInactive: true)!.Text = trigger.Prompt;
            action.SetActive(true);
        };
        finder.PromptHidden += _ => action.SetActive(false);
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
