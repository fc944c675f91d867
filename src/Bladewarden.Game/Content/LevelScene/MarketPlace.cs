/*
 * Builds the market square under a given root from fixed positions and simple shapes. Build lays
 * the paving and fountain, then mirrors stalls, houses and lamps across the centre line, and
 * closes the two ends with turned buildings. Stall assembles a counter and hangs its goods, awning
 * and posts on it as children, so they follow the counter. The awning palette also colours the
 * goods, so changing it affects both.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>A market square: paving, a fountain in the middle, stalls with striped awnings, houses all round.</summary>
internal static class MarketPlace
{
    private static readonly Rgba[] Awnings = [Rgba.FromHex(0xC0392B), Rgba.FromHex(0x2E86C1), Rgba.FromHex(0xE0A020), Rgba.FromHex(0x2E9A5A)];

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0xA89C86), 40f, 60f, new Vector3(-0.3f, -1f, 0.5f), Rgba.FromHex(0x6A9AD0));
        var basin = Solid(root, "Fountain", new Vector3(0f, 0.4f, -4f), new Vector3(2.6f, 0.8f, 2.6f), Rgba.FromHex(0x9A9A9A));
        // The basin's top is 0.4 above its centre; the water reaches 0.43, so it shows above the
        // rim's level instead of being hidden inside the solid block.
        Piece(basin, "Water", new Vector3(0f, 0.41f, 0f), MeshShape.Box, new Vector3(2.2f, 0.04f, 2.2f), Rgba.FromHex(0x4A8AC0));
        Piece(basin, "Column", new Vector3(0f, 1.2f, 0f), MeshShape.Cylinder, new Vector3(0.4f, 1.6f, 0.4f), Rgba.FromHex(0xB0B0B0));
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 4; i++)
            {
                // Adding side + 1 keeps the index from going negative: the -1 side starts at
                // colour 0 and the other at colour 2, so facing stalls never match.
                Stall(root, $"Stall{side}_{i}", new Vector3(side * 8f, 0f, -18f + (i * 10f)), Awnings[(i + side + 1) % Awnings.Length], side);
                // Houses are 12 long at steps of 14, leaving gaps of 2, and their heights
                // alternate between 9 and 12. Passing -side points them at the square.
                Building(root, $"House{side}_{i}", new Vector3(side * 15f, 0f, -22f + (i * 14f)), new Vector3(6f, 9f + (i % 2) * 3f, 12f), Rgba.FromHex(i % 2 == 0 ? 0xC8B090u : 0xB07A5Au), -side);
            }
            Lamp(root, $"Lamp{side}", new Vector3(side * 4.5f, 0f, 6f));
        }
        // The quarter turn lays the building's 24-long side along X, so it closes off this end of
        // the square.
        Building(root, "TownHall", new Vector3(0f, 0f, -28f), new Vector3(4f, 12f, 24f), Rgba.FromHex(0xD0C0A0), 1f, -90f);
        for (var i = 0; i < 3; i++)
        {
            var house = Rgba.FromHex(i % 2 == 0 ? 0xA88A70u : 0xC8A880u);
            // Steps of 12 with a length of 11 leave gaps of 1 between the turned houses, whose
            // heights run 8, 12, 8.
            Building(root, $"NorthHouse{i}", new Vector3(-12f + (i * 12f), 0f, 28f), new Vector3(4f, 8f + (i % 2) * 4f, 11f), house, 1f, 90f);
        }
        Solid(root, "Cart", new Vector3(-4f, 0.6f, 14f), new Vector3(1.4f, 0.8f, 2.2f), Rgba.FromHex(0x7A5230), 20f);
    }

    // A counter with goods on it and an awning on four posts, open toward the square's middle.
    private static void Stall(SceneObject root, string name, Vector3 foot, Rgba awning, int side)
    {
        var counter = Solid(root, name, foot + new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 3.4f), Rgba.FromHex(0x8A6038));
        for (var i = 0; i < 3; i++)
        {
            Piece(counter, $"Goods{i}", new Vector3(0f, 0.65f, -1f + i), MeshShape.Sphere, new Vector3(0.5f), Awnings[(i + 2) % Awnings.Length].Scaled(0.9f));
        }
        // Shifted by -side, so it hangs out toward the middle of the square on either row.
        Piece(counter, "Awning", new Vector3(-side * 0.3f, 2f, 0f), MeshShape.Box, new Vector3(2.8f, 0.12f, 3.8f), awning);
        for (var i = 0; i < 4; i++)
        {
            Piece(counter, $"Post{i}", new Vector3(i % 2 == 0 ? -1.3f : 1.1f, 0.75f, i < 2 ? -1.8f : 1.8f), MeshShape.Box, new Vector3(0.1f, 2.5f, 0.1f), Rgba.FromHex(0x5A4028));
        }
    }
}
