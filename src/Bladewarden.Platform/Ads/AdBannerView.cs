using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Ads;

/// <summary>
/// A loaded banner on screen, centred at the top or bottom edge: a strip marked "Ad" with an
/// invented product on its colours. A click tells its network. It stays until its ad is thrown away.
/// </summary>
internal sealed class AdBannerView
{
    public const string CanvasName = "AdBanners";
    public const string BannerName = "AdBanner";
    public const int SortOrder = 900;

    /// <summary>The standard banner, in canvas units.</summary>
    public const float Width = 640f;
    public const float Height = 88f;

    /// <summary>Canvas units between the banner and its edge of the screen.</summary>
    public const float Margin = 12f;

    private readonly SceneObject _canvas;

    public AdBannerView(Engine engine, AdUnit unit, AdCreative creative)
    {
        _canvas = UiFactory.Canvas(engine, CanvasName, SortOrder);
        engine.KeepAcrossScenes(_canvas);
        // Part of no focus scope: the arrows and the pad stay with the fight.
        _canvas.AddBehaviour<UiPanel>(p =>
        {
            p.Navigable = false;
            p.HoldsFocus = false;
        });
        var place = unit.Position == BannerPosition.Top
            ? UiPlace.At(UiAnchor.Top, 0f, Margin, Width, Height)
            : UiPlace.At(UiAnchor.Bottom, 0f, -Margin, Width, Height);
        var strip = UiFactory.Image(_canvas, BannerName, place, creative.Background, UiMetrics.SmallRadius);
        strip.OutlineColor = creative.Accent;
        strip.OutlineWidth = 3f;
        var button = strip.Object.AddBehaviour<UiButton>();
        button.TintFace = false;
        button.Clicked.Add(() => unit.Network.BannerClicked(unit));
        var badge = UiFactory.Image(strip.Object, "Badge", UiPlace.At(UiAnchor.Left, 14f, 0f, 64f, 40f), UiPalette.Gold, 8f);
        var ad = UiFactory.Text(badge.Object, "Text", UiPlace.Fill(), "Ad", UiMetrics.CaptionSize);
        ad.Bold = true;
        ad.Color = UiPalette.TextDark;
        var product = UiFactory.Text(strip.Object, "Product", UiPlace.At(UiAnchor.TopLeft, 96f, 6f, 530f, 42f), creative.Product, UiMetrics.BodySize - 2f, TextAlign.Left);
        product.Bold = true;
        product.Color = creative.Accent;
        product.ShrinkToFit = true;
        var tagline = UiFactory.Text(strip.Object, "Tagline", UiPlace.At(UiAnchor.TopLeft, 96f, 48f, 530f, 34f), creative.Tagline, UiMetrics.CaptionSize - 2f, TextAlign.Left);
        tagline.ShrinkToFit = true;
    }

    /// <summary>The banner's place in canvas units as last laid out.</summary>
    public UiBox Box => _canvas.FindDescendant(BannerName)?.GetBehaviour<UiRect>()?.Box ?? default;

    public void Remove() => _canvas.Engine.DestroyNow(_canvas);
}
