using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>What the castle's approaches share: the curtain wall with its towers and gate, the hedges round the land, trees.</summary>
internal static class CastleWorks
{
    public static readonly Rgba Masonry = Rgba.FromHex(0x9A9488);

    private const float WallHeight = 6f;

    /// <summary>The curtain wall across the way at <paramref name="z"/>, from side to side, with a gate of the given half-width in the middle, towers at it and at the ends.</summary>
    public static void Wall(SceneObject root, string name, float z, float halfWidth, float gateHalfWidth)
    {
        var span = halfWidth - gateHalfWidth;
        for (var side = -1; side <= 1; side += 2)
        {
            var middle = side * (gateHalfWidth + (span * 0.5f));
            var wall = Solid(root, $"{name}{side}", new Vector3(middle, WallHeight * 0.5f, z), new Vector3(span, WallHeight, 1.6f), Masonry);
            for (var m = 0; m < (int)(span / 1.6f); m++)
            {
                Piece(wall, "Merlon", new Vector3((-span * 0.5f) + 0.5f + (m * 1.6f), (WallHeight * 0.5f) + 0.4f, 0f), MeshShape.Box, new Vector3(0.8f, 0.8f, 1.7f), Masonry.Scaled(0.94f));
            }
            Tower(root, $"{name}GateTower{side}", new Vector3(side * (gateHalfWidth + 1.3f), 0f, z));
            Tower(root, $"{name}EndTower{side}", new Vector3(side * (halfWidth - 2f), 0f, z));
        }
        Piece(root, $"{name}Arch", new Vector3(0f, WallHeight + 0.3f, z), MeshShape.Box, new Vector3((gateHalfWidth * 2f) + 1.2f, 1.6f, 1.8f), Masonry.Scaled(0.9f));
        var portcullis = Piece(root, $"{name}Portcullis", new Vector3(0f, WallHeight - 0.6f, z), MeshShape.Box, new Vector3(gateHalfWidth * 2f, 0.8f, 0.2f), Rgba.FromHex(0x2A2622));
        portcullis.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.5f;
        var banner = Piece(root, $"{name}Banner", new Vector3(0f, WallHeight + 2.2f, z + 0.95f), MeshShape.Box, new Vector3(1.4f, 2.2f, 0.05f), Rgba.FromHex(0x8A1E24));
        banner.GetBehaviour<MeshVisual>()!.CastsShadow = false;
    }

    /// <summary>Hedges round the land, so nobody leaves it.</summary>
    public static void Bounds(SceneObject root, float halfWidth, float halfDepth, Rgba hedge)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            Solid(root, $"HedgeSide{side}", new Vector3(side * (halfWidth - 0.5f), 1.2f, 0f), new Vector3(1f, 2.4f, halfDepth * 2f), hedge);
            Solid(root, $"HedgeEnd{side}", new Vector3(0f, 1.2f, side * (halfDepth - 0.5f)), new Vector3(halfWidth * 2f, 2.4f, 1f), hedge);
        }
    }

    /// <summary>A tree: a trunk (solid) and a round crown.</summary>
    public static void Tree(SceneObject root, string name, Vector3 foot, Rgba bark, Rgba leaves)
    {
        var trunk = Solid(root, name, foot + new Vector3(0f, 1.4f, 0f), new Vector3(0.45f, 2.8f, 0.45f), bark);
        trunk.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        Piece(trunk, "Crown", new Vector3(0f, 2.4f, 0f), MeshShape.Sphere, new Vector3(3f, 2.6f, 3f), leaves);
        Piece(trunk, "Top", new Vector3(0.4f, 3.4f, 0.2f), MeshShape.Sphere, new Vector3(1.8f, 1.6f, 1.8f), leaves.Scaled(1.1f));
    }

    // A round tower with a crenellated top and a conical roof.
    private static void Tower(SceneObject root, string name, Vector3 foot)
    {
        var tower = Solid(root, name, foot + new Vector3(0f, 4.5f, 0f), new Vector3(2.6f, 9f, 2.6f), Masonry.Scaled(0.96f));
        tower.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        Piece(tower, "Ring", new Vector3(0f, 4.7f, 0f), MeshShape.Cylinder, new Vector3(3.1f, 0.6f, 3.1f), Masonry.Scaled(0.88f));
        Piece(tower, "Roof", new Vector3(0f, 6.2f, 0f), MeshShape.Cone, new Vector3(3.3f, 2.6f, 3.3f), Rgba.FromHex(0x5A2E2A));
    }
}
