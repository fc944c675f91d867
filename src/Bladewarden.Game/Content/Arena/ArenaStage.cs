/*
 * Builds the yard's fixed surroundings under the given root: sunlight, ground, fence and
 * obstacles. Collision and looks are separate pieces: LevelGeometry supplies the ground and boxes,
 * and a MeshVisual of matching size draws each. Solid pairs the two for the fence, posts and
 * crates, so what is seen is what blocks. HalfSize drives ground, floor and fence together, while
 * posts and crates have fixed positions.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Arena;

/// <summary>The yard itself: sand floor, a low fence all round, a few posts and crates, the sun.</summary>
internal static class ArenaStage
{
    /// <summary>
    /// From the yard's centre to the middle of each fence, whose 0.3 thickness puts the inner face
    /// at 11.85.
    /// </summary>
    public const float HalfSize = 12f;

    private static readonly Rgba Sand = Rgba.FromHex(0xB8A47C);
    private static readonly Rgba Timber = Rgba.FromHex(0x7A5634);
    private static readonly Rgba Crate = Rgba.FromHex(0x9A7444);

    public static void Build(Engine engine, SceneObject root)
    {
        var sun = engine.CreateObject("Sun", root);
        sun.Rotation = Orientation.Look(new Vector3(-0.45f, -1f, -0.35f));
        var light = sun.AddBehaviour<LightSource>();
        light.Kind = LightKind.Directional;
        light.Color = Rgba.FromHex(0xFFF0D6);

        // 28 units square, reaching two past the fence on each side. The visible floor below
        // repeats this sum, so change both together.
        LevelGeometry.AddGround(engine, Vector3.Zero, HalfSize * 2f + 4f, HalfSize * 2f + 4f, root);
        var floor = engine.CreateObject("Floor", root);
        floor.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = MeshShape.Plane;
            v.Size = new Vector3((HalfSize * 2f) + 4f, 1f, (HalfSize * 2f) + 4f);
            v.Material = new Material(Sand);
            v.CastsShadow = false;
        });

        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f;
            // The same yaw moves the fence's centre and turns its box. Side 0 stands at z -12 and
            // side 2 at z 12, while 1 and 3 close the X ends.
            var along = Vector3.Transform(new Vector3(0f, 0.6f, -HalfSize), Orientation.FromEulerDegrees(0f, yaw, 0f));
            Solid(engine, root, $"Fence{side}", along, new Vector3(HalfSize * 2f, 1.2f, 0.3f), yaw, Timber);
        }
        Solid(engine, root, "Post1", new Vector3(-6f, 1.25f, 5f), new Vector3(0.5f, 2.5f, 0.5f), 0f, Timber);
        Solid(engine, root, "Post2", new Vector3(6.5f, 1.25f, -5f), new Vector3(0.5f, 2.5f, 0.5f), 0f, Timber);
        Solid(engine, root, "Crate1", new Vector3(-7f, 0.5f, -6f), new Vector3(1f, 1f, 1f), 20f, Crate);
        Solid(engine, root, "Crate2", new Vector3(-5.9f, 0.4f, -6.4f), new Vector3(0.8f, 0.8f, 0.8f), -10f, Crate);
        Solid(engine, root, "Crate3", new Vector3(7f, 0.5f, 6f), new Vector3(1f, 1f, 1f), 35f, Crate);
    }

    /// <summary>
    /// The centre is the box's middle, so anything standing on the floor needs a y of half its
    /// height, as Crate2 has 0.4 for 0.8.
    /// </summary>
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
