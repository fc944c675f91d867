/*
 * Lays a plain ground in the caller's colour and closes it in with four solid fences and four
 * solid crates, all under the given root.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>Simple ground for the levels not yet furnished: a fenced field of one colour with a few crates along the route.</summary>
internal static class PlainPlace
{
    public static void Build(SceneObject root, Rgba ground)
    {
        Ground(root, ground, 36f, 64f, new Vector3(-0.4f, -1f, -0.3f), Rgba.FromHex(0x6A94C4));
        var timber = Rgba.FromHex(0x7A5634);
        Solid(root, "FenceWest", new Vector3(-12f, 0.6f, 0f), new Vector3(0.3f, 1.2f, 60f), timber);
        Solid(root, "FenceEast", new Vector3(12f, 0.6f, 0f), new Vector3(0.3f, 1.2f, 60f), timber);
        Solid(root, "FenceSouth", new Vector3(0f, 0.6f, -30f), new Vector3(24f, 1.2f, 0.3f), timber);
        // Stands at z = 24 although the side fences run on to 30, so the enclosed field ends here.
        Solid(root, "FenceNorth", new Vector3(0f, 0.6f, 24f), new Vector3(24f, 1.2f, 0.3f), timber);
        for (var i = 0; i < 4; i++)
        {
            // Crates alternate sides every 12 units going south, each turned 20 degrees further:
            // crate 3 is at x = 8, z = -22, turned by 60.
            Solid(root, $"Crate{i}", new Vector3(i % 2 == 0 ? -8f : 8f, 0.5f, 14f - (i * 12f)), new Vector3(1f), Rgba.FromHex(0x9A7444), i * 20f);
        }
    }
}
