/*
 * Lays out the rebinding overlay and connects it to the BindingScreen behaviour that runs it.
 * Build splits the action catalogue into two halves, and Row makes one line per action with a
 * button for each slot. The resulting cells and the message line are wired into the screen before
 * the reset button is tied to it. Positions all come from HalfLeft and CellLeft, so headings,
 * cells and the reset button stay in the same columns.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Controls;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Settings;

/// <summary>
/// The rebinding screen over the settings: every action in two halves, each line its name and
/// three slots (key, second key, pad), a message line for what happened, and the reset and
/// done buttons.
/// </summary>
internal static class BindingPanels
{
    public const string OverlayName = "KeyBindingsPanel";
    public const string DoneName = "KeyBindingsDoneButton";
    public const string ResetName = "KeyBindingsResetButton";
    public const string MessageName = "KeyBindingsMessage";
    public const float Width = 1780f;
    public const float Height = 1040f;

    private const float HalfWidth = 830f;
    private const float FirstRow = 200f;
    private const float RowStep = 56f;
    private const float RowHeight = 48f;
    private const float CellWidth = 170f;
    private const float CellGap = 10f;
    private const float NameWidth = 270f;

    /// <summary>
    /// The order here sets the columns: headings and cells both take their place from the index in
    /// this array.
    /// </summary>
    private static readonly (BindingSlot Slot, string Heading)[] Slots = [(BindingSlot.Key, "Key"), (BindingSlot.AltKey, "Second"), (BindingSlot.Pad, "Pad")];

    /// <summary>The name of an action's slot's button ("Attack_Key", "Jump_Pad").</summary>
    public static string CellName(GameAction action, BindingSlot slot) => action.Id + "_" + slot;

    public static SceneObject Build(SceneObject canvas, SettingsHooks hooks)
    {
        var panel = MenuUiKit.Overlay(canvas, OverlayName, "KEYS AND BUTTONS", Width, Height, out var closer);
        // The behaviour goes on the overlay, not the panel inside it, and the overlay is what the
        // caller gets to show or hide.
        var overlay = panel.Parent!;
        // Rounds up, so an odd count puts the extra action on the left: 15 actions give 8 and 7.
        // Dividing an action's index by this gives its half, and the remainder gives its row.
        var perHalf = (ActionCatalog.All.Count + 1) / 2;
        var cells = new List<BindingCell>(ActionCatalog.All.Count * Slots.Length);
        for (var half = 0; half < 2; half++)
        {
            Headings(panel, HalfLeft(half));
        }
        for (var i = 0; i < ActionCatalog.All.Count; i++)
        {
            var left = HalfLeft(i / perHalf);
            cells.AddRange(Row(panel, ActionCatalog.All[i], left, FirstRow + ((i % perHalf) * RowStep)));
        }
        var message = UiFactory.Text(panel, MessageName, UiPlace.At(UiAnchor.Top, 0f, FirstRow + (perHalf * RowStep) + 4f, Width - 160f, 80f), "", UiMetrics.BodySize - 4f);
        message.Wrap = true;
        var screen = overlay.AddBehaviour<BindingScreen>();
        screen.Wire(cells, message);
        // Reset sits in the right half's free line, under its slots, so the d-pad finds it going down either half.
        var resetLeft = CellLeft(HalfLeft(1), 0);
        var resetRow = ActionCatalog.All.Count - perHalf;
        // The left edge of a slot one past the last, less one gap, is the right edge of the last
        // slot; the button therefore spans all three, 530 units.
        var reset = UiFactory.Button(panel, ResetName, UiPlace.At(UiAnchor.TopLeft, resetLeft, FirstRow + (resetRow * RowStep), CellLeft(HalfLeft(1), Slots.Length) - CellGap - resetLeft, RowHeight), "Reset all", ButtonLook.Primary);
        reset.Clicked.Add(hooks.Click);
        reset.Clicked.Add(screen.ResetAll);
        var done = UiFactory.Button(panel, DoneName, UiPlace.At(UiAnchor.Bottom, 0f, -40f, 400f, UiMetrics.ButtonHeight), "Done", ButtonLook.Danger);
        done.Clicked.Add(hooks.Click);
        done.Clicked.Bind(closer, MenuOperations.ClosePanel);
        // The first cell is the first action's key slot, so the catalogue must hold at least one
        // action or this throws.
        MenuUiKit.Keys(panel, cells[0].Button, done);
        return overlay;
    }

    /// <summary>
    /// Shares the width left over by the halves into three equal margins: (1780 - 1660) / 3 is 40,
    /// so the halves start at 40 and 910.
    /// </summary>
    private static float HalfLeft(int half) => ((Width - (2f * HalfWidth)) / 3f * (half + 1)) + (half * HalfWidth);

    private static void Headings(SceneObject panel, float left)
    {
        Heading(panel, "Action", left, NameWidth, TextAlign.Left);
        for (var s = 0; s < Slots.Length; s++)
        {
            Heading(panel, Slots[s].Heading, CellLeft(left, s), CellWidth, TextAlign.Center);
        }
    }

    /// <summary>
    /// Sits 52 above the first row and is 44 high, which leaves 8 units between heading and cells.
    /// </summary>
    private static void Heading(SceneObject panel, string text, float x, float width, TextAlign align)
    {
        var heading = UiFactory.Text(panel, text + "Heading", UiPlace.At(UiAnchor.TopLeft, x, FirstRow - 52f, width, 44f), text, UiMetrics.CaptionSize + 2f, align);
        heading.Color = UiPalette.TextMuted;
        heading.Bold = true;
    }

    /// <summary>
    /// The first slot starts after the name and a gap, and each next one 180 further on: for the
    /// left half at 320, 500 and 680.
    /// </summary>
    private static float CellLeft(float left, int slot) => left + NameWidth + CellGap + (slot * (CellWidth + CellGap));

    /// <summary>
    /// Returns the cells in the order of Slots, so the full list runs action by action, three cells
    /// to each.
    /// </summary>
    private static IEnumerable<BindingCell> Row(SceneObject panel, GameAction action, float left, float y)
    {
        var name = UiFactory.Text(panel, action.Id + "Name", UiPlace.At(UiAnchor.TopLeft, left, y, NameWidth, RowHeight), action.Name, UiMetrics.BodySize - 2f, TextAlign.Left);
        name.Bold = true;
        var cells = new List<BindingCell>(Slots.Length);
        for (var s = 0; s < Slots.Length; s++)
        {
            var slot = Slots[s].Slot;
            var look = slot == BindingSlot.Pad ? ButtonLook.Confirm : ButtonLook.Secondary;
            var button = UiFactory.Button(panel, CellName(action, slot), UiPlace.At(UiAnchor.TopLeft, CellLeft(left, s), y, CellWidth, RowHeight), "—", look);
            cells.Add(new BindingCell(action, slot, button));
        }
        return cells;
    }
}
