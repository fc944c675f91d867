/*
 * Builds a haul road along the z axis under a given root, between two mirrored rows of cliffs and
 * lower ledges. Build sets the ground and haze, then the cliffs, cut blocks and boulders, calls
 * Rails for the track on the positive x side, and closes the ends with the shack near z -31 and
 * spoil heaps near z 34. Heights, colours and angles are worked out from loop indices, so the
 * quarry comes out the same each time.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;
using static Bladewarden.Game.Content.Story.StoryKit;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// A stone quarry at midday: the haul road between stepped cliff faces, cut blocks stacked
/// for carting, boulders, a mine cart on its rails and the foreman's shack.
/// </summary>
internal static class QuarryPlace
{
    public const string Name = "quarry";

    /// <summary>
    /// Used through a modulo of the length, so the list may change size but must not be empty.
    /// </summary>
    private static readonly Rgba[] Cliff = [Rgba.FromHex(0xB8A88A), Rgba.FromHex(0xA8987A), Rgba.FromHex(0xC4B498)];

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0xC2B08E), 32f, 72f, new Vector3(-0.2f, -1f, -0.25f), Rgba.FromHex(0x7AAAD8));
        Haze(root, Rgba.FromHex(0xD8CCB0), 30f, 120f);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 6; i++)
            {
                var z = 30f - (i * 11f);
                // Adding 2 keeps the remainder from going negative for side -1. The left row runs
                // 9.5, 12, 7 and the right 7, 9.5, 12.
                var height = 7f + ((i + side + 2) % 3) * 2.5f;
                // Segments 11.5 long at steps of 11 overlap, which hides the joints. Multiplying
                // the last argument by side mirrors it across the road.
                Solid(root, $"Cliff{side}_{i}", new Vector3(side * (11.5f + (i % 2)), height * 0.5f, z), new Vector3(5f, height, 11.5f), Cliff[(i + side + 3) % Cliff.Length], side * ((i * 4f) % 9f));
                // Takes the next colour in the list at 0.9 strength, so the step stands out from
                // the rock behind it.
                Solid(root, $"Ledge{side}_{i}", new Vector3(side * 8.6f, 1.2f, z + 2f), new Vector3(1.6f, 2.4f, 5f), Cliff[(i + 1) % Cliff.Length].Scaled(0.9f), side * 6f);
            }
        }
        (float X, float Z)[] blocks = [(-5.5f, 16f), (-5f, 10.5f), (5.6f, 3f), (-5.8f, -8f), (5.2f, -14f), (-5.2f, -22f)];
        for (var i = 0; i < blocks.Length; i++)
        {
            var (x, z) = blocks[i];
            Solid(root, $"Blocks{i}", new Vector3(x, 0.6f, z), new Vector3(1.8f, 1.2f, 1.2f), Rgba.FromHex(0xD8CCB4), i * 11f);
            // Centred at 1.55 and 0.7 high, it rests on the lower block's top at 1.2. Stepping by
            // 23 instead of 11 turns it away from the block below, except in the first stack.
            Piece(root, $"BlockTop{i}", new Vector3(x, 1.55f, z), MeshShape.Box, new Vector3(1.2f, 0.7f, 1f), Rgba.FromHex(0xCCBFA4), i * 23f);
        }
        Rock(root, "BoulderA", new Vector3(4.6f, 0f, 14f), new Vector3(2.2f, 1.8f, 2f), Rgba.FromHex(0x9A8E78));
        Rock(root, "BoulderB", new Vector3(-4.4f, 0f, -1f), new Vector3(1.6f, 1.3f, 1.8f), Rgba.FromHex(0x8E8270));
        Rock(root, "BoulderC", new Vector3(4.8f, 0f, -24f), new Vector3(2.4f, 2f, 2.2f), Rgba.FromHex(0x9A8E78));
        Rails(root);
        var shack = Solid(root, "Shack", new Vector3(0f, 1.6f, -31f), new Vector3(8f, 3.2f, 4f), Rgba.FromHex(0x7A5A3A));
        Piece(shack, "Roof", new Vector3(0f, 1.75f, 0f), MeshShape.Box, new Vector3(8.8f, 0.3f, 4.8f), Rgba.FromHex(0x5A5A5E));
        Piece(shack, "Sign", new Vector3(0f, 0.6f, 2.02f), MeshShape.Box, new Vector3(3f, 0.8f, 0.06f), Rgba.FromHex(0xD8A020));
        for (var i = 0; i < 7; i++)
        {
            // Heaps 3.4 wide at steps of 3 overlap into a barrier, and the remainder varies their
            // height from 2.2 to 3.7.
            Rock(root, $"Spoil{i}", new Vector3(-9f + (i * 3f), 0f, 34f + ((i % 2) * 0.8f)), new Vector3(3.4f, 2.2f + ((i * 3) % 4) * 0.5f, 2.6f), Cliff[i % Cliff.Length].Scaled(0.85f));
        }
        var hoist = Solid(root, "Hoist", new Vector3(-6f, 2.5f, 30.5f), new Vector3(0.3f, 5f, 0.3f), Rgba.FromHex(0x5A3E26));
        // Starts just behind the post and reaches 2.9 toward the road.
        Piece(hoist, "Arm", new Vector3(1.4f, 2.3f, 0f), MeshShape.Box, new Vector3(3f, 0.25f, 0.25f), Rgba.FromHex(0x5A3E26));
    }

    // A pair of rails along the road's east side with a cart standing on them.
    private static void Rails(SceneObject root)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // Side puts the rails at x 6.5 and 7.5, around the line x 7 that the sleepers and the
            // cart share.
            Piece(root, $"Rail{side}", new Vector3(7f + (side * 0.5f), 0.05f, 0f), MeshShape.Box, new Vector3(0.08f, 0.1f, 62f), Rgba.FromHex(0x4A4A4E));
        }
        for (var i = 0; i < 20; i++)
        {
            Piece(root, $"Sleeper{i}", new Vector3(7f, 0.02f, 29f - (i * 3f)), MeshShape.Box, new Vector3(1.6f, 0.05f, 0.3f), Rgba.FromHex(0x5A3E26));
        }
        var cart = Solid(root, "MineCart", new Vector3(7f, 0.65f, 8f), new Vector3(1.3f, 0.9f, 2f), Rgba.FromHex(0x5A5048));
        // The load's centre is just above the cart's top, so its lower part is hidden and a mound
        // of 0.3 shows.
        Piece(cart, "Load", new Vector3(0f, 0.5f, 0f), MeshShape.Sphere, new Vector3(1.1f, 0.5f, 1.7f), Rgba.FromHex(0xCCBFA4));
    }
}
