using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Controls;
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

    private const float TouchSize = 150f;
    private const float TouchGap = 24f;
    private const float TouchEdge = 64f;
    private const float CellWidth = 260f;
    private const float CellHeight = 46f;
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

    /// <summary>Builds both on <paramref name="hud"/> and returns the presenter, which lives on the HUD.</summary>
    public static ControlsPresenter Build(SceneObject hud)
    {
        var icons = IconSet.Shared;
        var touch = UiFactory.Node(hud, TouchName, UiPlace.Fill());
        UiFactory.Joystick(touch, "Joystick", UiPlace.At(UiAnchor.BottomLeft, 64f, -64f, 320f, 320f), icons.JoystickRing, icons.JoystickKnob);
        Touch(touch, "AttackButton", ActionCatalog.Attack, icons.Fist, 0, 0);
        Touch(touch, "HeavyButton", ActionCatalog.Heavy, null, 1, 0);
        Touch(touch, "JumpButton", ActionCatalog.Jump, null, 2, 0);
        Touch(touch, "BlockButton", ActionCatalog.Block, icons.Shield, 0, 1);
        Touch(touch, "StrafeButton", ActionCatalog.Strafe, null, 1, 1);
        var use = Touch(touch, UseButtonName, ActionCatalog.Use, null, 2, 1);
        var (prompts, lines) = Prompts(hud);
        var presenter = hud.AddBehaviour<ControlsPresenter>();
        presenter.Wire(touch, prompts, lines, use);
        Captions(hud);
        return presenter;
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
        // Outlined, so the word stays readable over a bright street or sand behind the see-through disc.
        var label = UiFactory.Text(button.Object, "Label", place, action.Name, icon is null ? UiMetrics.BodySize : UiMetrics.CaptionSize);
        label.Effect = TextEffect.Outline;
        label.Bold = icon is not null;
        label.ShrinkToFit = true;
        return button.Object;
    }

    private static (SceneObject Root, List<PromptLine> Lines) Prompts(SceneObject hud)
    {
        var rows = (PromptOrder.Length + 1) / 2;
        var well = UiFactory.Image(hud, PromptsName, UiPlace.At(UiAnchor.BottomRight, -40f, -40f, (2f * CellWidth) + 32f, (rows * CellHeight) + 24f), UiPalette.PanelInset.WithAlpha(0.6f), UiMetrics.SmallRadius);
        var lines = new List<PromptLine>(PromptOrder.Length);
        for (var i = 0; i < PromptOrder.Length; i++)
        {
            var cell = UiFactory.Node(well.Object, PromptOrder[i].Name + "Prompt", UiPlace.At(UiAnchor.TopLeft, 16f + ((i % 2) * CellWidth), 12f + ((i / 2) * CellHeight), CellWidth, CellHeight));
            var cap = UiFactory.Image(cell, "Cap", UiPlace.At(UiAnchor.Left, 0f, 0f, CapWidth, CellHeight - 10f), UiPalette.Text, 8f);
            cap.ShadowColor = UiPalette.Shadow;
            cap.ShadowOffset = new System.Numerics.Vector2(0f, 4f);
            var capText = UiFactory.Text(cap.Object, "Key", UiPlace.Fill(5f), "", PromptSize);
            capText.Bold = true;
            capText.ShrinkToFit = true;
            var label = UiFactory.Text(cell, "Action", UiPlace.At(UiAnchor.Left, CapWidth + 12f, 0f, CellWidth - CapWidth - 20f, CellHeight), PromptOrder[i].Name, PromptSize + 2f, TextAlign.Left);
            label.Effect = TextEffect.Shadow;
            label.EffectSize = 2f;
            lines.Add(new PromptLine(PromptOrder[i], cap, capText, label));
        }
        return (well.Object, lines);
    }
}
