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
        var light = sun.AddBehaviour<LightSource>();
        light.Kind = LightKind.Directional;
        light.Color = Rgba.FromHex(0xFFF0D6);

        LevelGeometry.AddGround(engine, Vector3.Zero, (HalfSize * 2f) + 8f, (HalfSize * 2f) + 8f, root);
        Flat(engine, root, "Field", new Vector3(0f, 0f, 0f), new Vector3((HalfSize * 2f) + 8f, 1f, (HalfSize * 2f) + 8f), Grass);
        Flat(engine, root, "Lane", new Vector3(0f, 0.01f, -4f), new Vector3(6f, 1f, 34f), Sand);

        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f;
            var turn = Orientation.FromEulerDegrees(0f, yaw, 0f);
            Solid(engine, root, $"Rail{side}", Vector3.Transform(new Vector3(0f, 0.9f, -HalfSize), turn), new Vector3(HalfSize * 2f, 0.12f, 0.12f), yaw, Timber);
            Solid(engine, root, $"LowRail{side}", Vector3.Transform(new Vector3(0f, 0.45f, -HalfSize), turn), new Vector3(HalfSize * 2f, 0.12f, 0.12f), yaw, Timber);
            for (var post = -4; post <= 4; post++)
            {
                Solid(engine, root, $"Post{side}.{post}", Vector3.Transform(new Vector3(post * HalfSize / 4f, 0.55f, -HalfSize), turn), new Vector3(0.18f, 1.1f, 0.18f), yaw, Timber);
            }
        }

        // The stable block at the head of the lane, its front wall of stone the one to ride into.
        Solid(engine, root, "StableWall", new Vector3(0f, 1.3f, WallFace - 0.4f), new Vector3(16f, 2.6f, 0.8f), 0f, Stone);
        Solid(engine, root, "StableHouse", new Vector3(0f, 1.9f, WallFace - 3f), new Vector3(16f, 3.8f, 4.4f), 0f, Timber);
        Solid(engine, root, "StableRoof", new Vector3(0f, 4.1f, WallFace - 2.6f), new Vector3(17f, 0.5f, 5.6f), 0f, Roof);
        Solid(engine, root, "Trough", new Vector3(-6f, 0.35f, WallFace + 1f), new Vector3(2.4f, 0.7f, 0.8f), 0f, Timber);
        Solid(engine, root, "Bale1", new Vector3(6f, 0.45f, WallFace + 1.2f), new Vector3(1.4f, 0.9f, 0.9f), 10f, Hay);
        Solid(engine, root, "Bale2", new Vector3(7.3f, 0.45f, WallFace + 1.6f), new Vector3(1.4f, 0.9f, 0.9f), -20f, Hay);
        Solid(engine, root, "Bale3", new Vector3(6.6f, 1.3f, WallFace + 1.4f), new Vector3(1.4f, 0.8f, 0.9f), -5f, Hay);
        Solid(engine, root, "Bale4", new Vector3(-9f, 0.45f, 10f), new Vector3(1.4f, 0.9f, 0.9f), 40f, Hay);
    }

    private static void Flat(Engine engine, SceneObject root, string name, Vector3 at, Vector3 size, Rgba color)
    {
        var obj = engine.CreateObject(name, root);
        obj.Position = at;
        obj.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = MeshShape.Plane;
            v.Size = size;
            v.Material = new Material(color);
            v.CastsShadow = false;
        });
    }

    private static void Solid(Engine engine, SceneObject root, string name, Vector3 center, Vector3 size, float yaw, Rgba color)
    {
        var box = LevelGeometry.AddBox(engine, name, center, size, root, yaw);
        box.Object.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = MeshShape.Box;
            v.Size = size;
            v.Material = new Material(color);
        });
    }
}
