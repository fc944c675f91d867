/*
 * Fills a given root object with a fixed night garden; nothing is returned and the layout holds no
 * random part, so a rebuild gives the same place. Build sets ground and haze first, then mirrors
 * the bamboo, lanterns and walls across x = 0, and leaves the pavilion and the gate to their own
 * methods. The entrance lies at z 34 and the pavilion at z -25, so the way through runs toward
 * negative z. Children are placed from their parent's centre, which is why many offsets are half a
 * height plus or minus a little.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;
using static Bladewarden.Game.Content.Story.StoryKit;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// A walled garden after dark: a gravel path between bamboo thickets and stone lanterns, a pond,
/// and at the far end the pavilion where the friend waits.
/// </summary>
internal static class GardenPlace
{
    public const string Name = "garden";

    /// <summary>The pavilion's middle, where the friend waits and the last cutscene meets him.</summary>
    public static readonly Vector3 Pavilion = new(0f, 0f, -25f);

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0x3E5A3A), 30f, 72f, new Vector3(0.5f, -0.6f, 0.55f), Rgba.FromHex(0x1E2A4A));
        var sky = Haze(root, Rgba.FromHex(0x2A3A4A), 18f, 80f, Rgba.FromHex(0x4A5A80));
        // Haze hands back the object that holds the ambient colours, so this change has to follow
        // that call.
        sky.AmbientSky = Rgba.FromHex(0x4A5A7A);
        Piece(root, "Path", new Vector3(0f, 0.02f, 2f), MeshShape.Box, new Vector3(5.5f, 0.04f, 60f), Rgba.FromHex(0xA89E8C));
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 7; i++)
            {
                // The x distance alternates between 8.5 and 9.5 so the row is not straight, and z
                // runs from 28 down to -23. The seed i + side goes from -1 to 5 on the left and 1
                // to 7 on the right, so facing thickets differ.
                Bamboo(root, $"Bamboo{side}_{i}", new Vector3(side * (8.5f + (i % 2)), 0f, 28f - (i * 8.5f)), i + side);
            }
            for (var i = 0; i < 5; i++)
            {
                StoneLantern(root, $"Lantern{side}_{i}", new Vector3(side * 3.6f, 0f, 22f - (i * 10f)));
            }
            Wall(root, $"Wall{side}", new Vector3(side * 14f, 0f, 0f), new Vector3(0.6f, 3.2f, 70f));
            // Centred at 8.5 and 11 wide, this reaches from x 3, the gate post, to x 14, the side
            // wall, and leaves no gap at either end.
            Wall(root, $"GateWall{side}", new Vector3(side * 8.5f, 0f, 34f), new Vector3(11f, 3.2f, 0.6f));
        }
        var pond = Solid(root, "Pond", new Vector3(-6f, 0.1f, -8f), new Vector3(4.4f, 0.2f, 6f), Rgba.FromHex(0x6A6A60));
        // The water box spans 0.1 to 0.12 above the pond's centre, just on top of the stone, with
        // a 0.2 rim around it.
        Piece(pond, "Water", new Vector3(0f, 0.11f, 0f), MeshShape.Box, new Vector3(4f, 0.02f, 5.6f), Rgba.FromHex(0x1E3A5A)).GetBehaviour<MeshVisual>()!.Material.Gloss = 0.9f;
        Tree(root, "Maple", new Vector3(6f, 0f, -10f), 5f, Rgba.FromHex(0xA8321E));
        BuildPavilion(root);
        Gate(root);
    }

    // Plaster under a cap of dark tiles.
    private static void Wall(SceneObject root, string name, Vector3 foot, Vector3 size)
    {
        var wall = Solid(root, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, Rgba.FromHex(0xD8CCB0));
        // Half the cap's own 0.24 height is added so that it rests on the wall: a 3.2 high wall
        // carries tiles from 3.2 to 3.44.
        Piece(wall, "Tiles", new Vector3(0f, size.Y * 0.5f + 0.12f, 0f), MeshShape.Box, new Vector3(size.X + 0.4f, 0.24f, size.Z + 0.4f), Rgba.FromHex(0x2E3438));
    }

    // Two red posts under a tiled roof, the doors shut behind the hero.
    private static void Gate(SceneObject root)
    {
        var red = Rgba.FromHex(0x9A2A1E);
        Solid(root, "GatePostLeft", new Vector3(-3f, 1.9f, 34f), new Vector3(0.5f, 3.8f, 0.5f), red);
        Solid(root, "GatePostRight", new Vector3(3f, 1.9f, 34f), new Vector3(0.5f, 3.8f, 0.5f), red);
        // The 5.5 width fills the opening between the posts, whose inner faces are at x -2.75 and
        // 2.75.
        Solid(root, "GateDoors", new Vector3(0f, 1.5f, 34.2f), new Vector3(5.5f, 3f, 0.2f), Rgba.FromHex(0x5A3A22));
        var roof = Piece(root, "GateRoof", new Vector3(0f, 4.2f, 34f), MeshShape.Box, new Vector3(8f, 0.5f, 1.8f), Rgba.FromHex(0x2E3438));
        // Hung 0.4 below the roof's centre, the beam touches the roof's underside at 3.95 and
        // overlaps the post tops at 3.8.
        Piece(roof, "Beam", new Vector3(0f, -0.4f, 0f), MeshShape.Box, new Vector3(7f, 0.3f, 0.6f), red);
        var lamp = Lit(root, "GateLantern", new Vector3(0f, 3.4f, 33.4f), MeshShape.Sphere, new Vector3(0.45f, 0.6f, 0.45f), Rgba.FromHex(0xFF8A4A));
        Glow(lamp, Rgba.FromHex(0xFFA060), 7f, 0.9f);
    }

    // A thicket of tall canes, some leaning; the middle one stands in the way.
    private static void Bamboo(SceneObject root, string name, Vector3 foot, int seed)
    {
        var clump = Solid(root, name, foot + new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 1.6f), Rgba.FromHex(0x2E4A26));
        for (var i = 0; i < 5; i++)
        {
            // The remainder gives half-unit steps. With seed 1 the canes are 5.5, 4.5, 6, 5 and
            // 6.5 tall. Seed -1 gives negative remainders, since C# keeps the sign, and its
            // shortest cane is 2.5.
            var height = 4.5f + (((seed * 7) + (i * 3)) % 5) * 0.5f;
            // The multipliers scatter the canes within 0.6 of the centre, in the same pattern for
            // each thicket. Taking 0.6 off the half height cancels the clump's own lift, so the
            // cane starts at the ground.
            var cane = Piece(clump, $"Cane{i}", new Vector3(((i * 37) % 13 - 6) * 0.1f, height * 0.5f - 0.6f, ((i * 53) % 11 - 5) * 0.12f), MeshShape.Cylinder, new Vector3(0.12f, height, 0.12f), Rgba.FromHex(0x6A9A3A));
            cane.LocalRotation = Orientation.FromEulerDegrees(((i * 5) % 9) - 4f, 0f, ((i * 7) % 11) - 5f);
            Piece(cane, "Leaves", new Vector3(0f, height * 0.42f, 0f), MeshShape.Sphere, new Vector3(1.1f, 0.8f, 1.1f), Rgba.FromHex(0x3A7A2E));
        }
    }

    // A raised floor, four red posts, a curved roof and two paper lanterns.
    private static void BuildPavilion(SceneObject root)
    {
        var red = Rgba.FromHex(0x9A2A1E);
        Piece(root, "PavilionFloor", Pavilion + new Vector3(0f, 0.1f, 0f), MeshShape.Box, new Vector3(7f, 0.2f, 6f), Rgba.FromHex(0x6A4A2E));
        for (var i = 0; i < 4; i++)
        {
            // The parity of i picks the x side and i < 2 the back pair, so 0 to 3 cover the four
            // corners once each.
            Solid(root, $"PavilionPost{i}", Pavilion + new Vector3(i % 2 == 0 ? -3f : 3f, 1.6f, i < 2 ? -2.5f : 2.5f), new Vector3(0.3f, 3.2f, 0.3f), red);
        }
        var roof = Piece(root, "PavilionRoof", Pavilion + new Vector3(0f, 3.6f, 0f), MeshShape.Cone, new Vector3(9.5f, 1.6f, 8.5f), Rgba.FromHex(0x2A2A30));
        Piece(roof, "Eaves", new Vector3(0f, -0.95f, 0f), MeshShape.Box, new Vector3(8.4f, 0.2f, 7.4f), red);
        for (var side = -1; side <= 1; side += 2)
        {
            var lantern = Lit(root, $"PaperLantern{side}", Pavilion + new Vector3(side * 2.4f, 2.5f, 2.6f), MeshShape.Sphere, new Vector3(0.5f, 0.65f, 0.5f), Rgba.FromHex(0xFF8A4A));
            Glow(lantern, Rgba.FromHex(0xFFA060), 8f, 1f);
        }
        Solid(root, "BackScreen", Pavilion + new Vector3(0f, 1.4f, -3.2f), new Vector3(7f, 2.8f, 0.2f), Rgba.FromHex(0xD8C8A0));
    }
}
