/*
 * Builds the three panels that stand side by side: buttons, values, and text with icons.
 * WidgetsScene calls Buttons, Values and Text once each, and all three start with the same steps,
 * a UiFactory panel, SideBySide and Heading, before placing their own widgets at fixed offsets.
 * Buttons and sliders are bound to WidgetsDemo.Pressed with a code, so the demo must exist before
 * the panels are built. Buttons returns the widget to focus and Values the images and text that
 * the demo changes on each frame; Text is static and returns nothing.
 */
using System.Numerics;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Widgets;

/// <summary>The widgets scene's three panels: buttons, values (bars, sliders, fills) and text with icons.</summary>
internal static class WidgetsPanels
{
    /// <summary>
    /// Shared by the three panels so that their top and bottom edges line up.
    /// </summary>
    private const float PanelTop = 132f;
    private const float PanelHeight = 610f;

    /// <summary>The four styles of button, a locked one and the arrows; returns the first, which takes the focus.</summary>
    public static UiButton Buttons(SceneObject canvas, IconSet icons, WidgetsDemo demo)
    {
        var panel = UiFactory.Panel(canvas, "ButtonsPanel", UiPlace.At(UiAnchor.TopLeft, 40f, PanelTop, 560f, PanelHeight));
        SideBySide(panel);
        Heading(panel.Object, "Buttons");
        (string Name, string Label, ButtonLook Look, ImageAsset? Icon)[] rows =
        [
            ("PlayButton", "Play", ButtonLook.Primary, icons.Sword),
            ("ShopButton", "Shop", ButtonLook.Secondary, icons.Coin),
            ("ClaimButton", "Claim", ButtonLook.Confirm, icons.Gem),
            ("QuitButton", "Quit", ButtonLook.Danger, null),
        ];
        UiButton? first = null;
        for (var i = 0; i < rows.Length; i++)
        {
            var (name, label, look, icon) = rows[i];
            // Rows are 94 apart and 80 high, which leaves a gap of 14: the tops fall at 116, 210,
            // 304 and 398.
            var button = UiFactory.Button(panel.Object, name, UiPlace.At(UiAnchor.Top, 0f, 116f + (i * 94f), 480f, 80f), label, look, icon);
            // Sends 1 to 4, which the demo uses to pick from ButtonMessages; a row added or moved
            // here needs the same change there and must stay below PauseCode.
            button.Clicked.Bind(demo, nameof(WidgetsDemo.Pressed), i + 1);
            first ??= button;
        }
        // Looked up by the name given in the rows above, so renaming that row breaks the pulse.
        var claim = panel.Object.FindDescendant("ClaimButton")!;
        var pulse = Tween.Scale(claim, "pulse", 1f, 1.05f, 0.6f, Ease.InOutQuad);
        pulse.Loop = TweenLoop.PingPong;
        // Nothing restarts this tween by name, unlike the toast's, so it has to start by itself
        // when shown; PingPong then swings it between 1 and 1.05.
        pulse.PlayOnShow = true;
        var locked = UiFactory.Button(panel.Object, "LockedButton", UiPlace.At(UiAnchor.BottomLeft, 40f, -30f, 230f, 76f), "Locked", ButtonLook.Primary, icons.Lock);
        // Shows the disabled state only, so no click is bound.
        locked.Interactable = false;
        var left = UiFactory.IconButton(panel.Object, "PreviousButton", UiPlace.At(UiAnchor.BottomRight, -146f, -30f, 84f, 76f), icons.ArrowLeft, ButtonLook.Secondary);
        left.Clicked.Bind(demo, nameof(WidgetsDemo.Pressed), WidgetsDemo.PreviousCode);
        var right = UiFactory.IconButton(panel.Object, "NextButton", UiPlace.At(UiAnchor.BottomRight, -40f, -30f, 84f, 76f), icons.ArrowRight, ButtonLook.Secondary);
        right.Clicked.Bind(demo, nameof(WidgetsDemo.Pressed), WidgetsDemo.NextCode);
        // Not null, because the table has four rows and the first pass of the loop sets it.
        return first!;
    }

    /// <summary>The health bar, the stat bars, two sliders, a radial sweep and a tank; returns what keeps moving.</summary>
    public static (UiImage Health, UiText HealthText, IReadOnlyList<UiImage> Stats, UiImage Sweep, UiImage Tank) Values(SceneObject canvas, IconSet icons, WidgetsDemo demo)
    {
        var panel = UiFactory.Panel(canvas, "ValuesPanel", UiPlace.At(UiAnchor.Top, 0f, PanelTop, 640f, PanelHeight), icons.PanelFrame, NineSlice.All(IconSet.PanelSlice));
        // The nine-slice frame image draws the edge here, so the panel's own outline is turned
        // off.
        panel.OutlineWidth = 0f;
        SideBySide(panel);
        Heading(panel.Object, "Bars & sliders");
        // The 0.72 and the "72 %" beside it are only starting values; once the demo is wired,
        // OnFrame overwrites both.
        var health = UiFactory.Bar(panel.Object, "HealthBar", UiPlace.At(UiAnchor.TopLeft, 40f, 118f, 440f, 40f), UiPalette.Health, 0.72f);
        var healthText = UiFactory.Text(panel.Object, "HealthText", UiPlace.At(UiAnchor.TopLeft, 490f, 114f, 110f, 48f), "72 %", UiMetrics.BodySize, TextAlign.Right);
        // The order is shared with the columns of StatSets in WidgetsDemo, which matches values to
        // bars by index.
        string[] stats = ["Power", "Attack", "Damage", "Defence"];
        var bars = new UiImage[stats.Length];
        for (var i = 0; i < stats.Length; i++)
        {
            var y = 188f + (i * 52f);
            var label = UiFactory.Text(panel.Object, stats[i] + "Label", UiPlace.At(UiAnchor.TopLeft, 40f, y, 150f, 36f), stats[i], UiMetrics.CaptionSize + 2f, TextAlign.Left);
            label.Color = UiPalette.TextMuted;
            // Bars start empty and grow to the first stat set as the demo eases them. The rows sit
            // at 188, 240, 292 and 344, with each bar 4 lower than its label.
            bars[i] = UiFactory.Bar(panel.Object, stats[i] + "Bar", UiPlace.At(UiAnchor.TopLeft, 190f, y + 4f, 260f, UiMetrics.BarHeight), UiPalette.Gold, 0f);
        }
        LabelledSlider(panel.Object, "SoundSlider", "Sound", 404f, 0.8f, demo);
        LabelledSlider(panel.Object, "MusicSlider", "Music", 476f, 0.45f, demo);
        var cooldown = UiFactory.Icon(panel.Object, "Cooldown", UiPlace.At(UiAnchor.TopRight, -40f, 184f, 100f, 100f), icons.Clock);
        // The same clock picture again, tinted dark and laid over the first as its child; as the
        // demo lowers its radial fill, the clock beneath is uncovered.
        var sweep = UiFactory.Icon(cooldown.Object, "Sweep", UiPlace.Fill(), icons.Clock, new Rgba(8, 10, 20, 170));
        sweep.Fill = FillMethod.Radial;
        sweep.FillFromEnd = true;
        var tank = UiFactory.Image(panel.Object, "Tank", UiPlace.At(UiAnchor.TopRight, -70f, 300f, 40f, 84f), UiPalette.Track, 8f);
        // This inner image is what Values returns as Tank, since its fill moves while the outer
        // track stays as it is. The inset of 4 leaves the track showing as a rim.
        var level = UiFactory.Image(tank.Object, "Level", UiPlace.Fill(4f), UiPalette.Gem, 5f);
        level.Fill = FillMethod.Vertical;
        level.Gloss = true;
        var note = UiFactory.Text(panel.Object, "FillNote", UiPlace.At(UiAnchor.BottomLeft, 40f, -28f, 560f, 40f), "Radial, horizontal and vertical fills; nine-slice frame", UiMetrics.CaptionSize, TextAlign.Left);
        note.Color = UiPalette.TextMuted;
        return (health, healthText, bars, sweep, level);
    }

    /// <summary>The three panels share the focus keys with each other and the strip.</summary>
    private static void SideBySide(UiImage panel) => panel.Object.GetBehaviour<UiPanel>()!.HoldsFocus = false;

    /// <summary>
    /// Places a caption, a slider and a readout on one line; value is a fraction from 0 to 1 and is
    /// shown as a whole number, so 0.45 reads 45.
    /// </summary>
    private static void LabelledSlider(SceneObject panel, string name, string label, float y, float value, WidgetsDemo demo)
    {
        UiFactory.Text(panel, name + "Label", UiPlace.At(UiAnchor.TopLeft, 40f, y, 150f, 56f), label, UiMetrics.BodySize, TextAlign.Left);
        var slider = UiFactory.Slider(panel, name, UiPlace.At(UiAnchor.TopLeft, 170f, y, 330f, UiMetrics.SliderHeight), value);
        var readout = UiFactory.Text(panel, name + "Value", UiPlace.At(UiAnchor.TopLeft, 500f, y, 100f, 56f), "", UiMetrics.BodySize, TextAlign.Right);
        // Written once by hand because the Changed handler is attached only afterwards and so
        // cannot report the starting value.
        readout.SetNumber((int)MathF.Round(value * 100f));
        slider.Changed.Add(v => readout.SetNumber((int)MathF.Round(v * 100f)));
        // A second listener on the same event: the one above updates the readout, this one tells
        // the demo that a slider moved, without its value.
        slider.Changed.Bind(demo, nameof(WidgetsDemo.Pressed), WidgetsDemo.SliderCode);
    }

    /// <summary>A banner, stars, wrapped text and every icon in a grid.</summary>
    public static void Text(SceneObject canvas, IconSet icons)
    {
        var panel = UiFactory.Panel(canvas, "TextPanel", UiPlace.At(UiAnchor.TopRight, -40f, PanelTop, 560f, PanelHeight));
        SideBySide(panel);
        Heading(panel.Object, "Text & icons");
        var banner = UiFactory.Title(panel.Object, "Banner", UiPlace.At(UiAnchor.Top, 0f, 108f, 480f, 70f), "LEVEL COMPLETE", 54f);
        banner.Color = UiPalette.Gold;
        var stars = UiFactory.Node(panel.Object, "Stars", UiPlace.At(UiAnchor.Top, 0f, 182f, 300f, 90f));
        stars.AddBehaviour<UiRowLayout>().Spacing = 6f;
        // The middle star is larger, 92 against 76, and the last one is empty, so the row shows
        // two stars of three.
        foreach (var (name, image, size) in new[] { ("Star1", icons.Star, 76f), ("Star2", icons.Star, 92f), ("Star3", icons.StarEmpty, 76f) })
        {
            UiFactory.Icon(stars, name, UiPlace.Sized(size, size), image);
        }
        var body = UiFactory.Text(panel.Object, "Mission", UiPlace.At(UiAnchor.Top, 0f, 284f, 480f, 110f), "Defeat every enemy of the last wave before the clock runs out to earn three stars.", UiMetrics.CaptionSize + 2f);
        body.Wrap = true;
        body.Color = UiPalette.TextMuted;
        var grid = UiFactory.Image(panel.Object, "IconGrid", UiPlace.At(UiAnchor.Bottom, 0f, -30f, 480f, 166f), UiPalette.PanelInset, UiMetrics.SmallRadius);
        var layout = grid.Object.AddBehaviour<UiGridLayout>();
        // With 18 of padding, 444 of the 480 width is left, enough for seven cells (7 × 56 + 6 × 8
        // = 440). Two rows take 2 × 56 + 18 = 130, exactly the height left of 166, so more than 14
        // icons need a taller grid.
        layout.CellSize = new Vector2(56f, 56f);
        layout.Spacing = new Vector2(8f, 18f);
        layout.Padding = 18f;
        foreach (var (name, image) in icons.Icons)
        {
            UiFactory.Icon(grid.Object, name, UiPlace.Sized(56f, 56f), image);
        }
    }

    /// <summary>A panel heading: an outlined title with a gold rule under it.</summary>
    private static void Heading(SceneObject panel, string text)
    {
        // Stretched to the panel's width less 80, which leaves 40 on each side, so the
        // left-aligned text starts where the rule below does. The title ends at 26 + 56 = 82 and
        // the rule follows at 88.
        var title = UiFactory.Title(panel, "Heading", UiPlace.At(UiAnchor.StretchTop, 0f, 26f, -80f, 56f), text, UiMetrics.HeadingSize - 6f);
        title.Align = TextAlign.Left;
        UiFactory.Image(panel, "Rule", UiPlace.At(UiAnchor.TopLeft, 40f, 88f, 120f, 5f), UiPalette.Gold, 2.5f);
    }
}
