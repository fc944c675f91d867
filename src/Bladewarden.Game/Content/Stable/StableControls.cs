/*
 * Lays out the stable's touch screen and connects it to the rider. Build creates the canvas, the
 * stick, the buttons from a table, the horse panel and the status line, then hands the changing
 * widgets to a StableHud on the canvas. From there the buttons feed named inputs, while StableHud
 * reads the rider each late frame and updates what is shown.
 */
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
    /// <summary>
    /// Input name shared by the rear button and the scripted demo, which presses it without
    /// touching the button.
    /// </summary>
    public const string Rear = "Rear";

    /// <summary>
    /// Side of a square button. The table spaces centres 274 - 100 = 174 apart, which leaves a gap
    /// of 24; a larger side needs wider spacing.
    /// </summary>
    private const float Button = 150f;

    // The buttons' block at the bottom right: name, input, caption, and the place of the button's centre from the corner.
    private static readonly (string Name, string Input, string Caption, float X, float Y)[] Buttons =
    [
        ("StrikeRight", ControllerInputs.WeakAttack, "Right", -100f, -100f),
        ("StrikeLeft", ControllerInputs.StrongAttack, "Left", -274f, -100f),
        ("Sprint", ControllerInputs.Sprint, "Gallop", -448f, -100f),
        ("MountButton", RiderInputs.Mount, "Mount", -100f, -274f),
        ("DismountButton", RiderInputs.Dismount, "Dismount", -100f, -274f),
        ("RearButton", Rear, "Rear", -274f, -274f),
    ];

    public static SceneObject Build(Engine engine, Rider rider)
    {
        var canvas = UiFactory.Canvas(engine, "StableControls");
        var hud = UiFactory.Node(canvas, "Hud", UiPlace.Fill());
        hud.AddBehaviour<UiPanel>().Navigable = false;
        UiFactory.Joystick(hud, "Joystick", UiPlace.At(UiAnchor.BottomLeft, 190f, -190f, 300f, 300f));
        // Keeps the buttons by name for the wiring below. Renaming MountButton or DismountButton
        // in the table alone would make that lookup throw.
        var buttons = new Dictionary<string, SceneObject>();
        foreach (var (name, input, caption, x, y) in Buttons)
        {
            var button = UiFactory.TouchButton(hud, name, UiPlace.At(UiAnchor.BottomRight, x, y, Button, Button), input);
            UiFactory.Text(button.Object, "Label", UiPlace.Fill(), caption, UiMetrics.BodySize);
            buttons[name] = button.Object;
        }

        var panel = UiFactory.Node(hud, "HorsePanel", UiPlace.At(UiAnchor.TopLeft, 40f, 40f, 460f, 96f));
        UiFactory.Text(panel, "Label", UiPlace.At(UiAnchor.TopLeft, 0f, 0f, 200f, 40f), "Horse", UiMetrics.CaptionSize, TextAlign.Left);
        var bar = UiFactory.Bar(panel, "HorseBar", UiPlace.At(UiAnchor.BottomLeft, 0f, 0f, 340f, 36f), UiPalette.Health);
        // The text is only a starting value; StableHud replaces it with the health rounded up once
        // the rider has a current horse.
        var percent = UiFactory.Text(panel, "HorseHealth", UiPlace.At(UiAnchor.BottomRight, 0f, 0f, 110f, 40f), "100%", UiMetrics.BodySize, TextAlign.Right);
        var status = UiFactory.Text(hud, "Status", UiPlace.At(UiAnchor.Top, 0f, 60f, 1500f, 60f), "", UiMetrics.BodySize);
        status.Effect = TextEffect.Outline;
        // Attached last because it needs the widgets made above.
        canvas.AddBehaviour<StableHud>(h =>
        {
            h.Rider = rider;
            // Mount and dismount occupy the same spot, so StableHud must switch them: one follows
            // CanMount, the other IsMounted.
            h.MountButton = buttons["MountButton"];
            h.DismountButton = buttons["DismountButton"];
            h.HorsePanel = panel;
            h.HorseBar = bar;
            h.HorseHealth = percent;
            h.Status = status;
        });
        return canvas;
    }
}
