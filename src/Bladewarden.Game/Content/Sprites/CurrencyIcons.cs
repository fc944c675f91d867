/*
 * Paints the currency icons as layered fills of signed distances, on a 100-unit square with y
 * pointing down. Each begins with a dark shape grown past the body, then adds the body, inner
 * details and a translucent highlight or inner line. Corner arrays are built once per icon and
 * captured by the fills, so they must not change while painting.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Sprites;

/// <summary>Coins, gems and stars: warm gold and cool cyan, each with a dark outline and a highlight.</summary>
internal static class CurrencyIcons
{
    public static ImageAsset Coin(int size)
    {
        var canvas = new SpriteCanvas("coin", size, size);
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 47f), Rgba.FromHex(0x7A4A0A));
        // Five units smaller than the dark disc, which leaves that much rim showing.
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 42f), SpriteCanvas.Vertical(Rgba.FromHex(0xFFE58A), Rgba.FromHex(0xE99A14), 10f, 90f));
        canvas.Fill(p => Sdf.Ring(Sdf.Circle(p, IconArt.Mid, 32f), 2.2f), Rgba.FromHex(0xC47F10));
        var mark = Sdf.Star(IconArt.Mid, 20f, 9f);
        canvas.Fill(p => Sdf.Polygon(p, mark), Rgba.FromHex(0xC47F10));
        // Subtracting (0, -1.5) from the point moves the star up, and adding 2.5 shrinks it. More
        // of the darker star stays visible below than above, so the mark looks raised.
        canvas.Fill(p => Sdf.Polygon(p - new Vector2(0f, -1.5f), mark) + 2.5f, Rgba.FromHex(0xFFF1B8));
        canvas.Fill(p => Sdf.Segment(p, new Vector2(28f, 30f), new Vector2(38f, 20f), 3.5f), new Rgba(255, 255, 255, 150));
        return canvas.Done();
    }

    public static ImageAsset Gem(int size)
    {
        var canvas = new SpriteCanvas("gem", size, size);
        Vector2[] outline = [new(14f, 38f), new(32f, 16f), new(68f, 16f), new(86f, 38f), new(50f, 88f)];
        Vector2[] table = [new(32f, 16f), new(68f, 16f), new(60f, 38f), new(40f, 38f)];
        Vector2[] left = [new(14f, 38f), new(40f, 38f), new(50f, 88f)];
        Vector2[] right = [new(60f, 38f), new(86f, 38f), new(50f, 88f)];
        Vector2[] leftTop = [new(14f, 38f), new(32f, 16f), new(40f, 38f)];
        canvas.Fill(p => Sdf.Polygon(p, outline) - 4.5f, Rgba.FromHex(0x0D3050));
        // This base colour also serves as the middle facet and the upper right one, which have no
        // fill of their own. The facets that follow share corners with the outline and must move
        // with it.
        canvas.Fill(p => Sdf.Polygon(p, outline), Rgba.FromHex(0x2BB3E0));
        canvas.Fill(p => Sdf.Polygon(p, table), Rgba.FromHex(0x9BEBFF));
        canvas.Fill(p => Sdf.Polygon(p, leftTop), Rgba.FromHex(0x62D5F7));
        canvas.Fill(p => Sdf.Polygon(p, left), Rgba.FromHex(0x1E8FC4));
        canvas.Fill(p => Sdf.Polygon(p, right), Rgba.FromHex(0x176FA6));
        canvas.Fill(p => Sdf.Segment(p, new Vector2(38f, 22f), new Vector2(48f, 22f), 2.2f), new Rgba(255, 255, 255, 200));
        return canvas.Done();
    }

    public static ImageAsset Star(int size, bool filled)
    {
        var canvas = new SpriteCanvas(filled ? "star" : "star_empty", size, size);
        // The centre sits at 54 because a five-pointed star reaches further up than down: its tips
        // span y = 8 to about 91, which centres it by eye.
        var star = Sdf.Star(new Vector2(50f, 54f), 46f, 21f);
        if (filled)
        {
            canvas.Fill(p => Sdf.Polygon(p, star) - 3.5f, Rgba.FromHex(0x8A4B08));
            canvas.Fill(p => Sdf.Polygon(p, star) + 1f, SpriteCanvas.Vertical(Rgba.FromHex(0xFFEB8F), Rgba.FromHex(0xF2A10F), 10f, 92f));
            var inner = Sdf.Star(new Vector2(50f, 50f), 26f, 12f);
            canvas.Fill(p => Sdf.Polygon(p, inner), new Rgba(255, 255, 255, 70));
        }
        else
        {
            canvas.Fill(p => Sdf.Polygon(p, star) - 3.5f, Rgba.FromHex(0x0A0D16, 220));
            canvas.Fill(p => Sdf.Polygon(p, star) + 1f, Rgba.FromHex(0x3A4262));
            // Adding 5 first moves the edge inwards, so the line is a band 2.4 wide that runs 5
            // units inside the star.
            canvas.Fill(p => Sdf.Ring(Sdf.Polygon(p, star) + 5f, 1.2f), Rgba.FromHex(0x56608A));
        }
        return canvas.Done();
    }
}
