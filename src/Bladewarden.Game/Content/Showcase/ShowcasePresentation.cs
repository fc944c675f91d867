using System.Numerics;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>
/// The presentation pieces in the showroom: L switches the spot light, a range ring shows a sector
/// round the figure, the figure turns while dragged with the left button, and a bar sits at the
/// bottom of the picture.
/// </summary>
internal static class ShowcasePresentation
{
    public const float SectorDegrees = 270f;

    public static void Add(Engine engine, SceneObject root, SceneObject spot, SceneObject figure)
    {
        root.AddBehaviour<ToggleLight>(t =>
        {
            t.Light = spot;
            t.On = true;
        });
        root.AddBehaviour<PowerBar>(p => p.Graphic = Bar());
        figure.AddBehaviour<RotateObject>(r => r.Sensitivity = 90f);
        var marker = LockMarker.Build(root, Rgba.FromHex(0x49D3F2));
        marker.Enabled = false;
        marker.Object.Position = figure.Position + new Vector3(0f, LockMarker.RingLift, 0f);
        marker.Object.Find("Arrow")?.SetActive(false);
        var sector = marker.GetBehaviour<RadialAngler>()!;
        sector.Angle = SectorDegrees;
        sector.Range = 1.2f;
    }

    // A rounded bar, filled gold to two thirds over a dark track.
    private static ImageAsset Bar()
    {
        var image = new ImageAsset("PowerBar", 360, 26);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var edge = y is 0 or 25 || x is 0 or 359;
                var filled = x < 240;
                image.SetPixel(x, y, edge ? Rgba.FromHex(0x34416A) : filled ? Rgba.FromHex(y < 10 ? 0xFFE27Au : 0xFFCC3Du) : Rgba.FromHex(0x0B1020, 235));
            }
        }
        image.MarkChanged();
        return image;
    }
}
