/*
 * Builds a city rooftop at dusk from fixed coordinates under the given root, with the roof surface
 * at y = 0. Build mirrors parapets, air units, skylights and distant towers over side -1 and +1,
 * then places the single structures near the two ends. Solid parts carry colliders and Piece parts
 * do not, so several tall structures block only at their legs or posts. Some helpers hang details
 * on a block and measure from its centre; Mast and parts of Tank and Billboard are added to the
 * root and measured from the foot. Nothing is stored between calls.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// A tower's flat roof in the city at dusk: tar felt inside a low parapet, air-conditioning units
/// with their fans, skylights, a stair hut with its lamp, a water tank, an aerial mast and a big
/// billboard frame, and the lit towers of the city standing round it below.
/// </summary>
internal static class RooftopPlace
{
    private static readonly Rgba Felt = Rgba.FromHex(0x4A4A4E);
    private static readonly Rgba Parapet = Rgba.FromHex(0x9A948A);
    private static readonly Rgba Metal = Rgba.FromHex(0xA8AEB4);
    private static readonly Rgba DarkMetal = Rgba.FromHex(0x3A3E44);

    public static void Build(SceneObject root)
    {
        Ground(root, Felt, 40f, 80f, new Vector3(0.4f, -0.6f, -0.5f), Rgba.FromHex(0x3A3A6A));
        for (var side = -1; side <= 1; side += 2)
        {
            Wall(root, $"Parapet{side}", new Vector3(side * 13f, 0f, -6f), new Vector3(0.5f, 1.1f, 62f));
            for (var i = 0; i < 3; i++)
            {
                AirUnit(root, $"AirUnit{side}_{i}", new Vector3(side * 10f, 0f, 14f - (i * 15f)));
            }
            // The side also shifts z, so the skylights are staggered: the left one at z = -8, the
            // right one at z = 4.
            Skylight(root, $"Skylight{side}", new Vector3(side * 6.5f, 0f, -2f + (side * 6f)));
            for (var i = 0; i < 4; i++)
            {
                // Spreads four different heights over each side without randomness: 18, 36, 30, 24
                // on the left and 24, 18, 36, 30 on the right. The offset of 5 keeps the two rows
                // from mirroring each other.
                var height = 18f + ((i * 7 + (side > 0 ? 5 : 0)) % 4) * 6f;
                // The foot is 30 below the roof and the same 30 is added to the size, so the top
                // ends at height. Passing -side turns the windows towards the roof. Each window is
                // its own object: the first left tower, 48 tall, gets 16 rows of 4, so taller
                // towers cost many more objects.
                Building(root, $"Tower{side}_{i}", new Vector3(side * 22f, -30f, 18f - (i * 16f)), new Vector3(8f, height + 30f, 12f), Rgba.FromHex(i % 2 == 0 ? 0x5A6070u : 0x6A5A50u), -side);
            }
        }
        // 26.5 is the 26 between the side parapets' centre lines plus their thickness of 0.5,
        // which fills the corners.
        Wall(root, "ParapetNorth", new Vector3(0f, 0f, 25f), new Vector3(26.5f, 1.1f, 0.5f));
        Wall(root, "ParapetSouth", new Vector3(0f, 0f, -37f), new Vector3(26.5f, 1.1f, 0.5f));
        StairHut(root, new Vector3(-8f, 0f, 21f));
        Tank(root, new Vector3(8.5f, 0f, -31f));
        Mast(root, new Vector3(-9.5f, 0f, -30f));
        Billboard(root, new Vector3(0f, 0f, -35f));
    }

    /// <summary>
    /// Takes the foot of the wall and lifts the block by half its height. The coping rests on top
    /// and overhangs 0.075 on each side; it has no collider, so the wall blocks up to 1.1 but is
    /// seen up to 1.2.
    /// </summary>
    private static void Wall(SceneObject root, string name, Vector3 foot, Vector3 size)
    {
        var wall = Solid(root, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, Parapet);
        Piece(wall, "Coping", new Vector3(0f, size.Y * 0.5f + 0.05f, 0f), MeshShape.Box, new Vector3(size.X + 0.15f, 0.1f, size.Z + 0.15f), Rgba.FromHex(0xC8C2B6));
    }

    // A grey box on a frame with a round fan grille on top.
    private static void AirUnit(SceneObject root, string name, Vector3 foot)
    {
        // The centre at 0.75 with a height of 1.3 leaves a gap of 0.1 under the unit.
        var unit = Solid(root, name, foot + new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 1.3f, 2.4f), Metal);
        Piece(unit, "Fan", new Vector3(0f, 0.66f, 0.4f), MeshShape.Cylinder, new Vector3(1.2f, 0.06f, 1.2f), DarkMetal);
        // Set 0.04 higher than the fan disc of equal thickness, so the hub shows above it.
        Piece(unit, "Hub", new Vector3(0f, 0.7f, 0.4f), MeshShape.Cylinder, new Vector3(0.2f, 0.06f, 0.2f), Metal);
        // Reaches 0.1 into the unit's rear face so no seam shows, and sticks out 0.9 behind it
        // without a collider.
        Piece(unit, "Duct", new Vector3(0f, -0.2f, -1.6f), MeshShape.Box, new Vector3(0.5f, 0.5f, 1f), Metal);
    }

    // A low glass pyramid on a curb, lit from the floor below.
    private static void Skylight(SceneObject root, string name, Vector3 foot)
    {
        var curb = Solid(root, name, foot + new Vector3(0f, 0.25f, 0f), new Vector3(2.4f, 0.5f, 2.4f), Parapet);
        var glass = Piece(curb, "Glass", new Vector3(0f, 0.45f, 0f), MeshShape.Cone, new Vector3(2.2f, 0.4f, 2.2f), Rgba.FromHex(0x33485C));
        // The glow is only on the material; no light source is added here, unlike at the stair
        // hut.
        glass.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x141E28);
        glass.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.8f;
        for (var bar = -1; bar <= 1; bar += 2)
        {
            Piece(curb, $"Frame{bar}", new Vector3(0f, 0.3f, bar * 0.55f), MeshShape.Box, new Vector3(2.2f, 0.05f, 0.05f), Rgba.FromHex(0x2A2E34));
        }
    }

    // The stair hut with its door and a lamp over it.
    private static void StairHut(SceneObject root, Vector3 foot)
    {
        var hut = Solid(root, "StairHut", foot + new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 3.6f), Parapet);
        Piece(hut, "Roof", new Vector3(0f, 1.6f, 0f), MeshShape.Box, new Vector3(4.3f, 0.2f, 3.9f), DarkMetal);
        // The door is on the -Z face because the hut stands at the north end and the roof
        // stretches away to the south.
        Piece(hut, "Door", new Vector3(1.2f, -0.45f, -1.82f), MeshShape.Box, new Vector3(1f, 2.1f, 0.05f), Rgba.FromHex(0x6A2A20));
        // Hung at z = -1.9, outside the hut's face at -1.8, so the light it carries is in front of
        // the wall.
        var lamp = Piece(hut, "Lamp", new Vector3(1.2f, 0.9f, -1.9f), MeshShape.Sphere, new Vector3(0.3f), Rgba.FromHex(0xFFE2A0));
        lamp.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0xFFD27A);
        lamp.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Rgba.FromHex(0xFFD9A0);
            l.Range = 10f;
            l.Intensity = 0.9f;
        });
    }

    /// <summary>
    /// The legs are 1.6 tall and the tank's underside is at 3 - 1.4 = 1.6, so it rests on them.
    /// Only the legs are solid; the tank and its lid have no collider.
    /// </summary>
    private static void Tank(SceneObject root, Vector3 foot)
    {
        for (var i = 0; i < 4; i++)
        {
            Solid(root, $"TankLeg{i}", foot + new Vector3(i % 2 == 0 ? -1f : 1f, 0.8f, i < 2 ? -1f : 1f), new Vector3(0.2f, 1.6f, 0.2f), DarkMetal);
        }
        var tank = Piece(root, "Tank", foot + new Vector3(0f, 3f, 0f), MeshShape.Cylinder, new Vector3(2.8f, 2.8f, 2.8f), Rgba.FromHex(0x7A6A5A));
        Piece(tank, "Lid", new Vector3(0f, 1.55f, 0f), MeshShape.Cone, new Vector3(3f, 0.6f, 3f), DarkMetal);
    }

    // A lattice mast with a blinking-red top lamp.
    private static void Mast(SceneObject root, Vector3 foot)
    {
        Solid(root, "Mast", foot + new Vector3(0f, 4f, 0f), new Vector3(0.25f, 8f, 0.25f), Metal);
        for (var i = 0; i < 3; i++)
        {
            // The arms climb by 2 and shrink by 0.4: widths 1.6, 1.2 and 0.8 at heights 3, 5 and
            // 7.
            Piece(root, $"MastArm{i}", foot + new Vector3(0f, 3f + (i * 2f), 0f), MeshShape.Box, new Vector3(1.6f - (i * 0.4f), 0.08f, 0.08f), Metal);
        }
        var top = Piece(root, "MastLamp", foot + new Vector3(0f, 8.2f, 0f), MeshShape.Sphere, new Vector3(0.3f), Rgba.FromHex(0xFF2020));
        // A fixed glow set once while building, with no light source on the lamp.
        top.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0xC01010);
    }

    // The back of a big advertising board on its frame, with its floodlights.
    private static void Billboard(SceneObject root, Vector3 foot)
    {
        for (var p = -1; p <= 1; p += 2)
        {
            Solid(root, $"BoardLeg{p}", foot + new Vector3(p * 4f, 2.5f, 0f), new Vector3(0.3f, 5f, 0.3f), DarkMetal);
        }
        // The board's lower edge at 4.2 overlaps the legs, which reach 5, so it looks fastened to
        // them.
        var board = Piece(root, "Billboard", foot + new Vector3(0f, 6f, 0f), MeshShape.Box, new Vector3(10f, 3.6f, 0.25f), Rgba.FromHex(0xE8C040));
        board.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x503A10);
        // Band and slogan lie at z = 0.14, just off the board's face at 0.125, on the +Z side that
        // looks over the roof.
        Piece(board, "Band", new Vector3(0f, -0.6f, 0.14f), MeshShape.Box, new Vector3(9.6f, 0.9f, 0.02f), Rgba.FromHex(0xB02A20));
        Piece(board, "Slogan", new Vector3(-1.5f, 0.7f, 0.14f), MeshShape.Box, new Vector3(5.5f, 0.5f, 0.02f), Rgba.FromHex(0x1A1A1E));
        // Hangs 0.3 below the board and 1 unit in front, so its single light falls on the face
        // with the band and slogan.
        var flood = Piece(board, "Flood", new Vector3(0f, -2.1f, 1f), MeshShape.Box, new Vector3(6f, 0.15f, 0.3f), DarkMetal);
        flood.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Rgba.FromHex(0xFFF0D0);
            l.Range = 12f;
            l.Intensity = 0.9f;
        });
    }
}
