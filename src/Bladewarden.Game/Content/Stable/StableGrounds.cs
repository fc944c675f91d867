using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Stable;

/// <summary>
/// The paddock: a grass field inside a rail fence, a stable block at its head with a stone
/// wall to ride into, hay bales and a trough, and a sandy lane down the middle.
/// </summary>
internal static class StableGrounds
{
    public const float HalfSize = 22f;

    /// <summary>The inside face of the stone wall across the head of the paddock.</summary>
    public const float WallFace = -HalfSize + 6f;

    private static readonly Rgba Grass = Rgba.FromHex(0x6E8A46);
    private static readonly Rgba Sand = Rgba.FromHex(0xB8A47C);
    private static readonly Rgba Timber = Rgba.FromHex(0x7A5634);
    private static readonly Rgba Stone = Rgba.FromHex(0x8C8478);
    private static readonly Rgba Roof = Rgba.FromHex(0x7A3A2A);
    private static readonly Rgba Hay = Rgba.FromHex(0xD8B860);

    public static void Build(Engine engine, SceneObject root)
    {
        var sun = engine.CreateObject("Sun", root);
        sun.Rotation = Orientation.Look(new Vector3(-0.45f, -1f, -0.3f));
        sun.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = Rgba.FromHex(0xFFF0D6);
        });
        var field = (HalfSize * 2f) + 8f;
        LevelGeometry.AddGround(engine, Vector3.Zero, field, field, root);
        Flat(engine, root, "Field", Vector3.Zero, new Vector3(field, 1f, field), Grass);
        Flat(engine, root, "Lane", new Vector3(0f, 0.01f, -4f), new Vector3(6f, 1f, 34f), Sand);
        Fence(engine, root);

        // The stable block at the head of the lane, its front wall of stone the one to ride into.
        (string Name, Vector3 Center, Vector3 Size, float Yaw, Rgba Color)[] pieces =
        [
            ("StableWall", new(0f, 1.3f, WallFace - 0.4f), new(16f, 2.6f, 0.8f), 0f, Stone),
            ("StableHouse", new(0f, 1.9f, WallFace - 3f), new(16f, 3.8f, 4.4f), 0f, Timber),
            ("StableRoof", new(0f, 4.1f, WallFace - 2.6f), new(17f, 0.5f, 5.6f), 0f, Roof),
            ("Trough", new(-6f, 0.35f, WallFace + 1f), new(2.4f, 0.7f, 0.8f), 0f, Timber),
            ("Bale1", new(6f, 0.45f, WallFace + 1.2f), new(1.4f, 0.9f, 0.9f), 10f, Hay),
            ("Bale2", new(7.3f, 0.45f, WallFace + 1.6f), new(1.4f, 0.9f, 0.9f), -20f, Hay),
            ("Bale3", new(6.6f, 1.3f, WallFace + 1.4f), new(1.4f, 0.8f, 0.9f), -5f, Hay),
            ("Bale4", new(-9f, 0.45f, 10f), new(1.4f, 0.9f, 0.9f), 40f, Hay),
        ];
        foreach (var (name, center, size, yaw, color) in pieces)
        {
            Solid(engine, root, name, center, size, yaw, color);
        }
    }

    // Two rails on posts all round the paddock.
    private static void Fence(Engine engine, SceneObject root)
    {
        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f;
            var turn = Orientation.FromEulerDegrees(0f, yaw, 0f);
            foreach (var height in (ReadOnlySpan<float>)[0.45f, 0.9f])
            {
                Solid(engine, root, $"Rail{side}", Vector3.Transform(new Vector3(0f, height, -HalfSize), turn), new Vector3(HalfSize * 2f, 0.12f, 0.12f), yaw, Timber);
            }
            for (var post = -4; post <= 4; post++)
            {
                Solid(engine, root, $"Post{side}.{post}", Vector3.Transform(new Vector3(post * HalfSize / 4f, 0.55f, -HalfSize), turn), new Vector3(0.18f, 1.1f, 0.18f), yaw, Timber);
            }
        }
    }

    private static void Flat(Engine engine, SceneObject root, string name, Vector3 at, Vector3 size, Rgba color)
    {
        var obj = engine.CreateObject(name, root);
        obj.Position = at;
        MeshVisual.Add(obj, MeshShape.Plane, size, Vector3.Zero, new Material(color)).CastsShadow = false;
    }

    private static void Solid(Engine engine, SceneObject root, string name, Vector3 center, Vector3 size, float yaw, Rgba color) =>
        MeshVisual.Add(LevelGeometry.AddBox(engine, name, center, size, root, yaw).Object, MeshShape.Box, size, Vector3.Zero, new Material(color));
}
