/*
 * Builds the throne hall as a fixed set of scene objects under one root, all in a single call to
 * Build. Build lays the ground, haze and light first, then hands each wall, column, throne and
 * chandelier to a helper that works from a foot point, a centre or a side of -1 or 1. Small parts
 * hang on the larger object they belong to, so their positions are offsets from its centre.
 * Torches and braziers come from CastlePlace, so a change there shows here too.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;
using static Bladewarden.Game.Content.Story.StoryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The great hall of Narlington Castle, taken by Zorandar Highmore: a chequered stone floor with a
/// long crimson carpet, two rows of columns, tall walls with moonlit windows and his purple-and-gold
/// banners, torches and hanging chandeliers, roof beams overhead, the great doors behind the player
/// and the throne on its dais at the far end.
/// </summary>
internal static class CastleHallPlace
{
    /// <summary>
    /// Distance from the middle to each side wall's inner face. Ground, walls and beams follow it,
    /// but tiles, carpet and columns use their own numbers and must be moved by hand.
    /// </summary>
    private const float HallHalfWidth = 11f;
    /// <summary>
    /// Columns, beams and walls follow this height; windows and banners are offset from the wall's
    /// centre, so they rise by half of any increase, while the chandeliers stay at 7.5.
    /// </summary>
    private const float WallHeight = 10f;

    private static readonly Rgba Stone = Rgba.FromHex(0x7A746A);
    private static readonly Rgba Floor = Rgba.FromHex(0x5A5650);
    private static readonly Rgba Carpet = Rgba.FromHex(0x7A1422);
    private static readonly Rgba Gold = Rgba.FromHex(0xD8A830);
    private static readonly Rgba Purple = Rgba.FromHex(0x3A1A52);
    private static readonly Rgba Timber = Rgba.FromHex(0x3A2818);

    public static void Build(SceneObject root)
    {
        Ground(root, Floor, 2f * HallHalfWidth + 4f, 76f, new Vector3(0.2f, -0.9f, -0.35f), Rgba.FromHex(0x0A0A12));
        var sky = Haze(root, Rgba.FromHex(0x1A1620), 26f, 80f, Rgba.FromHex(0x1A1620));
        // Set after Haze, to give a lighter ambient than the haze colours passed in.
        sky.AmbientSky = Rgba.FromHex(0x5A5060);
        var sun = root.Find("Sun")?.GetBehaviour<LightSource>();
        if (sun is not null)
        {
            sun.Color = Rgba.FromHex(0xB0A090);
            sun.Intensity = 0.6f;
        }
        Tiles(root);
        // The floor layers have staggered tops, tiles at 0.017, carpet at 0.03 and hems at 0.035,
        // so that no two faces share a height and flicker.
        Piece(root, "Carpet", new Vector3(0f, 0.02f, -2f), MeshShape.Box, new Vector3(4f, 0.02f, 62f), Carpet);
        for (var side = -1; side <= 1; side += 2)
        {
            Piece(root, $"CarpetHem{side}", new Vector3(side * 2.05f, 0.025f, -2f), MeshShape.Box, new Vector3(0.15f, 0.02f, 62f), Gold);
            SideWall(root, side);
            for (var i = 0; i < 6; i++)
            {
                Column(root, $"Column{side}_{i}", new Vector3(side * 6f, 0f, 24f - (i * 9f)));
            }
        }
        // The side walls run from z = -34 to 32, so the end walls are centred exactly on their
        // ends.
        EndWall(root, "DoorWall", 32f);
        EndWall(root, "ThroneWall", -34f);
        var doors = Piece(root, "GreatDoors", new Vector3(0f, 3.2f, 31.3f), MeshShape.Box, new Vector3(5f, 6.4f, 0.3f), Timber);
        Piece(doors, "DoorBand", new Vector3(0f, 1.5f, -0.17f), MeshShape.Box, new Vector3(5f, 0.25f, 0.05f), Rgba.FromHex(0x2A2A2E));
        Throne(root, new Vector3(0f, 0f, -29f));
        for (var i = 0; i < 5; i++)
        {
            // Kept as a Piece, since a solid overhead would read as raised ground to the walkable
            // map.
            Piece(root, $"Beam{i}", new Vector3(0f, WallHeight - 0.4f, 26f - (i * 13f)), MeshShape.Box, new Vector3(2f * HallHalfWidth, 0.6f, 0.6f), Timber);
        }
        for (var i = 0; i < 3; i++)
        {
            Chandelier(root, $"Chandelier{i}", new Vector3(0f, 7.5f, 16f - (i * 17f)));
        }
    }

    // A chequer of darker and lighter flags across the hall.
    private static void Tiles(SceneObject root)
    {
        for (var x = -5; x < 5; x++)
        {
            for (var z = -16; z < 16; z++)
            {
                // The lowest bit gives the parity for negative sums too: x = -5, z = -16 gives
                // -21, which is odd and leaves the ground bare, while x = -4 gives -20 and a tile.
                if (((x + z) & 1) == 0)
                {
                    Piece(root, $"Tile{x}_{z}", new Vector3((x * 2f) + 1f, 0.012f, (z * 2f) + 1f), MeshShape.Box, new Vector3(2f, 0.01f, 2f), Floor.Scaled(1.25f));
                }
            }
        }
    }

    // A long wall with tall moonlit windows, banners between them and torches below.
    private static void SideWall(SceneObject root, int side)
    {
        var x = side * (HallHalfWidth + 0.5f);
        var wall = Solid(root, $"HallWall{side}", new Vector3(x, WallHeight * 0.5f, -1f), new Vector3(1f, WallHeight, 66f), Stone);
        for (var i = 0; i < 5; i++)
        {
            var z = 22f - (i * 12f);
            // The wall's centre lies at z = -1, so adding 1 puts the window at world z: 22, 10 and
            // so on. The banner's -5 lands 6 further on, midway to the next window. Negating side
            // turns each offset towards the hall.
            Lit(wall, $"Window{i}", new Vector3(-side * 0.52f, 1.5f, z + 1f), MeshShape.Box, new Vector3(0.05f, 4f, 1.6f), Rgba.FromHex(0x3A4A7A));
            var banner = Piece(wall, $"Banner{i}", new Vector3(-side * 0.53f, 0.8f, z - 5f), MeshShape.Box, new Vector3(0.04f, 4.5f, 1.6f), Purple);
            Piece(banner, "Sigil", new Vector3(-side * 0.01f, 0.8f, 0f), MeshShape.Sphere, new Vector3(0.03f, 0.8f, 0.8f), Gold);
            Piece(banner, "Hem", new Vector3(-side * 0.01f, -2.1f, 0f), MeshShape.Box, new Vector3(0.03f, 0.25f, 1.6f), Gold);
            CastlePlace.Torch(wall, $"Torch{i}", new Vector3(-side * 0.65f, -1.8f, z - 2f));
        }
    }

    /// <summary>
    /// Two units wider than the hall, so it also covers the ends of both side walls, each 1 thick.
    /// </summary>
    private static void EndWall(SceneObject root, string name, float z)
    {
        Solid(root, name, new Vector3(0f, WallHeight * 0.5f, z), new Vector3(2f * HallHalfWidth + 2f, WallHeight, 1f), Stone.Scaled(0.9f));
    }

    // A stone column on a square base with a capital.
    private static void Column(SceneObject root, string name, Vector3 foot)
    {
        var column = Solid(root, name, foot + new Vector3(0f, WallHeight * 0.5f, 0f), new Vector3(1f, WallHeight, 1f), Stone.Scaled(1.1f));
        column.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        Piece(column, "Base", new Vector3(0f, -WallHeight * 0.5f + 0.25f, 0f), MeshShape.Box, new Vector3(1.4f, 0.5f, 1.4f), Stone);
        Piece(column, "Capital", new Vector3(0f, WallHeight * 0.5f - 0.3f, 0f), MeshShape.Box, new Vector3(1.4f, 0.6f, 1.4f), Stone);
    }

    // The dais with its steps, the high-backed throne in purple and gold and two braziers beside it.
    private static void Throne(SceneObject root, Vector3 foot)
    {
        for (var step = 0; step < 3; step++)
        {
            // Each step is 0.3 higher, 0.9 further back and 1.5 narrower than the last, so the
            // tops come at 0.3, 0.6 and 0.9.
            Solid(root, $"DaisStep{step}", foot + new Vector3(0f, 0.15f + (step * 0.3f), 1.8f - (step * 0.9f)), new Vector3(9f - (step * 1.5f), 0.3f, 1.8f), Stone.Scaled(0.85f));
        }
        var seat = Solid(root, "Throne", foot + new Vector3(0f, 1.6f, -1f), new Vector3(1.6f, 1f, 1.4f), Gold.Scaled(0.8f));
        Piece(seat, "Cushion", new Vector3(0f, 0.55f, 0f), MeshShape.Box, new Vector3(1.4f, 0.15f, 1.2f), Purple);
        Piece(seat, "Back", new Vector3(0f, 2f, -0.6f), MeshShape.Box, new Vector3(1.6f, 3.2f, 0.25f), Purple);
        Piece(seat, "BackFrame", new Vector3(0f, 3.7f, -0.62f), MeshShape.Cone, new Vector3(1.8f, 0.8f, 0.3f), Gold);
        for (var side = -1; side <= 1; side += 2)
        {
            Piece(seat, $"Arm{side}", new Vector3(side * 0.8f, 0.7f, 0f), MeshShape.Box, new Vector3(0.2f, 0.5f, 1.4f), Gold);
            CastlePlace.Brazier(root, $"ThroneBrazier{side}", foot + new Vector3(side * 3.5f, 0.85f, -0.5f));
        }
    }

    // An iron ring of candles on a chain, lighting the hall below.
    private static void Chandelier(SceneObject root, string name, Vector3 at)
    {
        var ring = Piece(root, name, at, MeshShape.Cylinder, new Vector3(2.4f, 0.12f, 2.4f), Rgba.FromHex(0x2A2624));
        Piece(ring, "Chain", new Vector3(0f, 1.1f, 0f), MeshShape.Cylinder, new Vector3(0.06f, 2.2f, 0.06f), Rgba.FromHex(0x2A2624));
        for (var i = 0; i < 6; i++)
        {
            // Six candles stand 60 degrees apart, just inside the ring's 1.2 radius; candle 1 is
            // at about x 0.95, z 0.55.
            var angle = i * MathF.Tau / 6f;
            Lit(ring, $"Candle{i}", new Vector3(MathF.Sin(angle) * 1.1f, 0.2f, MathF.Cos(angle) * 1.1f), MeshShape.Cone, new Vector3(0.12f, 0.25f, 0.12f), Rgba.FromHex(0xFFD080));
        }
        // One glow on the ring serves all its candles.
        Glow(ring, Rgba.FromHex(0xFFD8A0), 13f, 1f);
    }
}
