/*
 * Builds a dusk street along Z under the given root, mirroring pavement, houses and lamps over
 * side -1 and +1 and then adding the road's own objects. House sizes and colours come from the
 * loop counters, so each build gives the same street. Houses, cars and walls are solid, while
 * pavements and stripes are only visuals.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>A city street at dusk: a road between pavements, houses on both sides, lamps, parked cars, a wall at the end.</summary>
internal static class StreetPlace
{
    private static readonly Rgba[] Walls = [Rgba.FromHex(0x8A6E5A), Rgba.FromHex(0x6E7A86), Rgba.FromHex(0x9A8A70), Rgba.FromHex(0x7A5E56)];

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0x3A3C40), 40f, 64f, new Vector3(-0.5f, -0.8f, -0.4f), Rgba.FromHex(0x4A6A9A));
        for (var side = -1; side <= 1; side += 2)
        {
            Piece(root, $"Pavement{side}", new Vector3(side * 6.3f, 0.08f, 0f), MeshShape.Box, new Vector3(2.6f, 0.16f, 60f), Rgba.FromHex(0x8C8A86));
            for (var i = 0; i < 6; i++)
            {
                var depth = 8.5f + (i % 2);
                // The + 2 keeps the sum from going negative at side = -1. The left row gets 9, 7,
                // 13, 11, 9, 7 and the right 13, 11, 9, 7, 13, 11.
                var height = 7f + ((i * 3 + side + 2) % 4) * 2f;
                // House fronts stand at x = 7.8, with 3 as half their width. The + 2 in the colour
                // index matters: C# remainders keep the sign, so i = 0 on the left would otherwise
                // index -1 and throw.
                Building(root, $"House{side}_{i}", new Vector3(side * (7.8f + 3f), 0f, -25f + (i * 10f)), new Vector3(6f, height, depth), Walls[(i + side + 2) % Walls.Length], -side);
            }
            for (var i = 0; i < 5; i++)
            {
                Lamp(root, $"Lamp{side}_{i}", new Vector3(side * 5.4f, 0f, -20f + (i * 10f)));
            }
        }
        for (var i = -2; i <= 2; i++)
        {
            Piece(root, $"Stripe{i}", new Vector3(0f, 0.01f, i * 10f), MeshShape.Box, new Vector3(0.25f, 0.02f, 3.5f), Rgba.FromHex(0xE8E4D0));
        }
        Car(root, "CarA", new Vector3(-3.6f, 0f, 2f), Rgba.FromHex(0x9A2A2A));
        Car(root, "CarB", new Vector3(3.6f, 0f, -17f), Rgba.FromHex(0x2A5A8A));
        // 12 wide, so it laps 1 unit onto each pavement, while the barrier's 10 just spans the
        // road.
        Solid(root, "EndWall", new Vector3(0f, 1.6f, -28f), new Vector3(12f, 3.2f, 0.6f), Rgba.FromHex(0x6A5A4E));
        Solid(root, "Barrier", new Vector3(0f, 0.5f, 24f), new Vector3(10f, 1f, 0.4f), Rgba.FromHex(0xD0A030));
        Solid(root, "Bin", new Vector3(4.8f, 0.5f, 10f), new Vector3(0.8f, 1f, 0.8f), Rgba.FromHex(0x2E5A3A));
    }
}
