/*
 * Builds the western street under one root, with the street running along z and a row of fronts on
 * either side of x = 0. Build makes both rows in one loop, where side is -1 or 1; multiplying x
 * offsets by it mirrors a row, so one set of numbers serves both. Front, Rail, Barrels and
 * WaterTower each take a foot point on the ground and work upwards from it. Parts attached to a
 * body are measured from that body's centre, the rest from the street's origin.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// The western quarter, the gang's home ground: a dusty street between wooden fronts with raised
/// false fronts, porches on posts and hitching rails, barrels and a trough, and the water tower
/// on its stilts at the street's far end.
/// </summary>
internal static class WesternPlace
{
    private static readonly Rgba Dust = Rgba.FromHex(0xC8A878);
    private static readonly Rgba Plank = Rgba.FromHex(0x8A5E36);
    private static readonly Rgba DarkPlank = Rgba.FromHex(0x5A3A20);
    private static readonly Rgba Weathered = Rgba.FromHex(0xA89070);
    private static readonly Rgba Glass = Rgba.FromHex(0x2A2A30);

    /// <summary>
    /// Build picks from these by remainder, so the list can grow or shrink but must not be empty.
    /// </summary>
    private static readonly Rgba[] Paints =
    [
        Rgba.FromHex(0x9A4A2A), Rgba.FromHex(0xB89868), Rgba.FromHex(0x6A7A5A), Rgba.FromHex(0x8A6A4A), Rgba.FromHex(0xA85A3A),
    ];

    public static void Build(SceneObject root)
    {
        Ground(root, Dust, 40f, 64f, new Vector3(-0.5f, -0.7f, -0.3f), Rgba.FromHex(0x8AB0D8));
        // Centred at 0.01 and 0.02 thick, the strip rises just above height 0 so that it shows
        // over the dust.
        Piece(root, "Ruts", new Vector3(0f, 0.01f, -2f), MeshShape.Box, new Vector3(3.5f, 0.02f, 56f), Rgba.FromHex(0xB0905E));
        // The step of 2 skips 0, which would collapse both rows onto the middle of the street.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 5; i++)
            {
                // Fronts stand at z 20, 9, -2, -13 and -24. The right row starts two paints
                // further on, so facing fronts differ: for i = 3 the left takes index 3 and the
                // right (3 + 2) % 5 = 0.
                Front(root, $"Front{side}_{i}", new Vector3(side * 11f, 0f, 20f - (i * 11f)), side, Paints[(i + (side > 0 ? 2 : 0)) % Paints.Length]);
            }
            // Fronts are 9.6 wide but 11 apart; this fence behind them spans the 1.4 gaps.
            Solid(root, $"BackFence{side}", new Vector3(side * 15.6f, 1.2f, -2f), new Vector3(0.3f, 2.4f, 58f), DarkPlank);
            Rail(root, $"Rail{side}", new Vector3(side * 7.6f, 0f, 4f));
            // The side term staggers the groups: z -19 on the left, -11 on the right.
            Barrels(root, $"Barrels{side}", new Vector3(side * 8f, 0f, -15f + (side * 4f)));
        }
        Solid(root, "EndNorth", new Vector3(0f, 1.5f, 27f), new Vector3(31f, 3f, 0.4f), DarkPlank);
        Solid(root, "EndSouth", new Vector3(0f, 1.2f, -31.6f), new Vector3(31f, 2.4f, 0.4f), DarkPlank);
        var trough = Solid(root, "Trough", new Vector3(-7.6f, 0.4f, 12f), new Vector3(0.8f, 0.8f, 2.2f), DarkPlank);
        Piece(trough, "Water", new Vector3(0f, 0.38f, 0f), MeshShape.Box, new Vector3(0.6f, 0.04f, 2f), Rgba.FromHex(0x3A5A70));
        WaterTower(root, new Vector3(0f, 0f, -29f));
    }

    // A shop front: a plank box with a taller false front facing the street, a door and windows,
    // a sign board and a porch roof on posts over the boardwalk.
    private static void Front(SceneObject root, string name, Vector3 foot, float side, Rgba paint)
    {
        // Height depends only on z, so facing fronts match and each build gives the same skyline:
        // z 20 gives 4.2 + 2 * 0.4 = 5, z 9 gives 4.2, z -13 gives 4.6.
        var height = 4.2f + (MathF.Abs(foot.Z) % 3f) * 0.4f;
        var body = Solid(root, name, foot + new Vector3(side * 1.5f, height * 0.5f, 0f), new Vector3(5f, height, 9.6f), paint);
        // The street lies on the opposite side from the row, hence the minus; 2.52 is just outside
        // the wall at 2.5, half the body's depth.
        var face = -side * 2.52f;
        // Half the height is the body's top, so the 1.8 board centred 0.9 above it starts exactly
        // at the roof line.
        Piece(body, "FalseFront", new Vector3(face, (height * 0.5f) + 0.9f, 0f), MeshShape.Box, new Vector3(0.12f, 1.8f, 9.6f), paint);
        Piece(body, "Cornice", new Vector3(face, (height * 0.5f) + 1.85f, 0f), MeshShape.Box, new Vector3(0.3f, 0.18f, 9.9f), DarkPlank);
        // Subtracting a multiple of side moves a part further towards the street, here far enough
        // to show in front of the false front.
        Piece(body, "Sign", new Vector3(face - (side * 0.08f), (height * 0.5f) + 0.8f, 0f), MeshShape.Box, new Vector3(0.06f, 0.8f, 5f), Weathered);
        // Minus half the height is the ground, so doors and windows keep their level whatever the
        // height of the body.
        Piece(body, "Door", new Vector3(face - (side * 0.03f), -height * 0.5f + 1.1f, 0f), MeshShape.Box, new Vector3(0.06f, 2.2f, 1.3f), DarkPlank);
        for (var w = -1; w <= 1; w += 2)
        {
            Piece(body, $"Window{w}", new Vector3(face - (side * 0.03f), -height * 0.5f + 1.5f, w * 2.6f), MeshShape.Box, new Vector3(0.06f, 1.2f, 1.6f), Glass);
        }
        // With foot.X at 11 this is 8.6; the boardwalk then spans 8 to 10.4, running slightly
        // under the wall at 10.
        var porchX = foot.X - (side * 2.4f);
        Piece(root, name + "Walk", new Vector3(porchX + (side * 0.6f), 0.1f, foot.Z), MeshShape.Box, new Vector3(2.4f, 0.2f, 9.6f), Plank);
        // The tilt takes its sign from side, so the two rows' awnings slope as mirror images.
        Piece(root, name + "Awning", new Vector3(porchX + (side * 0.6f), 3f, foot.Z), MeshShape.Box, new Vector3(2.6f, 0.12f, 9.8f), DarkPlank).LocalRotation = Orientation.FromEulerDegrees(0f, 0f, side * 8f);
        for (var p = -1; p <= 1; p += 2)
        {
            Solid(root, $"{name}Post{p}", new Vector3(porchX - (side * 0.5f), 1.5f, foot.Z + (p * 4.4f)), new Vector3(0.18f, 3f, 0.18f), DarkPlank);
        }
    }

    // Two posts and a bar to tie horses to.
    private static void Rail(SceneObject root, string name, Vector3 foot)
    {
        for (var p = -1; p <= 1; p += 2)
        {
            Solid(root, $"{name}Post{p}", foot + new Vector3(0f, 0.55f, p * 1.4f), new Vector3(0.14f, 1.1f, 0.14f), DarkPlank);
        }
        // The bar is 3.1 long over posts 2.8 apart, so it reaches a little past both.
        Piece(root, name + "Bar", foot + new Vector3(0f, 1f, 0f), MeshShape.Box, new Vector3(0.12f, 0.12f, 3.1f), Plank);
    }

    /// <summary>
    /// Three barrels in an L, from the remainder and whole-number division of i: offsets (0, 0),
    /// (0.8, 0) and (0, 0.9).
    /// </summary>
    private static void Barrels(SceneObject root, string name, Vector3 foot)
    {
        for (var i = 0; i < 3; i++)
        {
            var barrel = Solid(root, $"{name}{i}", foot + new Vector3((i % 2) * 0.8f, 0.5f, (i / 2) * 0.9f), new Vector3(0.75f, 1f, 0.75f), Plank);
            // Solid must have given the object a MeshVisual, or this throws; only the drawn shape
            // is changed here.
            barrel.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
            Piece(barrel, "Hoop", new Vector3(0f, 0.25f, 0f), MeshShape.Cylinder, new Vector3(0.78f, 0.05f, 0.78f), Rgba.FromHex(0x3A3A3A));
        }
    }

    // The tank on four braced legs, with its conical roof and a ladder.
    private static void WaterTower(SceneObject root, Vector3 foot)
    {
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks the x side and i < 2 the z side, so the four values cover each
            // corner once.
            var corner = new Vector3(i % 2 == 0 ? -1.6f : 1.6f, 0f, i < 2 ? -1.6f : 1.6f);
            Solid(root, $"TowerLeg{i}", foot + corner + new Vector3(0f, 3f, 0f), new Vector3(0.3f, 6f, 0.3f), DarkPlank);
        }
        for (var b = 0; b < 2; b++)
        {
            var brace = Piece(root, $"TowerBrace{b}", foot + new Vector3(0f, 3f, b == 0 ? -1.6f : 1.6f), MeshShape.Box, new Vector3(4.4f, 0.14f, 0.12f), Plank);
            // Opposite tilts make the braces, on the near and far pairs of legs, cross when seen
            // along the street.
            brace.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, b == 0 ? 50f : -50f);
        }
        Piece(root, "TowerDeck", foot + new Vector3(0f, 6.1f, 0f), MeshShape.Box, new Vector3(4.2f, 0.2f, 4.2f), Plank);
        // Heights stack without gaps: legs end at 6, the deck at 6.2, the tank at 9.4, where the
        // roof begins. Changing one means moving all those above it.
        var tank = Piece(root, "Tank", foot + new Vector3(0f, 7.8f, 0f), MeshShape.Cylinder, new Vector3(3.8f, 3.2f, 3.8f), Weathered);
        for (var h = 0; h < 3; h++)
        {
            Piece(tank, $"Band{h}", new Vector3(0f, -1.2f + (h * 1.2f), 0f), MeshShape.Cylinder, new Vector3(3.86f, 0.1f, 3.86f), Rgba.FromHex(0x3A3A3A));
        }
        Piece(root, "TankRoof", foot + new Vector3(0f, 10.1f, 0f), MeshShape.Cone, new Vector3(4.2f, 1.4f, 4.2f), DarkPlank);
        // Set at z +1.9, outside the legs at 1.6, on the side facing the street.
        Piece(root, "Ladder", foot + new Vector3(0f, 3.5f, 1.9f), MeshShape.Box, new Vector3(0.5f, 7f, 0.06f), Plank);
    }
}
