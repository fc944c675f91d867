/*
 * Builds the village scenery of a story level under the root it is given, reached through the
 * builder table in StoryPlaces. Build sets the ground and haze first, then lays paddies in two
 * columns along Z with the track between them around X = 0, and places the huts, well, trees and
 * shrine gate by fixed coordinates. Solid pieces stand in the way, while those made with Piece are
 * dressing, often hung on a solid parent and placed relative to its centre.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;
using static Bladewarden.Game.Content.Story.StoryKit;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// A farming village in the evening: flooded paddies either side of the raised cart track, dykes
/// between them, thatched huts, a well, fruit trees and a shrine gate at the village's end.
/// </summary>
internal static class VillagePlace
{
    /// <summary>
    /// StoryPlaces looks this up by exact, case-sensitive match, so a layout that spells it
    /// differently gets false from TryBuild.
    /// </summary>
    public const string Name = "village";

    private static readonly Rgba Thatch = Rgba.FromHex(0xC8A458);
    private static readonly Rgba Clay = Rgba.FromHex(0xB08A62);

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0x8A7452), 34f, 72f, new Vector3(0.6f, -0.5f, -0.5f), Rgba.FromHex(0x6A86B8));
        // Haze uses the root's Atmosphere without a null check, so one must exist by now.
        Haze(root, Rgba.FromHex(0xC8A880), 28f, 110f, Rgba.FromHex(0xF0B870));
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 4; i++)
            {
                // Centres run z = 24, 9, -6, -21. Each dyke is 13 long, leaving 2 between
                // neighbours, and 9 wide, so its inner edge is at x = 5 or -5.
                Paddy(root, $"Paddy{side}_{i}", new Vector3(side * 9.5f, 0f, 24f - (i * 15f)));
            }
        }
        (float X, float Z, float Yaw)[] huts = [(-6.2f, 12f, 90f), (6.4f, 4f, -90f), (-6.4f, -6f, 90f), (6.2f, -20f, -90f)];
        for (var i = 0; i < huts.Length; i++)
        {
            var (x, z, yaw) = huts[i];
            Hut(root, $"Hut{i}", new Vector3(x, 0f, z), new Vector3(3.2f, 2.4f, 3.2f), Clay, Thatch, yaw);
        }
        var well = Solid(root, "Well", new Vector3(4.6f, 0.45f, 14f), new Vector3(1.4f, 0.9f, 1.4f), Rgba.FromHex(0x8A8478));
        Piece(well, "Roof", new Vector3(0f, 1.5f, 0f), MeshShape.Cone, new Vector3(1.9f, 0.7f, 1.9f), Thatch);
        Tree(root, "PlumA", new Vector3(-4.8f, 0f, 22f), 4.2f, Rgba.FromHex(0x4A7A32));
        Tree(root, "PlumB", new Vector3(5f, 0f, -9f), 4.6f, Rgba.FromHex(0x5A8A3A));
        Tree(root, "PlumC", new Vector3(-5f, 0f, -17f), 3.8f, Rgba.FromHex(0x4A7A32));
        var red = Rgba.FromHex(0xB0301E);
        Solid(root, "ShrinePostL", new Vector3(-2.2f, 1.8f, -30f), new Vector3(0.4f, 3.6f, 0.4f), red);
        Solid(root, "ShrinePostR", new Vector3(2.2f, 1.8f, -30f), new Vector3(0.4f, 3.6f, 0.4f), red);
        // Spans y 3.5 to 3.9, sinking 0.1 into the 3.6 high posts so no gap shows.
        Piece(root, "ShrineBeam", new Vector3(0f, 3.7f, -30f), MeshShape.Box, new Vector3(6f, 0.4f, 0.5f), red);
        Piece(root, "ShrineBeamLow", new Vector3(0f, 3f, -30f), MeshShape.Box, new Vector3(5f, 0.25f, 0.35f), red);
        // With NorthFence at z = 34, this bars the track's ends from x = -12 to 12.
        Solid(root, "SouthHedge", new Vector3(0f, 0.8f, -34f), new Vector3(24f, 1.6f, 1f), Rgba.FromHex(0x4A6A32));
        Hut(root, "NorthHutWest", new Vector3(-6.5f, 0f, 31f), new Vector3(3.6f, 2.6f, 3.2f), Clay, Thatch, 180f);
        Hut(root, "NorthHutEast", new Vector3(6.5f, 0f, 31.5f), new Vector3(3.2f, 2.4f, 3.2f), Clay, Thatch, 180f);
        Tree(root, "NorthPlum", new Vector3(0f, 0f, 35f), 5f, Rgba.FromHex(0x5A8A3A));
        Solid(root, "NorthFence", new Vector3(0f, 0.6f, 34f), new Vector3(24f, 1.2f, 0.2f), Rgba.FromHex(0x7A5A34));
    }

    // A flooded field behind a dyke: the dyke stands in the way, the water and the rows of shoots do not.
    private static void Paddy(SceneObject root, string name, Vector3 centre)
    {
        var dyke = Solid(root, name, centre + new Vector3(0f, 0.25f, 0f), new Vector3(9f, 0.5f, 13f), Rgba.FromHex(0x7A6446));
        // The dyke is a full block with its top 0.25 above its centre; at 0.26 and 0.02 thick, the
        // water rests on that top instead of being buried.
        var water = Piece(dyke, "Water", new Vector3(0f, 0.26f, 0f), MeshShape.Box, new Vector3(8.2f, 0.02f, 12.2f), Rgba.FromHex(0x5A7A6A));
        water.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.7f;
        for (var row = 0; row < 5; row++)
        {
            // Rows sit at x = -3.2 to 3.2, inside the water's 4.1 half width, their undersides
            // just above its surface.
            Piece(dyke, $"Shoots{row}", new Vector3(-3.2f + (row * 1.6f), 0.45f, 0f), MeshShape.Box, new Vector3(0.25f, 0.35f, 11f), Rgba.FromHex(0x6AAA3A));
        }
    }
}
