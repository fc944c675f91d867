using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;
using static Bladewarden.Game.Content.Story.StoryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// Narlington Castle, in two parts. The gate: the road and the bridge over the moat, the gatehouse
/// with its raised portcullis in the crenellated front wall, and the outer courtyard behind it with
/// carts, barrels, a well and the keep at the far end. The inner ward, where the fire demon burns:
/// walls all round, the stables and the smithy, braziers, scorched flags and charred beams, and the
/// keep's stair. The courtyard's flanks along the side walls stay clear, for the men on the walls.
/// </summary>
internal static class CastlePlace
{
    /// <summary>The courtyard's side walls stand this far from the middle, each side.</summary>
    public const float SideWallX = 13f;

    private static readonly Rgba Stone = Rgba.FromHex(0x8C867A);
    private static readonly Rgba DarkStone = Rgba.FromHex(0x5E5A52);
    private static readonly Rgba Earth = Rgba.FromHex(0x7A6E5A);
    private static readonly Rgba Timber = Rgba.FromHex(0x5A3E26);
    private static readonly Rgba Banner = Rgba.FromHex(0x1E3E8A);
    private static readonly Rgba Flame = Rgba.FromHex(0xFFA030);

    /// <summary>Level 11: before and behind the gate.</summary>
    public static void BuildGate(SceneObject root)
    {
        Ground(root, Earth, 56f, 84f, new Vector3(-0.4f, -0.75f, -0.5f), Rgba.FromHex(0x6A8AB8));
        Haze(root, Rgba.FromHex(0xA8B4C0), 40f, 140f);
        Piece(root, "Road", new Vector3(0f, 0.01f, 30f), MeshShape.Box, new Vector3(6f, 0.02f, 24f), Rgba.FromHex(0x8A7A60));
        Moat(root, 19f);
        FrontWall(root, 14f);
        Courtyard(root, -36f, 14f);
        Cart(root, "HayCart", new Vector3(-8.5f, 0f, 9f), 20f);
        Barrels(root, "Barrels", new Vector3(8.5f, 0f, 9.5f));
        Well(root, new Vector3(8f, 0f, -25f));
        for (var i = 0; i < 3; i++)
        {
            Solid(root, $"Dummy{i}", new Vector3(-9f + (i * 1.6f), 0.9f, -27f), new Vector3(0.35f, 1.8f, 0.35f), Timber);
        }
        for (var side = -1; side <= 1; side += 2)
        {
            Tree(root, $"Tree{side}", new Vector3(side * 12f, 0f, 32f), 6f, Rgba.FromHex(0x3E5A2E));
            Tree(root, $"TreeFar{side}", new Vector3(side * 18f, 0f, 26f), 7f, Rgba.FromHex(0x36522A));
        }
    }

    /// <summary>Level 13: the inner ward, scorched where the demon waits.</summary>
    public static void BuildInnerWard(SceneObject root)
    {
        Ground(root, Earth.Scaled(0.9f), 56f, 84f, new Vector3(0.3f, -0.7f, -0.6f), Rgba.FromHex(0x6A3A2A));
        Haze(root, Rgba.FromHex(0x6A4A3A), 30f, 120f, Rgba.FromHex(0xC07A4A));
        Piece(root, "Flags", new Vector3(0f, 0.01f, -2f), MeshShape.Box, new Vector3(10f, 0.02f, 70f), Stone.Scaled(0.9f));
        Wall(root, "BackGateWall", new Vector3(0f, 0f, 37f), new Vector3(2f * SideWallX + 2.4f, 8f, 2.4f));
        var doors = Piece(root, "InnerGate", new Vector3(0f, 2.6f, 35.7f), MeshShape.Box, new Vector3(5f, 5.2f, 0.3f), Timber);
        Piece(doors, "Band", new Vector3(0f, 0.8f, -0.17f), MeshShape.Box, new Vector3(5f, 0.25f, 0.05f), DarkStone);
        Courtyard(root, -36f, 37f);
        Stables(root, new Vector3(-10.5f, 0f, 18f));
        Smithy(root, new Vector3(10f, 0f, 16f));
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.Tau / 5f;
            Piece(root, $"Scorch{i}", new Vector3(MathF.Sin(angle) * 3f, 0.02f, -6f + (MathF.Cos(angle) * 2.5f)), MeshShape.Cylinder, new Vector3(4.5f, 0.02f, 3.5f), Rgba.FromHex(0x1E1812));
        }
        for (var side = -1; side <= 1; side += 2)
        {
            Brazier(root, $"Brazier{side}_0", new Vector3(side * 6f, 0f, 4f));
            Brazier(root, $"Brazier{side}_1", new Vector3(side * 6f, 0f, -16f));
            var beam = Piece(root, $"Beam{side}", new Vector3(side * 4.5f, 0.2f, -9f), MeshShape.Box, new Vector3(0.4f, 0.4f, 3.6f), Rgba.FromHex(0x221A14), side * 35f);
            beam.LocalRotation = Orientation.FromEulerDegrees(0f, side * 35f, 6f);
        }
        Cart(root, "BrokenCart", new Vector3(-8f, 0f, -24f), -30f);
        Barrels(root, "Barrels", new Vector3(8.5f, 0f, -25f));
    }

    // The moat across the road with a timber bridge; low unseen walls keep the fighters off the water.
    private static void Moat(SceneObject root, float z)
    {
        Lit(root, "Moat", new Vector3(0f, 0.02f, z), MeshShape.Box, new Vector3(56f, 0.02f, 4f), Rgba.FromHex(0x1E3A4A)).GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x0A1A22);
        Piece(root, "Bridge", new Vector3(0f, 0.12f, z), MeshShape.Box, new Vector3(5.6f, 0.2f, 5f), Timber);
        for (var side = -1; side <= 1; side += 2)
        {
            LevelGeometry.AddBox(root.Engine, $"MoatEdge{side}", new Vector3(side * 15.6f, 0.6f, z), new Vector3(24.8f, 1.2f, 4f), root);
            Solid(root, $"BridgeRail{side}", new Vector3(side * 2.9f, 0.6f, z), new Vector3(0.2f, 0.8f, 5f), Timber.Scaled(0.8f));
        }
    }

    // The front wall with the gatehouse: two towers, the arch over the passage and the raised portcullis.
    private static void FrontWall(SceneObject root, float z)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            Wall(root, $"FrontWall{side}", new Vector3(side * 15.5f, 0f, z), new Vector3(21f, 8f, 2.4f));
            Tower(root, $"GateTower{side}", new Vector3(side * 5f, 0f, z), 3.6f, 11f);
            Torch(root, $"GateTorch{side}", new Vector3(side * 3.2f, 3.2f, z + 1.9f));
            Hang(root, $"GateBanner{side}", new Vector3(side * 5f, 6.5f, z + 1.85f));
        }
        // Decoration only: a solid above the passage would read as raised ground to the walkable map.
        var arch = Piece(root, "GateArch", new Vector3(0f, 7f, z), MeshShape.Box, new Vector3(6.4f, 4.4f, 2.4f), Stone);
        Crenellate(arch, new Vector3(6.4f, 4.4f, 2.4f));
        for (var i = 0; i < 6; i++)
        {
            Piece(root, $"Portcullis{i}", new Vector3(-2.5f + i, 5.2f, z + 0.4f), MeshShape.Box, new Vector3(0.08f, 1.4f, 0.08f), Rgba.FromHex(0x2A2A2E));
        }
        Piece(root, "PortcullisBar", new Vector3(0f, 4.6f, z + 0.4f), MeshShape.Box, new Vector3(5.8f, 0.1f, 0.1f), Rgba.FromHex(0x2A2A2E));
        for (var side = -1; side <= 1; side += 2)
        {
            Piece(root, $"GateDoor{side}", new Vector3(side * 2.7f, 2.2f, z - 2.4f), MeshShape.Box, new Vector3(0.25f, 4.4f, 2.8f), Timber);
        }
    }

    // The side walls, the corner towers and the keep: what both parts have in common.
    private static void Courtyard(SceneObject root, float backZ, float frontZ)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            Wall(root, $"SideWall{side}", new Vector3(side * SideWallX, 0f, (backZ + frontZ) * 0.5f), new Vector3(2.4f, 7f, frontZ - backZ));
            Tower(root, $"CornerTower{side}", new Vector3(side * SideWallX, 0f, backZ), 4.2f, 12f);
            for (var i = 0; i < 4; i++)
            {
                Torch(root, $"WallTorch{side}_{i}", new Vector3(side * (SideWallX - 1.3f), 3.4f, 8f - (i * 12f)));
                Hang(root, $"WallBanner{side}_{i}", new Vector3(side * (SideWallX - 1.25f), 5f, 2f - (i * 12f)), side);
            }
        }
        Keep(root, new Vector3(0f, 0f, backZ - 1f));
    }

    // A crenellated stone wall.
    private static void Wall(SceneObject root, string name, Vector3 foot, Vector3 size)
    {
        var wall = Solid(root, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, Stone);
        Crenellate(wall, size);
    }

    // Merlons along the top of a block, along its longer side.
    private static void Crenellate(SceneObject block, Vector3 size)
    {
        var alongX = size.X >= size.Z;
        var length = alongX ? size.X : size.Z;
        var count = (int)(length / 1.6f);
        for (var i = 0; i < count; i++)
        {
            var t = -length * 0.5f + 0.8f + (i * 1.6f);
            var at = alongX ? new Vector3(t, size.Y * 0.5f + 0.4f, 0f) : new Vector3(0f, size.Y * 0.5f + 0.4f, t);
            Piece(block, $"Merlon{i}", at, MeshShape.Box, alongX ? new Vector3(0.8f, 0.8f, size.Z) : new Vector3(size.X, 0.8f, 0.8f), Stone.Scaled(0.95f));
        }
    }

    // A round tower with a ring of merlons and a dark pointed roof.
    private static void Tower(SceneObject root, string name, Vector3 foot, float width, float height)
    {
        var tower = Solid(root, name, foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, width), Stone.Scaled(0.95f));
        tower.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        Piece(tower, "Roof", new Vector3(0f, height * 0.5f + 1.6f, 0f), MeshShape.Cone, new Vector3(width + 0.8f, 3.2f, width + 0.8f), Rgba.FromHex(0x3A3446));
        for (var i = 0; i < 3; i++)
        {
            Lit(tower, $"Slit{i}", new Vector3(0f, -height * 0.25f + (i * 2.5f), width * 0.5f + 0.01f), MeshShape.Box, new Vector3(0.25f, 0.9f, 0.04f), Rgba.FromHex(0x3A2A10));
        }
    }

    // The keep: a great block with a door, lit windows, a stair and its own towers.
    private static void Keep(SceneObject root, Vector3 foot)
    {
        var keep = Solid(root, "Keep", foot + new Vector3(0f, 7f, -4f), new Vector3(18f, 14f, 8f), Stone.Scaled(0.9f));
        Crenellate(keep, new Vector3(18f, 14f, 8f));
        Piece(keep, "Door", new Vector3(0f, -4.6f, 4.02f), MeshShape.Box, new Vector3(3.2f, 4.8f, 0.06f), Timber.Scaled(0.8f));
        for (var i = 0; i < 4; i++)
        {
            Lit(keep, $"Window{i}", new Vector3(-6f + (i * 4f), 2f, 4.02f), MeshShape.Box, new Vector3(1f, 1.8f, 0.05f), Rgba.FromHex(0xE0B060));
        }
        for (var step = 0; step < 4; step++)
        {
            Solid(root, $"KeepStep{step}", foot + new Vector3(0f, 0.15f + (step * 0.3f), 1.6f - (step * 0.6f)), new Vector3(7f - (step * 0.6f), 0.3f, 0.6f), DarkStone);
        }
        for (var side = -1; side <= 1; side += 2)
        {
            Tower(root, $"KeepTower{side}", foot + new Vector3(side * 9.5f, 0f, -4f), 4f, 17f);
            Hang(root, $"KeepBanner{side}", foot + new Vector3(side * 4.5f, 9f, 0.04f));
        }
    }

    /// <summary>A torch in an iron bracket on a wall, with its warm light.</summary>
    public static void Torch(SceneObject root, string name, Vector3 at)
    {
        var bracket = Piece(root, name, at, MeshShape.Cylinder, new Vector3(0.12f, 0.6f, 0.12f), Rgba.FromHex(0x2A2420));
        var flame = Lit(bracket, "Flame", new Vector3(0f, 0.45f, 0f), MeshShape.Cone, new Vector3(0.26f, 0.45f, 0.26f), Flame);
        Glow(flame, Rgba.FromHex(0xFFB060), 7f, 0.8f);
    }

    // A long blue banner with the castle's gold bar, on a wall face (side turns it to face in from a side wall).
    private static void Hang(SceneObject root, string name, Vector3 at, int side = 0)
    {
        var yaw = side * -90f;
        var banner = Piece(root, name, at, MeshShape.Box, new Vector3(1.4f, 3.2f, 0.05f), Banner, yaw);
        Piece(banner, "Bar", new Vector3(0f, 0.6f, 0.03f), MeshShape.Box, new Vector3(1.4f, 0.25f, 0.02f), Rgba.FromHex(0xD8A830));
    }

    // A two-wheeled cart, turned by a yaw.
    private static void Cart(SceneObject root, string name, Vector3 foot, float yaw)
    {
        var cart = Solid(root, name, foot + new Vector3(0f, 0.9f, 0f), new Vector3(2f, 0.8f, 3.4f), Timber, yaw);
        Piece(cart, "Load", new Vector3(0f, 0.7f, 0f), MeshShape.Box, new Vector3(1.8f, 0.7f, 3f), Rgba.FromHex(0xC8A850));
        for (var side = -1; side <= 1; side += 2)
        {
            var wheel = Piece(cart, $"Wheel{side}", new Vector3(side * 1.1f, -0.3f, 0f), MeshShape.Cylinder, new Vector3(1.2f, 0.12f, 1.2f), Timber.Scaled(0.7f));
            wheel.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, 90f);
        }
    }

    private static void Barrels(SceneObject root, string name, Vector3 foot)
    {
        for (var i = 0; i < 3; i++)
        {
            var barrel = Solid(root, $"{name}{i}", foot + new Vector3((i % 2) * 0.9f, 0.55f, (i / 2) * 0.9f), new Vector3(0.8f, 1.1f, 0.8f), Timber.Scaled(1.2f));
            barrel.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        }
    }

    // A round stone well with a little roof on two posts.
    private static void Well(SceneObject root, Vector3 foot)
    {
        var well = Solid(root, "Well", foot + new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 1f, 1.8f), DarkStone);
        well.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        for (var side = -1; side <= 1; side += 2)
        {
            Piece(well, $"Post{side}", new Vector3(side * 0.8f, 1.2f, 0f), MeshShape.Box, new Vector3(0.15f, 1.6f, 0.15f), Timber);
        }
        Piece(well, "Roof", new Vector3(0f, 2.1f, 0f), MeshShape.Cone, new Vector3(2.4f, 0.8f, 2.4f), Rgba.FromHex(0x6A3A24));
    }

    // A long low stable along the west wall: timber posts, a sloped roof, hay.
    private static void Stables(SceneObject root, Vector3 foot)
    {
        var stable = Solid(root, "Stables", foot + new Vector3(0f, 1.4f, 0f), new Vector3(3f, 2.8f, 10f), Timber.Scaled(1.1f));
        var roof = Piece(stable, "Roof", new Vector3(0.4f, 1.6f, 0f), MeshShape.Box, new Vector3(4f, 0.25f, 10.6f), Rgba.FromHex(0x4A3426));
        roof.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, 14f);
        for (var i = 0; i < 3; i++)
        {
            Piece(stable, $"Stall{i}", new Vector3(1.52f, -0.3f, -3f + (i * 3f)), MeshShape.Box, new Vector3(0.05f, 1.6f, 2.2f), Rgba.FromHex(0x2A1E14));
        }
    }

    // The smithy by the east wall: a forge glowing under a hood, an anvil on its block.
    private static void Smithy(SceneObject root, Vector3 foot)
    {
        var forge = Solid(root, "Forge", foot + new Vector3(0f, 0.7f, 0f), new Vector3(2.2f, 1.4f, 2.2f), DarkStone);
        var coals = Lit(forge, "Coals", new Vector3(0f, 0.72f, 0f), MeshShape.Box, new Vector3(1.6f, 0.05f, 1.6f), Rgba.FromHex(0xFF5A10));
        Glow(coals, Rgba.FromHex(0xFF7A30), 8f, 1f);
        Piece(forge, "Hood", new Vector3(0f, 2f, 0f), MeshShape.Cone, new Vector3(2.4f, 1.4f, 2.4f), DarkStone.Scaled(0.8f));
        var anvil = Solid(root, "Anvil", foot + new Vector3(-2.2f, 0.4f, -2f), new Vector3(0.6f, 0.8f, 0.6f), Timber);
        Piece(anvil, "Iron", new Vector3(0f, 0.5f, 0f), MeshShape.Box, new Vector3(0.4f, 0.25f, 0.9f), Rgba.FromHex(0x2A2C30));
    }

    /// <summary>An iron brazier on its stand, burning with a steady flame; it stands in the way.</summary>
    public static void Brazier(SceneObject root, string name, Vector3 foot)
    {
        var stand = Solid(root, name, foot + new Vector3(0f, 0.55f, 0f), new Vector3(0.5f, 1.1f, 0.5f), Rgba.FromHex(0x2A2420));
        stand.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        Piece(stand, "Bowl", new Vector3(0f, 0.65f, 0f), MeshShape.Cylinder, new Vector3(1f, 0.3f, 1f), Rgba.FromHex(0x3A3430));
        var fire = Lit(stand, "Fire", new Vector3(0f, 1.1f, 0f), MeshShape.Cone, new Vector3(0.7f, 0.9f, 0.7f), Flame);
        Glow(fire, Rgba.FromHex(0xFF9A40), 9f, 1f);
    }
}
