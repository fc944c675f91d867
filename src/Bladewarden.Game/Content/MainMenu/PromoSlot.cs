/*
 * Builds a stack of banner buttons that fill the same slot, one for each promoted title. Build
 * adds the PromoRotation first, has Banner make the faces in the order of the titles, and then
 * wires the finished list to the rotation. A click sends the title's link to "OpenUrl" on the
 * opener.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>An in-house banner slot: one banner button per promoted title, stacked in one place, and the rotation that shows one at a time.</summary>
internal static class PromoSlot
{
    public const string BannerPrefix = "Promo";

    /// <summary>Builds the slot; each banner opens its title's link through <paramref name="opener"/>'s "OpenUrl".</summary>
    public static PromoRotation Build(SceneObject parent, string name, UiPlace place, IReadOnlyList<PromotedTitle> titles, bool whileShown, Behaviour? opener = null)
    {
        var slot = UiFactory.Node(parent, name, place);
        var rotation = slot.AddBehaviour<PromoRotation>();
        var banners = new List<SceneObject>(titles.Count);
        foreach (var title in titles)
        {
            // Without an opener the rotation itself receives "OpenUrl", which is why it has to
            // exist before the banners are made.
            banners.Add(Banner(slot, title, opener ?? rotation));
        }
        // An empty title list still gets here and wires an empty list of banners.
        rotation.Wire(banners, whileShown);
        return rotation;
    }

    private static SceneObject Banner(SceneObject slot, PromotedTitle title, Behaviour opener)
    {
        var accent = Rgba.FromHex(title.Accent);
        // Spaces are dropped from the object's name, so a title "Iron Gate" gives "PromoIronGate".
        // Titles that differ only in their spaces get the same name.
        var face = UiFactory.Image(slot, BannerPrefix + title.Title.Replace(" ", "", StringComparison.Ordinal), UiPlace.Fill(), Rgba.FromHex(title.Color), UiMetrics.SmallRadius + 6f);
        face.OutlineColor = accent;
        face.OutlineWidth = 3f;
        var button = face.Object.AddBehaviour<UiButton>();
        button.TintFace = false;
        button.Clicked.Bind(opener, "OpenUrl", title.Link);
        var chip = UiFactory.Image(face.Object, "New", UiPlace.At(UiAnchor.TopLeft, 20f, 18f, 150f, 40f), accent, 20f);
        var tag = UiFactory.Text(chip.Object, "Text", UiPlace.Fill(), "OUR GAMES", UiMetrics.CaptionSize - 4f);
        tag.Bold = true;
        tag.Color = UiPalette.TextDark;
        var name = UiFactory.Text(face.Object, "Title", new UiPlace(UiAnchor.StretchTop, new System.Numerics.Vector2(0f, 66f), new System.Numerics.Vector2(-40f, 54f)), title.Title, UiMetrics.HeadingSize - 8f, TextAlign.Left);
        name.Bold = true;
        name.Color = accent;
        name.ShrinkToFit = true;
        name.Effect = TextEffect.Shadow;
        var line = UiFactory.Text(face.Object, "Tagline", new UiPlace(UiAnchor.StretchTop, new System.Numerics.Vector2(0f, 122f), new System.Numerics.Vector2(-40f, 40f)), title.Tagline, UiMetrics.CaptionSize, TextAlign.Left);
        line.ShrinkToFit = true;
        var see = UiFactory.Image(face.Object, "See", UiPlace.At(UiAnchor.BottomRight, -20f, -18f, 170f, 44f), accent, 22f);
        var seeText = UiFactory.Text(see.Object, "Text", UiPlace.Fill(), "Have a look", UiMetrics.CaptionSize - 2f);
        seeText.Bold = true;
        seeText.Color = UiPalette.TextDark;
        // Each banner starts hidden. They all cover the same area, so showing more than one would
        // stack them; turning one on is left to the rotation.
        face.Object.SetActive(false);
        return face.Object;
    }
}
