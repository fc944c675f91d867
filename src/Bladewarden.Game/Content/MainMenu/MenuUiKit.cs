using System.Numerics;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The menu's building blocks in the UI style: screens, overlays, headings, counters, wired buttons, cards.</summary>
internal static class MenuUiKit
{
    /// <summary>A full screen on the menu backdrop, a focus scope, fading in when shown.</summary>
    public static SceneObject Screen(SceneObject canvas, string name, bool backdrop = true)
    {
        var screen = backdrop
            ? UiFactory.Image(canvas, name, UiPlace.Fill(), Rgba.White, 0f)
            : UiFactory.Image(canvas, name, UiPlace.Fill(), Rgba.Clear, 0f);
        if (backdrop)
        {
            screen.Sprite = IconSet.Shared.Backdrop;
        }
        screen.Object.AddBehaviour<UiPanel>();
        Tween.Fade(screen.Object, "show", 0f, 1f, 0.25f).PlayOnShow = true;
        screen.Object.SetActive(false);
        return screen.Object;
    }

    /// <summary>An overlay: a dimmed screen with a centred panel that pops in; it closes itself through <see cref="PanelCloser"/>.</summary>
    public static SceneObject Overlay(SceneObject canvas, string name, string title, float width, float height, out PanelCloser close)
    {
        var dim = UiFactory.Image(canvas, name, UiPlace.Fill(), new Rgba(6, 8, 16, 170), 0f);
        dim.BlocksPointer = true;
        close = dim.Object.AddBehaviour<PanelCloser>();
        Tween.Fade(dim.Object, "show", 0f, 1f, 0.2f).PlayOnShow = true;
        var panel = UiFactory.Panel(dim.Object, "Panel", UiPlace.At(UiAnchor.Center, 0f, 0f, width, height));
        Tween.Scale(panel.Object, "show", 0.85f, 1f, 0.35f, Ease.OutBack).PlayOnShow = true;
        UiFactory.Title(panel.Object, "Title", UiPlace.At(UiAnchor.Top, 0f, 34f, width - 80f, 84f), title, UiMetrics.HeadingSize + 8f);
        UiFactory.Image(panel.Object, "Rule", UiPlace.At(UiAnchor.Top, 0f, 122f, 120f, 5f), UiPalette.Gold, 2f);
        dim.Object.SetActive(false);
        return panel.Object;
    }

    /// <summary>A screen heading: bold, outlined, with the gold rule under it.</summary>
    public static void Heading(SceneObject parent, string text, float y = 48f)
    {
        UiFactory.Title(parent, "Heading", UiPlace.At(UiAnchor.Top, 0f, y, 1100f, 90f), text, UiMetrics.TitleSize);
        UiFactory.Image(parent, "HeadingRule", UiPlace.At(UiAnchor.Top, 0f, y + 96f, 160f, 6f), UiPalette.Gold, 3f);
    }

    /// <summary>A currency counter: a dark pill, its icon over the left end and a bold number.</summary>
    public static UiText Chip(SceneObject parent, string name, UiPlace place, ImageAsset icon, Rgba color)
    {
        var pill = UiFactory.Image(parent, name + "Chip", place, UiPalette.Track, place.Size.Y * 0.5f);
        pill.OutlineColor = UiPalette.PanelEdge;
        pill.OutlineWidth = 2f;
        var side = place.Size.Y + 18f;
        UiFactory.Icon(pill.Object, "Icon", UiPlace.At(UiAnchor.Left, -18f, 0f, side, side), icon);
        var text = UiFactory.Text(pill.Object, name, new UiPlace(UiAnchor.Stretch, new Vector2(side * 0.35f, 0f), new Vector2(-side * 0.7f - 16f, 0f)), "0", UiMetrics.BodySize + 4f, TextAlign.Right);
        text.Bold = true;
        text.Color = color;
        text.Effect = TextEffect.Shadow;
        text.EffectSize = 2f;
        return text;
    }

    /// <summary>A button wired to a handler, called by its content name with its code.</summary>
    public static UiButton Wired(SceneObject parent, string name, UiPlace place, string label, ButtonLook look, Behaviour target, string operation, int code, ImageAsset? icon = null)
    {
        var button = UiFactory.Button(parent, name, place, label, look, icon);
        button.Clicked.Bind(target, operation, code);
        return button;
    }

    /// <summary>A back button in the top-left corner, also pressed by Esc and the pad's B.</summary>
    public static UiButton Back(SceneObject screen, Behaviour target, string operation, int? code)
    {
        var place = UiPlace.At(UiAnchor.TopLeft, 40f, 40f, 240f, UiMetrics.SmallButtonHeight + 8f);
        var button = UiFactory.Button(screen, "BackButton", place, "Back", ButtonLook.Secondary, IconSet.Shared.ArrowLeft);
        Bind(button, target, operation, code);
        screen.GetBehaviour<UiPanel>()!.BackButton = button;
        return button;
    }

    /// <summary>A button that clicks, then runs the operation of its target called by its content name.</summary>
    public static void ClickThen(UiButton button, Behaviour target, string operation, int? code = null)
    {
        button.Clicked.Add(() => SoundManager.Click(target.Engine));
        Bind(button, target, operation, code);
    }

    private static void Bind(UiButton button, Behaviour target, string operation, int? code)
    {
        if (code is { } c)
        {
            button.Clicked.Bind(target, operation, c);
        }
        else
        {
            button.Clicked.Bind(target, operation);
        }
    }

    /// <summary>A card that slides up into place when its screen shows.</summary>
    public static UiImage Card(SceneObject parent, string name, UiPlace place, float delay = 0f)
    {
        var card = UiFactory.Image(parent, name, place, UiPalette.Panel, UiMetrics.PanelRadius);
        card.OutlineColor = UiPalette.PanelEdge;
        card.OutlineWidth = 3f;
        card.ShadowColor = UiPalette.Shadow;
        card.ShadowOffset = new Vector2(0f, 14f);
        Tween.Move(card.Object, "show", place.Offset + new Vector2(0f, 70f), place.Offset, 0.4f, Ease.OutBack, delay).PlayOnShow = true;
        return card;
    }

    public static UiText Muted(SceneObject parent, string name, UiPlace place, string text, float size = UiMetrics.CaptionSize + 2f, TextAlign align = TextAlign.Center)
    {
        var label = UiFactory.Text(parent, name, place, text, size, align);
        label.Color = UiPalette.TextMuted;
        return label;
    }

    // The focus starts on the panel's main action; Esc or B press its closing button, so the
    // back key closes the panel on top and no more.
    public static void Keys(SceneObject panel, UiWidget? first, UiButton back)
    {
        var keys = panel.GetBehaviour<UiPanel>()!;
        keys.DefaultFocus = first;
        keys.BackButton = back;
    }
}
