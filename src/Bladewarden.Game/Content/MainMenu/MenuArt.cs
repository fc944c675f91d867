using System.Numerics;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The menu's own sprites: the faces of an open and of a played level button.</summary>
internal static class MenuArt
{
    private const int Width = 130;
    private const int Height = 165;

    private static readonly Lazy<ImageAsset> OpenFace = new(() => Face("level_open", 0xF7A54A, 0xC8621C));
    private static readonly Lazy<ImageAsset> PlayedFace = new(() => Face("level_played", 0x4FD08A, 0x1F8A52));

    public static ImageAsset Open => OpenFace.Value;

    public static ImageAsset Played => PlayedFace.Value;

    // A rounded plate, lit from above, with a soft inner rim and a shine across the top.
    private static ImageAsset Face(string name, uint top, uint bottom)
    {
        var canvas = new SpriteCanvas(name, Width, Height);
        var height = canvas.HeightUnits;
        var mid = new Vector2(50f, height * 0.5f);
        var half = new Vector2(50f, height * 0.5f);
        canvas.Fill(p => Sdf.Box(p, mid, half, 14f), SpriteCanvas.Vertical(Rgba.FromHex(top), Rgba.FromHex(bottom), 0f, height));
        canvas.Fill(p => Sdf.Ring(Sdf.Box(p, mid, half - new Vector2(5f), 10f), 1.2f), new Rgba(255, 255, 255, 70));
        canvas.Fill(p => Sdf.Box(p, new Vector2(50f, height * 0.16f), new Vector2(40f, height * 0.07f), 8f), new Rgba(255, 255, 255, 46));
        return canvas.Done();
    }
}
