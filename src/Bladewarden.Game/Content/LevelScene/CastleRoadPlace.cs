using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The castle's approach by land: a dirt road through wheat fields behind rail fences, haystacks and
/// trees, to the castle wall with its towers and the open gate the road runs through.
/// </summary>
internal static class CastleRoadPlace
{
    /// <summary>Where the castle wall stands across the way, and half the gate's width.</summary>
    public const float WallZ = -25f;
    public const float GateHalfWidth = 3.5f;

    private const float HalfWidth = 30f;
    private const float HalfDepth = 60f;

    private static readonly Rgba Wheat = Rgba.FromHex(0xC8A850);
    private static readonly Rgba Dirt = Rgba.FromHex(0x8A6E4A);
    private static readonly Rgba Rail = Rgba.FromHex(0x6A4E32);
    private static readonly Rgba Hay = Rgba.FromHex(0xD8B860);
    private static readonly Rgba Bark = Rgba.FromHex(0x5A4030);
    private static readonly Rgba Leaves = Rgba.FromHex(0x4A7A3A);

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0x7A9A4E), HalfWidth * 2f, HalfDepth * 2f, new Vector3(-0.4f, -0.75f, -0.5f), Rgba.FromHex(0x8AB0DA));
        Piece(root, "Road", new Vector3(0f, 0.01f, 12f), MeshShape.Box, new Vector3(6f, 0.02f, 74f), Dirt);
        CastleWorks.Bounds(root, HalfWidth, HalfDepth, Rgba.FromHex(0x3E6A36));
        for (var side = -1; side <= 1; side += 2)
        {
            Fence(root, $"Fence{side}", side * 5.5f, 46f, WallZ + 4f);
            for (var f = 0; f < 3; f++)
            {
                Field(root, $"Field{side}_{f}", new Vector3(side * 17f, 0f, 36f - (f * 20f)));
            }
            for (var t = 0; t < 4; t++)
            {
                CastleWorks.Tree(root, $"Tree{side}_{t}", new Vector3(side * 6.4f, 0f, 42f - (t * 16f)), Bark, Leaves);
            }
            Haystack(root, $"Hay{side}", new Vector3(side * 9f, 0f, 4f + (side * 6f)));
        }
        CastleWorks.Wall(root, "CastleWall", WallZ, HalfWidth, GateHalfWidth);
    }

    // A rail fence beside the road, with a post every few steps; low enough to see over, solid to the horse.
    private static void Fence(SceneObject root, string name, float x, float fromZ, float toZ)
    {
        var length = fromZ - toZ;
        var middle = (fromZ + toZ) * 0.5f;
        var fence = Solid(root, name, new Vector3(x, 0.55f, middle), new Vector3(0.12f, 1.1f, length), Rail);
        fence.GetBehaviour<MeshVisual>()!.Enabled = false;
        for (var rail = 0; rail < 2; rail++)
        {
            Piece(fence, $"Rail{rail}", new Vector3(0f, -0.2f + (rail * 0.45f), 0f), MeshShape.Box, new Vector3(0.08f, 0.1f, length), Rail);
        }
        for (var z = -length * 0.5f; z <= length * 0.5f; z += 3f)
        {
            Piece(fence, "Post", new Vector3(0f, 0f, z), MeshShape.Box, new Vector3(0.16f, 1.2f, 0.16f), Rail.Scaled(0.8f));
        }
    }

    // A field of standing wheat in rows.
    private static void Field(SceneObject root, string name, Vector3 middle)
    {
        var field = Piece(root, name, middle + new Vector3(0f, 0.2f, 0f), MeshShape.Box, new Vector3(18f, 0.4f, 16f), Wheat);
        for (var row = 0; row < 6; row++)
        {
            Piece(field, $"Row{row}", new Vector3(0f, 0.25f, -6.5f + (row * 2.6f)), MeshShape.Box, new Vector3(17f, 0.1f, 0.5f), Wheat.Scaled(1.12f));
        }
    }

    private static void Haystack(SceneObject root, string name, Vector3 foot)
    {
        var stack = Solid(root, name, foot + new Vector3(0f, 0.7f, 0f), new Vector3(1.8f, 1.4f, 1.8f), Hay);
        stack.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        Piece(stack, "Top", new Vector3(0f, 1.1f, 0f), MeshShape.Cone, new Vector3(1.9f, 0.9f, 1.9f), Hay.Scaled(0.92f));
    }
}
