/*
 * Assembles the widgets scene on one canvas and connects it to the WidgetsDemo behaviour that runs
 * it. Build creates the demo first, because the top bar, the panels and the strip bind their
 * clicks to it while they are being made. Each builder returns the widgets that must change later,
 * and Build gathers them into one WidgetsDemoWiring and passes it to Wire as the last step. From
 * then on the demo does the work, and this class keeps nothing.
 */
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Widgets;

/// <summary>
/// The UI toolkit's developer scene: every widget in the house style, a scrolling level
/// strip, the icons and the on-screen controls, wired to <see cref="WidgetsDemo"/>.
/// </summary>
public static class WidgetsScene
{
    public static void Build(Engine engine)
    {
        var icons = IconSet.Shared;
        var canvas = UiFactory.Canvas(engine, "WidgetsCanvas");
        var demo = canvas.AddBehaviour<WidgetsDemo>();
        // Fills the whole canvas, so it is added before the other widgets; white leaves the
        // sprite's own colours unchanged.
        var backdrop = UiFactory.Image(canvas, "Backdrop", UiPlace.Fill(), Rgba.White, 0f);
        backdrop.Sprite = icons.Backdrop;
        TopBar(canvas, icons, demo);
        var first = WidgetsPanels.Buttons(canvas, icons, demo);
        var values = WidgetsPanels.Values(canvas, icons, demo);
        WidgetsPanels.Text(canvas, icons);
        var strip = WidgetsControls.LevelStrip(canvas, icons, demo);
        WidgetsControls.TouchControls(canvas, icons);
        var toast = WidgetsControls.Toast(canvas, icons);
        // Comes last because the record requires widgets from several builders. It must also come
        // before the demo's OnStarted, which returns early when unwired and would then set neither
        // the first focus nor the strip's touch handler.
        demo.Wire(new WidgetsDemoWiring
        {
            FirstFocus = first,
            Health = values.Health,
            HealthText = values.HealthText,
            Stats = values.Stats,
            Sweep = values.Sweep,
            Tank = values.Tank,
            Strip = strip.Strip,
            StripPrevious = strip.Previous,
            StripNext = strip.Next,
            Toast = toast.Toast,
            ToastText = toast.Text,
        });
    }

    /// <summary>
    /// Builds a bar of the canvas's full width, 104 high, with the titles on the left and the
    /// counters and pause button on the right. Only the pause button is tied to the demo.
    /// </summary>
    private static void TopBar(SceneObject canvas, IconSet icons, WidgetsDemo demo)
    {
        var bar = UiFactory.Image(canvas, "TopBar", UiPlace.At(UiAnchor.StretchTop, 0f, 0f, 0f, 104f), UiPalette.PanelInset, 0f);
        bar.ShadowColor = UiPalette.Shadow;
        bar.ShadowOffset = new System.Numerics.Vector2(0f, 6f);
        UiFactory.Title(bar.Object, "Title", UiPlace.At(UiAnchor.Left, 48f, 0f, 600f, 80f), "BLADEWARDEN", UiMetrics.HeadingSize + 8f).Align = TextAlign.Left;
        var subtitle = UiFactory.Text(bar.Object, "Subtitle", UiPlace.At(UiAnchor.Left, 500f, 8f, 400f, 40f), "UI toolkit", UiMetrics.BodySize, TextAlign.Left);
        subtitle.Color = UiPalette.TextMuted;
        // The amounts are fixed text, and the chips are not returned, so nothing updates them
        // later.
        Chip(bar.Object, "CoinChip", UiPlace.At(UiAnchor.Right, -420f, 0f, 250f, 68f), icons.Coin, "12480");
        Chip(bar.Object, "GemChip", UiPlace.At(UiAnchor.Right, -150f, 0f, 220f, 68f), icons.Gem, "320");
        var pause = UiFactory.IconButton(bar.Object, "PauseButton", UiPlace.At(UiAnchor.Right, -36f, -4f, 80f, 76f), icons.Pause, ButtonLook.Secondary);
        pause.Clicked.Bind(demo, nameof(WidgetsDemo.Pressed), WidgetsDemo.PauseCode);
    }

    /// <summary>A currency counter: a dark pill with an icon overlapping its left end.</summary>
    private static void Chip(SceneObject parent, string name, UiPlace place, ImageAsset icon, string amount)
    {
        // A corner radius of half the height rounds the ends fully: a chip 68 high gets a radius
        // of 34.
        var chip = UiFactory.Image(parent, name, place, UiPalette.Track, place.Size.Y * 0.5f);
        chip.OutlineColor = UiPalette.PanelEdge;
        chip.OutlineWidth = 2f;
        // At 80 the icon is larger than the 68 high pill, so it stands out 6 above and below as
        // well as 14 to the left.
        UiFactory.Icon(chip.Object, "Icon", UiPlace.At(UiAnchor.Left, -14f, 0f, 80f, 80f), icon);
        // Takes 90 off the width and shifts the rest by 30, which leaves 75 free on the left and
        // 15 on the right. The icon ends at 80 - 14 = 66, so a long amount stays clear of it.
        var text = UiFactory.Text(chip.Object, "Amount", new UiPlace(UiAnchor.Stretch, new System.Numerics.Vector2(30f, 0f), new System.Numerics.Vector2(-90f, 0f)), amount, UiMetrics.BodySize + 4f, TextAlign.Right);
        text.Color = UiPalette.Gold;
        text.Bold = true;
        text.Effect = TextEffect.Shadow;
    }
}
