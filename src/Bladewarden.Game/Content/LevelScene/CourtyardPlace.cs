/*
 * Builds a static courtyard under one root object, with no state kept beyond the shared colours.
 * Build is the only entry: it sets the layout round the line x = 0, from the gate at z = 23.5 down
 * to the hall at z = -29, and hands each helper a foot point at ground level. Parts are placed by
 * their middle, so the helpers add half a height to stand them on the ground. Walls, lanterns,
 * posts and racks hang their details from one solid body, in offsets from its middle, while the
 * gate, hall and bell put their parts straight on the root, in offsets from the foot.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The courtyard of a fighting school, where the examination is held: stone flags, a red gate behind
/// the start, the hall at the far end, white walls with tiled caps, stone lanterns, weapon racks,
/// practice posts and a bell.
/// </summary>
internal static class CourtyardPlace
{
    private static readonly Rgba Lacquer = Rgba.FromHex(0xA8281E);
    private static readonly Rgba Tile = Rgba.FromHex(0x2E3440);
    private static readonly Rgba Plaster = Rgba.FromHex(0xE2DCCC);
    private static readonly Rgba Stone = Rgba.FromHex(0x8E8A80);
    private static readonly Rgba Timber = Rgba.FromHex(0x6A4A2E);

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0xB0A894), 40f, 64f, new Vector3(-0.35f, -0.8f, -0.5f), Rgba.FromHex(0x7A9CC8));
        // Raised a centimetre so it doesn't share a plane with ground at height 0. It spans z = 23
        // to -27, which tucks its far end a metre under the hall floor, whose front is at -26.
        Piece(root, "Path", new Vector3(0f, 0.01f, -2f), MeshShape.Box, new Vector3(4.5f, 0.02f, 50f), Rgba.FromHex(0x9A9284));
        // Side is -1 or 1 and mirrors x; it also goes into the names, which keeps left and right
        // apart.
        for (var side = -1; side <= 1; side += 2)
        {
            Wall(root, $"Wall{side}", new Vector3(side * 13f, 0f, -2f), new Vector3(0.6f, 3.2f, 56f));
            for (var i = 0; i < 3; i++)
            {
                // Lanterns stand at z = 14, 0 and -14, the posts behind them at 10, -2 and -14.
                StoneLantern(root, $"Lantern{side}_{i}", new Vector3(side * 6.5f, 0f, 14f - (i * 14f)));
                Post(root, $"Post{side}_{i}", new Vector3(side * 10.5f, 0f, 10f - (i * 12f)));
            }
            Rack(root, $"Rack{side}", new Vector3(side * 12.2f, 0f, -8f), side);
        }
        // The width is twice the side walls' 13 plus their 0.6 thickness, so the corners close
        // flush at z = 26. Change these together.
        Wall(root, "WallNorth", new Vector3(0f, 0f, 26f), new Vector3(26.6f, 3.2f, 0.6f));
        Gate(root, new Vector3(0f, 0f, 23.5f));
        Hall(root, new Vector3(0f, 0f, -29f));
        Bell(root, new Vector3(-8.5f, 0f, -21f));
    }

    // A plastered wall with a dark tiled cap.
    private static void Wall(SceneObject root, string name, Vector3 foot, Vector3 size)
    {
        var wall = Solid(root, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, Plaster);
        // For a 3.2 high wall the cap's middle is 1.72 above the wall's middle; being 0.25 thick,
        // it sinks 0.005 into the top and leaves no gap. It overhangs by 0.25 on each side.
        Piece(wall, "Cap", new Vector3(0f, size.Y * 0.5f + 0.12f, 0f), MeshShape.Box, new Vector3(size.X + 0.5f, 0.25f, size.Z + 0.5f), Tile);
    }

    // Two red pillars, a double lintel and a dark roof over them: the school's gate.
    private static void Gate(SceneObject root, Vector3 foot)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // The inner faces are 5.5 apart, which leaves room for the 4.5 wide path.
            Solid(root, $"GatePillar{side}", foot + new Vector3(side * 3f, 2.6f, 0f), new Vector3(0.5f, 5.2f, 0.5f), Lacquer);
        }
        Piece(root, "GateBeam", foot + new Vector3(0f, 4.4f, 0f), MeshShape.Box, new Vector3(7.6f, 0.35f, 0.45f), Lacquer);
        Piece(root, "GateLintel", foot + new Vector3(0f, 5.3f, 0f), MeshShape.Box, new Vector3(8.6f, 0.45f, 0.6f), Lacquer);
        Piece(root, "GateRoof", foot + new Vector3(0f, 5.7f, 0f), MeshShape.Box, new Vector3(9.4f, 0.3f, 1.4f), Tile);
        // Fills the gap between beam and lintel (4.575 to 5.075) and is set toward negative z, so
        // it faces the courtyard.
        var plaque = Piece(root, "GatePlaque", foot + new Vector3(0f, 4.85f, -0.26f), MeshShape.Box, new Vector3(1.2f, 0.6f, 0.08f), Rgba.FromHex(0x1A1A1E));
        plaque.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x3A2A08);
    }

    // The hall: a raised floor, red pillars along its front, and a wide roof in two slopes.
    private static void Hall(SceneObject root, Vector3 foot)
    {
        Solid(root, "HallFloor", foot + new Vector3(0f, 0.4f, 0f), new Vector3(16f, 0.8f, 6f), Stone);
        // Starts at 0.8, the top of the floor: 3 less half of 4.4. The door and pillars rest on
        // the same height, so a change to the floor moves them all.
        Solid(root, "HallWall", foot + new Vector3(0f, 3f, -1.5f), new Vector3(15f, 4.4f, 0.5f), Rgba.FromHex(0xD8CDB4));
        Piece(root, "HallDoor", foot + new Vector3(0f, 2.2f, -1.2f), MeshShape.Box, new Vector3(3f, 2.8f, 0.1f), Rgba.FromHex(0x4A2C1A));
        for (var i = 0; i < 6; i++)
        {
            // Six pillars from x = -7 to 7; the middle gap, -1.4 to 1.4, lies in front of the
            // door.
            Solid(root, $"HallPillar{i}", foot + new Vector3(-7f + (i * 2.8f), 2.8f, 2.5f), new Vector3(0.45f, 4f, 0.45f), Lacquer);
        }
        for (var side = -1; side <= 1; side += 2)
        {
            var slope = Piece(root, $"HallRoof{side}", foot + new Vector3(0f, 5.6f, side * 1.9f), MeshShape.Box, new Vector3(18f, 0.3f, 4.6f), Tile);
            // The opposite tilts lower the outer edges and raise the inner ones by about 0.94 (2.3
            // times the sine of 24 degrees), to meet near 6.54 under the ridge at 6.55.
            slope.LocalRotation = Orientation.FromEulerDegrees(side * 24f, 0f, 0f);
        }
        Piece(root, "HallRidge", foot + new Vector3(0f, 6.55f, 0f), MeshShape.Box, new Vector3(18.4f, 0.35f, 0.5f), Rgba.FromHex(0x1E232C));
        for (var side = -1; side <= 1; side += 2)
        {
            // The back edge, 3.6 - 0.6 = 3, meets the front of the floor.
            Piece(root, $"HallStep{side}", foot + new Vector3(side * 4.8f, 0.15f, 3.6f), MeshShape.Box, new Vector3(2.4f, 0.3f, 1.2f), Stone);
        }
    }

    // A stone lantern: base, shaft, a lit chamber and a cap.
    private static void StoneLantern(SceneObject root, string name, Vector3 foot)
    {
        var lantern = Solid(root, name, foot + new Vector3(0f, 0.6f, 0f), new Vector3(0.45f, 1.2f, 0.45f), Stone);
        Piece(lantern, "Base", new Vector3(0f, -0.5f, 0f), MeshShape.Box, new Vector3(0.8f, 0.2f, 0.8f), Stone);
        var light = Piece(lantern, "Chamber", new Vector3(0f, 0.8f, 0f), MeshShape.Box, new Vector3(0.6f, 0.45f, 0.6f), Rgba.FromHex(0xFFE0A0));
        // The glow is only in the material; no lamp is created here.
        light.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0xC08A30);
        Piece(lantern, "Cap", new Vector3(0f, 1.15f, 0f), MeshShape.Cone, new Vector3(1f, 0.4f, 1f), Stone);
    }

    // A wooden practice man: a post with two short arms and a leg.
    private static void Post(SceneObject root, string name, Vector3 foot)
    {
        var post = Solid(root, name, foot + new Vector3(0f, 0.9f, 0f), new Vector3(0.35f, 1.8f, 0.35f), Timber);
        Piece(post, "Head", new Vector3(0f, 1f, 0f), MeshShape.Sphere, new Vector3(0.32f), Timber.Scaled(1.15f));
        for (var side = -1; side <= 1; side += 2)
        {
            var arm = Piece(post, $"Arm{side}", new Vector3(side * 0.12f, 0.35f, -0.3f), MeshShape.Cylinder, new Vector3(0.08f, 0.55f, 0.08f), Timber.Scaled(0.8f));
            // Side turns the arms 15 degrees apart in mirror image. Arms and leg sit at negative
            // z, so each post faces the hall.
            arm.LocalRotation = Orientation.FromEulerDegrees(70f, side * 15f, 0f);
        }
        var leg = Piece(post, "Leg", new Vector3(0f, -0.45f, -0.3f), MeshShape.Cylinder, new Vector3(0.09f, 0.6f, 0.09f), Timber.Scaled(0.8f));
        leg.LocalRotation = Orientation.FromEulerDegrees(60f, 0f, 0f);
    }

    // A rack along a wall holding the school's weapons upright.
    private static void Rack(SceneObject root, string name, Vector3 foot, int side)
    {
        var rack = Solid(root, name, foot + new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 1.8f, 5f), Timber);
        // Minus side points from the wall to the middle of the courtyard: the left rack (side -1)
        // gets +0.3.
        Piece(rack, "Bar", new Vector3(-side * 0.3f, 0.6f, 0f), MeshShape.Box, new Vector3(0.08f, 0.08f, 5f), Timber.Scaled(0.7f));
        (string Group, int Model)[] held =
        [
            (GameNames.Weapons.Sword, 0), (GameNames.Weapons.Staff, 0), (GameNames.Weapons.Sword, 2),
            (GameNames.Weapons.Staff, 1), (GameNames.Weapons.Sword, 1), (GameNames.Weapons.Sword, 3),
        ];
        for (var i = 0; i < held.Length; i++)
        {
            // Made as a child of the rack, so the names Held0 to Held5 repeat in both racks.
            var weapon = root.Engine.CreateObject($"Held{i}", rack);
            // Six weapons at 0.8 steps run from z = -2 to 2, inside the rack's length of 5; a
            // longer list needs a smaller step.
            weapon.LocalPosition = new Vector3(-side * 0.36f, -0.75f, -2f + (i * 0.8f));
            // A quarter turn about x brings the model's z axis to the vertical.
            weapon.LocalRotation = Orientation.FromEulerDegrees(90f, 0f, 0f);
            // The result is used unchecked, so each pair in the list must be one that WeaponModels
            // can find.
            WeaponModels.Find(held[i].Group, held[i].Model)!.Build(weapon);
        }
    }

    // Two posts and a beam with a bronze bell hanging from it.
    private static void Bell(SceneObject root, Vector3 foot)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            Solid(root, $"BellPost{side}", foot + new Vector3(side * 1.1f, 1.8f, 0f), new Vector3(0.3f, 3.6f, 0.3f), Timber);
        }
        Piece(root, "BellBeam", foot + new Vector3(0f, 3.55f, 0f), MeshShape.Box, new Vector3(2.9f, 0.3f, 0.35f), Timber);
        Piece(root, "BellRoof", foot + new Vector3(0f, 3.9f, 0f), MeshShape.Box, new Vector3(3.4f, 0.2f, 1.3f), Tile);
        // The top is at 2.75 + 0.6 = 3.35, just under the beam's lower face at 3.4.
        var bell = Piece(root, "Bell", foot + new Vector3(0f, 2.75f, 0f), MeshShape.Cone, new Vector3(0.9f, 1.2f, 0.9f), Rgba.FromHex(0x8A6A2A));
        bell.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.7f;
    }
}
