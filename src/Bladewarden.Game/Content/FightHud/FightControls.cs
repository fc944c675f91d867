using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Controls;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.FightHud;

/// <summary>
/// The fight's controls on a HUD, the same in the levels and the yard: the on-screen stick and
/// buttons (each named as the rebinding screen and the prompts name its action), and the key or
/// pad prompts in a small grid in the bottom right corner, with the presenter that shows one or the other.
/// </summary>
internal static class FightControls
{
    public const string TouchName = "TouchControls";
    public const string PromptsName = "ControlPrompts";
    public const string UseButtonName = "UseButton";
    public const string MountButtonName = "MountButton";
    public const string ComboRowName = "ComboButtons";

    private const float TouchSize = 150f;
    private const float TouchGap = 24f;
    private const float TouchEdge = 64f;
    private const float ComboSize = 104f;
    private const float ComboGap = 14f;
    private const float CapWidth = 104f;
    private const float PromptSize = 22f;

    private static readonly PromptSubject[] PromptOrder =
    [
        PromptSubject.Move, PromptSubject.Look,
        PromptSubject.Of(ActionCatalog.Attack), PromptSubject.Of(ActionCatalog.Heavy),
        PromptSubject.Of(ActionCatalog.Block), PromptSubject.Of(ActionCatalog.Jump),
        PromptSubject.Of(ActionCatalog.Sprint), PromptSubject.Of(ActionCatalog.Strafe),
        PromptSubject.Pause, PromptSubject.Of(ActionCatalog.Use),
    ];

    private static readonly PromptSubject[] WeaponPrompts =
    [
        PromptSubject.Of(ActionCatalog.SwitchWeapon), PromptSubject.Of(ActionCatalog.DropWeapon),
        PromptSubject.Together("Combos", ActionCatalog.Combos.Take(3).ToArray()),
        PromptSubject.Together("Long combos", ActionCatalog.Combos.Skip(3).ToArray()),
    ];

    /// <summary>
    /// Builds both on <paramref name="hud"/> and returns the presenter, which lives on the HUD. With
    /// the level's <paramref name="pickups"/> the weapons' buttons and prompts come too: switch, drop,
    /// the combos while armed, and the use button as the pickup, naming the weapon it would take.
    /// </summary>
    public static ControlsPresenter Build(SceneObject hud, WeaponPickups? pickups = null)
    {
        var icons = IconSet.Shared;
        var touch = UiFactory.Node(hud, TouchName, UiPlace.Fill());
        UiFactory.Joystick(touch, "Joystick", UiPlace.At(UiAnchor.BottomLeft, 64f, -64f, 320f, 320f), icons.JoystickRing, icons.JoystickKnob);
        var shownWith = new Dictionary<GameAction, SceneObject>
        {
            [ActionCatalog.Attack] = Touch(touch, "AttackButton", ActionCatalog.Attack, icons.Fist, 0, 0),
            [ActionCatalog.Heavy] = Touch(touch, "HeavyButton", ActionCatalog.Heavy, null, 1, 0),
            [ActionCatalog.Jump] = Touch(touch, "JumpButton", ActionCatalog.Jump, null, 2, 0),
            [ActionCatalog.Block] = Touch(touch, "BlockButton", ActionCatalog.Block, icons.Shield, 0, 1),
            [ActionCatalog.Strafe] = Touch(touch, "StrafeButton", ActionCatalog.Strafe, null, 1, 1),
            [ActionCatalog.Use] = Touch(touch, UseButtonName, ActionCatalog.Use, null, 2, 1),
            [ActionCatalog.Mount] = Touch(touch, MountButtonName, ActionCatalog.Mount, null, 0, 3),
        };
        var use = shownWith[ActionCatalog.Use];
        UiText? title = null;
        if (pickups is not null)
        {
            title = WeaponButtons(hud, touch, pickups, shownWith);
        }
        var mount = shownWith[ActionCatalog.Mount];
        mount.SetActive(false);
        hud.AddBehaviour<OfferedWhile>(o => o.Wire(OfferedWhile.Riding, [mount]));
        var mountPrompt = PromptSubject.Of(ActionCatalog.Mount);
        PromptSubject[] order = pickups is null ? [.. PromptOrder, mountPrompt] : [.. PromptOrder, .. WeaponPrompts, mountPrompt];
        var (prompts, lines) = Prompts(hud, order, shownWith);
        var presenter = hud.AddBehaviour<ControlsPresenter>();
        presenter.Wire(touch, prompts, lines, use, title);
        if (pickups is not null)
        {
            presenter.ShowUse(false, "Pick up");
        }
        Captions(hud);
        return presenter;
    }

    // Switch always, drop while a weapon is held, the combos in a row above while armed; the use
    // button is the pickup, shown while the player stands at a weapon, whose name it shows.
    private static UiText WeaponButtons(SceneObject hud, SceneObject touch, WeaponPickups pickups, Dictionary<GameAction, SceneObject> shownWith)
    {
        shownWith[ActionCatalog.SwitchWeapon] = Touch(touch, "SwitchButton", ActionCatalog.SwitchWeapon, null, 3, 1);
        // Above the combo row, beside the mount: the bottom row's fourth place is under the banner ad.
        var drop = Touch(touch, "DropButton", ActionCatalog.DropWeapon, null, 1, 3);
        shownWith[ActionCatalog.DropWeapon] = drop;
        var use = shownWith[ActionCatalog.Use];
        var title = UiFactory.Text(use, "WeaponName", UiPlace.At(UiAnchor.Bottom, 0f, -18f, TouchSize - 20f, 32f), "", UiMetrics.CaptionSize);
        title.Color = UiPalette.Gold;
        title.Bold = true;
        title.ShrinkToFit = true;
        title.Effect = TextEffect.Outline;
        drop.SetActive(false);
        pickups.Wire(use, drop, title);
        var count = ActionCatalog.Combos.Count;
        var width = (count * (ComboSize + ComboGap)) - ComboGap;
        var top = TouchEdge + (2f * (TouchSize + TouchGap));
        var row = UiFactory.Node(touch, ComboRowName, UiPlace.At(UiAnchor.BottomRight, -TouchEdge, -top, width, ComboSize));
        for (var i = 0; i < count; i++)
        {
            // The long-sword buttons sit nearest the thumb, the style's own further in.
            var action = ActionCatalog.Combos[i];
            var x = -((count - 1 - i) * (ComboSize + ComboGap));
            var button = UiFactory.TouchButton(row, action.Id + "Button", UiPlace.At(UiAnchor.Right, x, 0f, ComboSize, ComboSize), action.Button!);
            Label(button.Object, UiPlace.Fill(8f), action.Name, UiMetrics.CaptionSize, bold: true).Wrap = true;
            shownWith[action] = button.Object;
        }
        hud.AddBehaviour<OfferedWhile>(o => o.Wire(OfferedWhile.Armed, ActionCatalog.Combos.Select(a => shownWith[a]).ToArray()));
        return title;
    }
    // Left of the prompts and above the banner ad at the bottom, clear of the stick's middle.
    private static void Captions(SceneObject hud)
    {
        const int count = 3;
        const float lineHeight = 40f;
        var well = UiFactory.Image(hud, "Captions", UiPlace.At(UiAnchor.Bottom, -180f, -130f, 860f, (count * lineHeight) + 16f), UiPalette.PanelInset.WithAlpha(0.6f), UiMetrics.SmallRadius);
        var lines = new List<UiText>(count);
        for (var i = 0; i < count; i++)
        {
            // Newest at the bottom; the well grows up over as many lines as are shown.
            var line = UiFactory.Text(well.Object, "Caption" + i, UiPlace.At(UiAnchor.Bottom, 0f, -8f - ((count - 1 - i) * lineHeight), 820f, lineHeight), "", UiMetrics.CaptionSize + 2f);
            line.Effect = TextEffect.Shadow;
            line.EffectSize = 2f;
            lines.Add(line);
        }
        well.Object.AddBehaviour<CaptionStrip>(c => c.Wire(well, lines, lineHeight));
        well.Enabled = false;
    }

    // Round buttons in a block at the bottom right, column 0 nearest the edge; an icon over the name, or the name alone.
    private static SceneObject Touch(SceneObject parent, string name, GameAction action, ImageAsset? icon, int column, int row)
    {
        var x = -(TouchEdge + (column * (TouchSize + TouchGap)));
        var y = -(TouchEdge + (row * (TouchSize + TouchGap)));
        var button = UiFactory.TouchButton(parent, name, UiPlace.At(UiAnchor.BottomRight, x, y, TouchSize, TouchSize), action.Button!, icon);
        var place = icon is null ? UiPlace.Fill(12f) : UiPlace.At(UiAnchor.Bottom, 0f, -8f, TouchSize - 24f, 34f);
        Label(button.Object, place, action.Name, icon is null ? UiMetrics.BodySize : UiMetrics.CaptionSize, bold: icon is not null);
        return button.Object;
    }

    // Outlined, so the word stays readable over a bright street or sand behind the see-through disc.
    private static UiText Label(SceneObject button, UiPlace place, string text, float size, bool bold)
    {
        var label = UiFactory.Text(button, ControlsPresenter.LabelName, place, text, size);
        label.Effect = TextEffect.Outline;
        label.Bold = bold;
        label.ShrinkToFit = true;
        return label;
    }

    private static (UiRect Well, List<PromptLine> Lines) Prompts(SceneObject hud, PromptSubject[] order, Dictionary<GameAction, SceneObject> shownWith)
    {
        var size = ControlsPresenter.WellSize(order.Length);
        var well = UiFactory.Image(hud, PromptsName, UiPlace.At(UiAnchor.BottomRight, -40f, -40f, size.X, size.Y), UiPalette.PanelInset.WithAlpha(0.6f), UiMetrics.SmallRadius);
        var lines = new List<PromptLine>(order.Length);
        const float cellHeight = ControlsPresenter.CellHeight;
        for (var i = 0; i < order.Length; i++)
        {
            var at = ControlsPresenter.CellPosition(i);
            var cell = UiFactory.Node(well.Object, order[i].Name + "Prompt", UiPlace.At(UiAnchor.TopLeft, at.X, at.Y, ControlsPresenter.CellWidth, cellHeight));
            var cap = UiFactory.Image(cell, "Cap", UiPlace.At(UiAnchor.Left, 0f, 0f, CapWidth, cellHeight - 10f), UiPalette.Text, 8f);
            cap.ShadowColor = UiPalette.Shadow;
            cap.ShadowOffset = new System.Numerics.Vector2(0f, 4f);
            var capText = UiFactory.Text(cap.Object, "Key", UiPlace.Fill(5f), "", PromptSize);
            capText.Bold = true;
            capText.ShrinkToFit = true;
            var label = UiFactory.Text(cell, "Action", UiPlace.At(UiAnchor.Left, CapWidth + 12f, 0f, ControlsPresenter.CellWidth - CapWidth - 20f, cellHeight), order[i].Name, PromptSize + 2f, TextAlign.Left);
            label.Effect = TextEffect.Shadow;
            label.EffectSize = 2f;
            label.ShrinkToFit = true;
            // Moving, looking and pausing are always there; the use, the drop, the combos and mounting come and go with their buttons.
            var follows = order[i].Action is { } action && IsOffered(action) ? shownWith[action] : null;
            lines.Add(new PromptLine(order[i], cell, cap, capText, label) { ShownWith = follows });
        }
        return (well.GetBehaviour<UiRect>()!, lines);
    }

    private static bool IsOffered(GameAction action) =>
        action == ActionCatalog.Use || action == ActionCatalog.DropWeapon || action == ActionCatalog.Mount || ActionCatalog.Combos.Contains(action);
}
