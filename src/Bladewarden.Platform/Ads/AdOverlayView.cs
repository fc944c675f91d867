/*
 * Builds one hidden full-screen canvas and reuses it for one ad after another. Open fills in the
 * texts and colours of a showing and reveals the canvas, Refresh then follows the showing's
 * progress, and Close hides it again. The view decides nothing about how an ad ends: its buttons
 * only report to the press callback, and AdScreen calls Close once it accepts the choice. _shown
 * ties the canvas to the current showing, and _atEnd records that the closing texts are already
 * set.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Ads;

/// <summary>
/// The full-screen ad as the viewer sees it, over everything: marked as an advertisement, the
/// invented product on its own colours, how long it still runs, and Skip and Close when they
/// are offered. Built once, kept across scenes, shown only while an ad is up.
/// </summary>
internal sealed class AdOverlayView
{
    public const string CanvasName = "AdOverlay";
    public const string SkipName = "AdSkipButton";
    public const string CloseName = "AdCloseButton";
    public const string ProductName = "AdProduct";
    public const string CountdownName = "AdCountdown";
    /// <summary>
    /// Above the banners' 900, so a full-screen ad covers them.
    /// </summary>
    public const int SortOrder = 2000;

    private readonly SceneObject _root;
    private readonly UiImage _card;
    private readonly UiImage _badge;
    private readonly UiText _initial;
    private readonly UiText _product;
    private readonly UiText _tagline;
    private readonly UiText _sponsor;
    private readonly UiText _countdownLabel;
    private readonly UiText _countdown;
    private readonly UiText _skipHint;
    private readonly UiImage _progress;
    private readonly UiButton _skip;
    private readonly UiButton _close;
    private AdShowing? _shown;
    private bool _atEnd;

    public AdOverlayView(Engine engine, Action<AdOverlayButton> press)
    {
        var canvas = UiFactory.Canvas(engine, CanvasName, SortOrder);
        // AdScreen keeps this one view for later ads, so its canvas must outlive a scene change or
        // the fields below would point at destroyed objects.
        engine.KeepAcrossScenes(canvas);
        _root = UiFactory.Node(canvas, "AdScreen", UiPlace.Fill());
        var backdrop = UiFactory.Image(_root, "AdBackdrop", UiPlace.Fill(), Rgba.FromHex(0x05070D, 244), 0f);
        // Keeps clicks beside the card from reaching the UI underneath.
        backdrop.BlocksPointer = true;

        _card = UiFactory.Image(_root, "AdCard", UiPlace.At(UiAnchor.Center, 0f, 10f, 1320f, 580f), UiPalette.Panel, UiMetrics.PanelRadius);
        _card.OutlineWidth = 4f;
        _card.ShadowColor = UiPalette.Shadow;
        _card.ShadowOffset = new Vector2(0f, 14f);
        var label = UiFactory.Image(_card.Object, "AdLabel", UiPlace.At(UiAnchor.TopLeft, 36f, 34f, 330f, 56f), UiPalette.Gold, 28f);
        var labelText = UiFactory.Text(label.Object, "Text", UiPlace.Fill(), "ADVERTISEMENT", UiMetrics.CaptionSize + 2f);
        labelText.Bold = true;
        labelText.Color = UiPalette.TextDark;
        _sponsor = UiFactory.Text(_card.Object, "AdSponsor", UiPlace.At(UiAnchor.TopLeft, 390f, 36f, 880f, 52f), "", UiMetrics.CaptionSize, TextAlign.Left);
        _sponsor.Color = UiPalette.Text.WithAlpha(0.75f);

        // The radius is half the side, 140 of 280, which makes the square a circle.
        _badge = UiFactory.Image(_card.Object, "AdBadge", UiPlace.At(UiAnchor.Left, 90f, -10f, 280f, 280f), UiPalette.Gold, 140f);
        _initial = UiFactory.Title(_badge.Object, "Initial", UiPlace.Fill(), "", 180f);
        // The text column starts clear of the badge, which ends at 90 + 280 = 370, and stops at
        // 430 + 840 = 1270 inside the 1320-wide card; longer names shrink to fit.
        _product = UiFactory.Title(_card.Object, ProductName, UiPlace.At(UiAnchor.TopLeft, 430f, 170f, 840f, 120f), "", 80f);
        _product.Align = TextAlign.Left;
        _product.ShrinkToFit = true;
        _tagline = UiFactory.Text(_card.Object, "AdTagline", UiPlace.At(UiAnchor.TopLeft, 432f, 298f, 840f, 60f), "", UiMetrics.HeadingSize - 8f, TextAlign.Left);
        _tagline.ShrinkToFit = true;
        var note = UiFactory.Text(_card.Object, "AdNote", UiPlace.At(UiAnchor.TopLeft, 432f, 376f, 840f, 44f), "An invented product, made up for this game. Nothing is for sale.", UiMetrics.CaptionSize, TextAlign.Left);
        note.Color = UiPalette.Text.WithAlpha(0.6f);
        _progress = UiFactory.Bar(_card.Object, "AdProgress", UiPlace.At(UiAnchor.Bottom, 0f, -44f, 1200f, 28f), UiPalette.Gold, 0f);

        var chip = UiFactory.Panel(_root, "AdTimer", UiPlace.At(UiAnchor.TopRight, -40f, 40f, 420f, 96f));
        chip.Object.GetBehaviour<UiPanel>()!.Navigable = false;
        _countdownLabel = UiFactory.Text(chip.Object, "Label", UiPlace.At(UiAnchor.Left, 28f, 0f, 250f, 60f), "", UiMetrics.BodySize, TextAlign.Left);
        _countdown = UiFactory.Text(chip.Object, CountdownName, UiPlace.At(UiAnchor.Right, -28f, 0f, 130f, 68f), "", UiMetrics.HeadingSize, TextAlign.Right);
        _countdown.Bold = true;
        _countdown.Color = UiPalette.Gold;
        _skipHint = UiFactory.Text(_root, "SkipHint", UiPlace.At(UiAnchor.TopRight, -40f, 148f, 420f, 44f), "", UiMetrics.CaptionSize, TextAlign.Right);
        _skipHint.Color = UiPalette.TextMuted;

        // Skip before the end and Close after it never show together, so they share the place under the card.
        _skip = UiFactory.Button(_root, SkipName, UiPlace.At(UiAnchor.Bottom, 0f, -56f, 420f, UiMetrics.ButtonHeight), "Skip", ButtonLook.Secondary);
        // AdScreen.Press checks CanSkip or AtEnd again, so a click on a button no longer offered
        // ends nothing.
        _skip.Clicked.Add(() => press(AdOverlayButton.Skip));
        _close = UiFactory.Button(_root, CloseName, UiPlace.At(UiAnchor.Bottom, 0f, -56f, 420f, UiMetrics.ButtonHeight), "Close", ButtonLook.Confirm);
        _close.Clicked.Add(() => press(AdOverlayButton.Close));
        _root.SetActive(false);
    }

    public void Open(AdShowing showing)
    {
        // Must be set before the Refresh at the end of this method, which ignores a showing other
        // than _shown.
        _shown = showing;
        _atEnd = false;
        var creative = showing.Creative;
        var rewarding = showing.Profile.Rewarding;
        _card.Color = creative.Background;
        _card.OutlineColor = creative.Accent;
        _badge.Color = creative.Accent;
        _initial.Text = creative.Initial;
        _initial.Color = creative.Background;
        _product.Text = creative.Product;
        _product.Color = creative.Accent;
        _tagline.Text = creative.Tagline;
        _progress.Color = creative.Accent;
        _sponsor.Text = "Sponsored by " + showing.Unit.Network.Profile.Name + " (simulated)";
        _countdownLabel.Text = rewarding ? "Reward in" : "Ad ends in";
        _skip.Label!.Text = rewarding ? "Skip (no reward)" : "Skip";
        _close.Label!.Text = rewarding ? "Collect" : "Close";
        _root.SetActive(true);
        // Sets buttons, hint and countdown at once, since they still stand as the previous ad left
        // them.
        Refresh(showing);
    }

    public void Refresh(AdShowing showing)
    {
        // AdScreen.Advance calls the network's ReachedEnd before this; if the ad was ended during
        // that call, _shown is already null and the late refresh is dropped.
        if (showing != _shown)
        {
            return;
        }
        _progress.FillAmount = showing.Progress;
        _skip.Object.SetActive(showing.CanSkip);
        _close.Object.SetActive(showing.AtEnd);
        // The hint appears only when skipping opens before the end: a profile with SkipAfter 3 and
        // ShowSeconds 6 counts down to the skip, while 5 and 5 never shows it.
        var toSkip = showing.Profile.SkipAfter < showing.Profile.ShowSeconds && !showing.CanSkip && !showing.AtEnd;
        _skipHint.Object.SetActive(toSkip);
        if (toSkip)
        {
            _skipHint.SetNumber(showing.SecondsToSkip, " s until you can skip");
        }
        // Runs once per showing; later refreshes at the end pass over both this block and the
        // next.
        if (showing.AtEnd && !_atEnd)
        {
            _atEnd = true;
            _countdownLabel.Text = showing.Profile.Rewarding ? "Reward earned" : "Thanks for watching";
            _countdown.Object.SetActive(false);
            return;
        }
        if (!showing.AtEnd)
        {
            // Needed because the end of the previous ad hid the countdown.
            _countdown.Object.SetActive(true);
            _countdown.SetNumber(showing.SecondsLeft, " s");
        }
    }

    /// <summary>
    /// Clearing _shown makes later refreshes of the ended ad do nothing; the objects stay for the
    /// next Open.
    /// </summary>
    public void Close()
    {
        _shown = null;
        _root.SetActive(false);
    }

    /// <summary>The offered button under a window pixel, as last drawn.</summary>
    public AdOverlayButton ButtonAt(Vector2 pixel) =>
        Under(_close, pixel) ? AdOverlayButton.Close : Under(_skip, pixel) ? AdOverlayButton.Skip : AdOverlayButton.None;

    /// <summary>
    /// Both buttons fill the same box, so the active check, not the position, tells Skip from
    /// Close.
    /// </summary>
    private static bool Under(UiButton button, Vector2 pixel) => button.IsActiveAndEnabled && button.Rect.ScreenBox.Contains(pixel);
}
