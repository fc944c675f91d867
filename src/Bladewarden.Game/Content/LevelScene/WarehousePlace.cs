/*
 * Builds the warehouse yard once under the root it is given and keeps no state between calls.
 * Positions are fixed numbers: children of root are placed in yard coordinates, while roof, doors,
 * cab and sign hang on their building or lorry and are measured from its centre. Sizes are full
 * extents, so anything resting on the ground has a y of half its height.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>The yard behind a warehouse: concrete, the warehouse's back wall with loading doors, a fence, crates, barrels, a lorry.</summary>
internal static class WarehousePlace
{
    private static readonly Rgba Crate = Rgba.FromHex(0x9A7444);
    private static readonly Rgba Barrel = Rgba.FromHex(0x3A5A7A);

    public static void Build(SceneObject root)
    {
        // The yard's size comes first, then a downward light direction and a sky-blue colour.
        Ground(root, Rgba.FromHex(0x8A8780), 44f, 52f, new Vector3(0.4f, -1f, -0.5f), Rgba.FromHex(0x7AA0C8));
        var shed = Solid(root, "Warehouse", new Vector3(-17f, 5f, 0f), new Vector3(10f, 10f, 44f), Rgba.FromHex(0x7A6A5A));
        Piece(shed, "Roof", new Vector3(0f, 5.2f, 0f), MeshShape.Box, new Vector3(11f, 0.4f, 45f), Rgba.FromHex(0x4A4A50));
        for (var i = 0; i < 3; i++)
        {
            // The shed's yard face is 5 units from its centre, so 5.02 leaves the door just proud
            // of the wall. Doors stand at z -12, 0 and 12.
            Piece(shed, $"Door{i}", new Vector3(5.02f, -2.5f, -12f + (i * 12f)), MeshShape.Box, new Vector3(0.08f, 4.6f, 4.2f), Rgba.FromHex(0x5A6E7E));
            // Lamps are children of root, at z -6, 6 and 18: six units along from each door and
            // 0.6 in front of the wall at x -12.
            Lamp(root, $"Lamp{i}", new Vector3(-11.4f, 0f, -6f + (i * 12f)));
        }
        Solid(root, "FenceEast", new Vector3(14f, 1.2f, 0f), new Vector3(0.3f, 2.4f, 48f), Rgba.FromHex(0x5A6A5A));
        Solid(root, "FenceSouth", new Vector3(0f, 1.2f, -24f), new Vector3(28f, 2.4f, 0.3f), Rgba.FromHex(0x5A6A5A));
        Solid(root, "FenceNorth", new Vector3(0f, 1.2f, 24f), new Vector3(28f, 2.4f, 0.3f), Rgba.FromHex(0x5A6A5A));
        (float X, float Z, float Size)[] crates = [(-9f, -4f, 1.2f), (-9.4f, -5.4f, 1f), (9f, 6f, 1.4f), (10.2f, 7.2f, 1f), (-2f, 12f, 1.2f), (11f, -16f, 1.2f)];
        foreach (var (x, z, size) in crates)
        {
            // The remainder varies the last argument from crate to crate and keeps the sign of x:
            // 9 gives 117 % 40 = 37, and -9 gives -37.
            Solid(root, $"Crate{x}_{z}", new Vector3(x, size * 0.5f, z), new Vector3(size), Crate, (x * 13f) % 40f);
        }
        Solid(root, "CrateTop", new Vector3(9f, 2.1f, 6f), new Vector3(0.9f), Crate, 15f);
        for (var i = 0; i < 4; i++)
        {
            // Odd barrels shift 0.9 towards the middle, giving a zigzag: x 11.5, 10.6, 11.5, 10.6
            // as z goes from -3 to -5.7.
            var barrel = Piece(root, $"Barrel{i}", new Vector3(11.5f - (i % 2 * 0.9f), 0.55f, -3f - (i * 0.9f)), MeshShape.Cylinder, new Vector3(0.8f, 1.1f, 0.8f), Barrel);
            // The box matches the cylinder's extents; change both sizes together.
            barrel.AddBehaviour<Platform.Physics.BoxCollider>(b => b.Size = new Vector3(0.8f, 1.1f, 0.8f));
        }
        var lorry = Solid(root, "Lorry", new Vector3(-3f, 1.6f, -17f), new Vector3(2.6f, 2.8f, 7f), Rgba.FromHex(0xD8D4C8));
        // The cab's back meets the load's front at 3.5 (4.4 less half of 1.8), and both undersides
        // are 0.2 above the ground.
        Piece(lorry, "Cab", new Vector3(0f, -0.3f, 4.4f), MeshShape.Box, new Vector3(2.5f, 2.2f, 1.8f), Rgba.FromHex(0xB03A2A));
        var office = Solid(root, "Office", new Vector3(2f, 4f, 28f), new Vector3(20f, 8f, 5f), Rgba.FromHex(0x8A8070));
        // The office stands behind the north fence; the sign is on its yard side, with its lower
        // edge at 6, well over the 2.4 fence.
        SceneryKit.Piece(office, "Sign", new Vector3(0f, 2.6f, -2.55f), Platform.Rendering.MeshShape.Box, new Vector3(8f, 1.2f, 0.1f), Rgba.FromHex(0xB03A2A));
        Solid(root, "Container", new Vector3(6f, 1.3f, 17f), new Vector3(6f, 2.6f, 2.5f), Rgba.FromHex(0x2A6A4A), 10f);
    }
}
