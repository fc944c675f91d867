using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The castle's approach over the water: meadows down to a river that runs across the land, a
/// stone bridge with parapets and a tollhouse at its near end, reeds and willows on the banks, and
/// the castle wall on the far side.
/// </summary>
internal static class CastleBridgePlace
{
    /// <summary>The river's near and far banks, and half the bridge's width.</summary>
    public const float NearBank = -8f;
    public const float FarBank = -20f;
    public const float BridgeHalfWidth = 3f;

    private const float HalfWidth = 30f;
    private const float HalfDepth = 60f;

    private static readonly Rgba Water = Rgba.FromHex(0x3A6A8A);
    private static readonly Rgba Stone = Rgba.FromHex(0x8C867A);
    private static readonly Rgba Reed = Rgba.FromHex(0x6A8A3A);
    private static readonly Rgba Bark = Rgba.FromHex(0x4E3A2A);
    private static readonly Rgba Willow = Rgba.FromHex(0x5E8A46);

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0x6E9248), HalfWidth * 2f, HalfDepth * 2f, new Vector3(0.35f, -0.8f, -0.45f), Rgba.FromHex(0x90B4D8));
        Piece(root, "Track", new Vector3(0f, 0.01f, 22f), MeshShape.Box, new Vector3(5f, 0.02f, 60f), Rgba.FromHex(0x8E7654));
        Piece(root, "FarTrack", new Vector3(0f, 0.01f, -27f), MeshShape.Box, new Vector3(5f, 0.02f, 14f), Rgba.FromHex(0x8E7654));
        CastleWorks.Bounds(root, HalfWidth, HalfDepth, Rgba.FromHex(0x3A5E32));
        River(root);
        Bridge(root);
        Tollhouse(root, new Vector3(-6.5f, 0f, NearBank + 4.5f));
        for (var side = -1; side <= 1; side += 2)
        {
            for (var t = 0; t < 3; t++)
            {
                CastleWorks.Tree(root, $"Willow{side}_{t}", new Vector3(side * (9f + (t * 6f)), 0f, NearBank + 3f + (t % 2 * 2f)), Bark, Willow);
                CastleWorks.Tree(root, $"Oak{side}_{t}", new Vector3(side * 8f, 0f, 40f - (t * 13f)), Bark, Willow.Scaled(0.85f));
            }
        }
        CastleWorks.Wall(root, "CastleWall", -42f, HalfWidth, 3.5f);
    }

    // The water across the land between its banks, with a solid edge on either bank so nothing wades in, and reeds.
    private static void River(SceneObject root)
    {
        var depth = NearBank - FarBank;
        var middle = (NearBank + FarBank) * 0.5f;
        var water = Piece(root, "River", new Vector3(0f, 0.02f, middle), MeshShape.Box, new Vector3(HalfWidth * 2f, 0.04f, depth), Water);
        water.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.8f;
        water.GetBehaviour<MeshVisual>()!.CastsShadow = false;
        for (var side = -1; side <= 1; side += 2)
        {
            var span = HalfWidth - BridgeHalfWidth;
            var x = side * (BridgeHalfWidth + (span * 0.5f));
            // Blocks the water's whole breadth beside the bridge, below knee height: seen as the river's stony edge.
            Solid(root, $"Bank{side}", new Vector3(x, 0.2f, middle), new Vector3(span, 0.4f, depth), Water.Scaled(0.85f));
            for (var r = 0; r < 6; r++)
            {
                var reed = Piece(root, $"Reeds{side}_{r}", new Vector3(side * (6f + (r * 3.7f)), 0.6f, NearBank - 0.4f), MeshShape.Cylinder, new Vector3(0.5f, 1.2f, 0.5f), Reed);
                reed.GetBehaviour<MeshVisual>()!.CastsShadow = false;
            }
        }
    }

    // A stone deck over the river with parapets on both sides and three arches under it.
    private static void Bridge(SceneObject root)
    {
        var length = NearBank - FarBank + 2f;
        var middle = (NearBank + FarBank) * 0.5f;
        Piece(root, "Deck", new Vector3(0f, 0.03f, middle), MeshShape.Box, new Vector3(BridgeHalfWidth * 2f, 0.06f, length), Stone);
        for (var side = -1; side <= 1; side += 2)
        {
            var parapet = Solid(root, $"Parapet{side}", new Vector3(side * (BridgeHalfWidth + 0.25f), 0.55f, middle), new Vector3(0.5f, 1.1f, length), Stone.Scaled(0.92f));
            for (var p = 0; p < 4; p++)
            {
                Piece(parapet, "Pier", new Vector3(side * 0.45f, -0.4f, (-length * 0.5f) + 1.5f + (p * (length - 3f) / 3f)), MeshShape.Box, new Vector3(0.6f, 0.9f, 1.2f), Stone.Scaled(0.8f));
            }
        }
    }

    // A small house of timber and plaster where the toll was taken.
    private static void Tollhouse(SceneObject root, Vector3 foot)
    {
        var house = Solid(root, "Tollhouse", foot + new Vector3(0f, 1.5f, 0f), new Vector3(3.4f, 3f, 3f), Rgba.FromHex(0xD8CCB0));
        Piece(house, "Roof", new Vector3(0f, 2.1f, 0f), MeshShape.Cone, new Vector3(4.6f, 1.8f, 4.2f), Rgba.FromHex(0x6A3A2A));
        Piece(house, "Door", new Vector3(1.71f, -0.5f, 0f), MeshShape.Box, new Vector3(0.06f, 1.9f, 0.9f), Rgba.FromHex(0x4A2E1E));
    }
}
