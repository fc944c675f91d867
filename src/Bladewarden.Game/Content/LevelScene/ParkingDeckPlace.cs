/*
 * Builds a night-time parking deck by adding objects under the given root at fixed coordinates,
 * with y = 0 as the deck surface. Build lays the ground, mirrors walls, bays, cars and poles over
 * side -1 and +1, then hands the two southern corners to Ramp and Tower. What blocks movement
 * depends on the SceneryKit call: Solid brings a collider, while Piece is only a visual. Pieces
 * hung on a block are placed from that block's centre, not its foot. No state is kept, so a second
 * call on the same root would add a second set.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The open top deck of a city parking garage by night: painted bays along both sides with cars
/// parked in them, a concrete edge wall with its columns, tall light poles, the ramp down with its
/// striped barrier, the lift and stair tower, and the pay machine.
/// </summary>
internal static class ParkingDeckPlace
{
    private static readonly Rgba Concrete = Rgba.FromHex(0x8A8884);
    private static readonly Rgba Paint = Rgba.FromHex(0xE8E4D0);
    private static readonly Rgba Yellow = Rgba.FromHex(0xE8C030);

    /// <summary>
    /// Indexed modulo its length, so colours can be added or removed freely as long as one remains;
    /// an empty array would make the modulo throw.
    /// </summary>
    private static readonly Rgba[] CarPaints =
    [
        Rgba.FromHex(0xB03A2A), Rgba.FromHex(0x2A5A8A), Rgba.FromHex(0xD8D8D0), Rgba.FromHex(0x2A2A2E), Rgba.FromHex(0x6A7A3A),
    ];

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0x6A6A68), 40f, 80f, new Vector3(-0.3f, -0.8f, 0.4f), Rgba.FromHex(0x1E2A44));
        Piece(root, "Lane", new Vector3(0f, 0.01f, -6f), MeshShape.Box, new Vector3(8f, 0.02f, 62f), Rgba.FromHex(0x5A5A5A));
        for (var side = -1; side <= 1; side += 2)
        {
            EdgeWall(root, $"Edge{side}", new Vector3(side * 14f, 0f, -6f), new Vector3(0.4f, 1.2f, 64f));
            for (var i = 0; i < 9; i++)
            {
                // Bays run south from z = 20 in steps of 6.5, down to -32 for i = 8; each line is
                // painted half a step north of its bay's centre.
                var z = 20f - (i * 6.5f);
                Piece(root, $"BayLine{side}_{i}", new Vector3(side * 8.5f, 0.02f, z + 3.25f), MeshShape.Box, new Vector3(6f, 0.02f, 0.12f), Paint);
                // Leaves every third bay empty, shifted by one between the sides: bays 0, 3 and 6
                // on the left, 2, 5 and 8 on the right. Bay 8 on the right has to stay empty
                // because the lift tower stands there.
                if ((i + (side > 0 ? 1 : 0)) % 3 != 0)
                {
                    Car(root, $"Car{side}_{i}", new Vector3(side * 9.2f, 0f, z), CarPaints[(i + (side > 0 ? 3 : 0)) % CarPaints.Length], 90f);
                }
            }
            for (var i = 0; i < 3; i++)
            {
                Pole(root, $"Pole{side}_{i}", new Vector3(side * 5f, 0f, 14f - (i * 18f)));
            }
        }
        // The width of 28.4 is the 28 between the side walls' centre lines plus one wall thickness
        // of 0.4, which closes the corners.
        EdgeWall(root, "EdgeNorth", new Vector3(0f, 0f, 26f), new Vector3(28.4f, 1.2f, 0.4f));
        EdgeWall(root, "EdgeSouth", new Vector3(0f, 0f, -38f), new Vector3(28.4f, 1.2f, 0.4f));
        for (var i = 0; i < 3; i++)
        {
            Piece(root, $"Arrow{i}", new Vector3(0f, 0.02f, 10f - (i * 14f)), MeshShape.Cone, new Vector3(1f, 0.02f, 1.6f), Paint);
        }
        Ramp(root, new Vector3(-9f, 0f, -33f));
        Tower(root, new Vector3(9f, 0f, -33f));
        var meter = Solid(root, "PayMachine", new Vector3(3.8f, 0.8f, 22.5f), new Vector3(0.7f, 1.6f, 0.5f), Yellow);
        var screen = Piece(meter, "Screen", new Vector3(0f, 0.3f, -0.26f), MeshShape.Box, new Vector3(0.4f, 0.3f, 0.02f), Rgba.FromHex(0x103020));
        // Piece takes only a colour, so the glow is set afterwards. The visual is there because
        // Piece adds one, and its material is created per piece, so no other object changes.
        screen.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x20A060);
    }

    // A low concrete parapet with squat columns along it.
    private static void EdgeWall(SceneObject root, string name, Vector3 foot, Vector3 size)
    {
        var wall = Solid(root, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, Concrete);
        // The longer horizontal side decides which way the columns run, so one method serves both
        // wall directions.
        var along = size.Z > size.X;
        var length = along ? size.Z : size.X;
        // A column every 8 units from the wall's negative end. A length of 64 gives nine, from -32
        // to 32; 28.4 gives four, from -14.2 to 9.8, leaving 4.4 bare at the far end. They have no
        // collider, so only the wall itself blocks.
        for (var c = 0; c <= (int)(length / 8f); c++)
        {
            var offset = -length * 0.5f + (c * 8f);
            Piece(wall, $"Column{c}", along ? new Vector3(0f, 0.2f, offset) : new Vector3(offset, 0.2f, 0f), MeshShape.Box, new Vector3(0.7f, 1.6f, 0.7f), Concrete.Scaled(0.85f));
        }
    }

    /// <summary>
    /// Post, foot and lamp head form one object tree, and the light sits on the head. At a height
    /// of 6.1 its range of 13 reaches about 11.5 units out across the deck, while poles stand 18
    /// apart.
    /// </summary>
    private static void Pole(SceneObject root, string name, Vector3 foot)
    {
        var pole = Solid(root, name, foot + new Vector3(0f, 3f, 0f), new Vector3(0.2f, 6f, 0.2f), Rgba.FromHex(0x3A3E44));
        Piece(pole, "Base", new Vector3(0f, -2.8f, 0f), MeshShape.Cylinder, new Vector3(0.6f, 0.4f, 0.6f), Yellow);
        var head = Piece(pole, "Head", new Vector3(0f, 3.1f, 0f), MeshShape.Box, new Vector3(1f, 0.15f, 0.4f), Rgba.FromHex(0xF0F4FF));
        head.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0xD8E0F0);
        head.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Rgba.FromHex(0xE8F0FF);
            l.Range = 13f;
            l.Intensity = 0.9f;
        });
    }

    // The ramp going down, between kerbs, behind a striped barrier arm.
    private static void Ramp(SceneObject root, Vector3 foot)
    {
        // A visual without a collider. Tilting its 6 units by 8 degrees moves each end about 0.42
        // up or down from the centre.
        var ramp = Piece(root, "Ramp", foot + new Vector3(0f, -0.4f, -1f), MeshShape.Box, new Vector3(6f, 0.2f, 6f), Rgba.FromHex(0x4A4A48));
        ramp.LocalRotation = Orientation.FromEulerDegrees(-8f, 0f, 0f);
        Solid(root, "BarrierPost", foot + new Vector3(3.2f, 0.6f, 2.4f), new Vector3(0.4f, 1.2f, 0.4f), Yellow);
        for (var s = 0; s < 5; s++)
        {
            // Five solid segments, each 1.2 long and set 1.2 apart, join into an unbroken arm from
            // x = 3 to -3 that starts at the post's face. Change length and step together or gaps
            // appear.
            Solid(root, $"BarrierArm{s}", foot + new Vector3(2.4f - (s * 1.2f), 1.05f, 2.4f), new Vector3(1.2f, 0.12f, 0.12f), s % 2 == 0 ? Rgba.FromHex(0xD02020) : Paint);
        }
    }

    // The lift and stair tower: a tall block with its lit doors.
    private static void Tower(SceneObject root, Vector3 foot)
    {
        var tower = Solid(root, "LiftTower", foot + new Vector3(0f, 3.5f, 0f), new Vector3(6f, 7f, 5f), Concrete.Scaled(0.9f));
        // The tower's front face is at local z = 2.5, so the doors at 2.52 and the sign at 2.55
        // stand just proud of it, facing up the deck.
        var doors = Piece(tower, "LiftDoors", new Vector3(-1f, -2.3f, 2.52f), MeshShape.Box, new Vector3(1.6f, 2.3f, 0.05f), Rgba.FromHex(0xB8BEC4));
        doors.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.7f;
        var sign = Piece(tower, "Sign", new Vector3(-1f, -0.6f, 2.55f), MeshShape.Box, new Vector3(1.8f, 0.45f, 0.05f), Rgba.FromHex(0x2A6AB0));
        sign.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0x1A4A80);
        var glow = root.Engine.CreateObject("TowerLight", tower);
        // Local to the tower's centre: one unit in front of the doors and 2 above the deck, so the
        // light is outside the block.
        glow.LocalPosition = new Vector3(-1f, -1.5f, 3.5f);
        glow.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Rgba.FromHex(0xE0E8FF);
            l.Range = 8f;
            l.Intensity = 0.8f;
        });
    }
}
