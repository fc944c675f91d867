/*
 * Builds a lane along the z axis under a given root, with house rows mirrored at x -10 and 10.
 * Build lays the ground, haze, houses, lamps and washing, then calls Square for the open middle
 * and Hospital for the far end, and shuts the near end with a house turned across the lane. The
 * positions in the helpers are fixed numbers that fit gaps and faces made elsewhere, so moving a
 * house row or the hospital means checking them too.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;
using static Bladewarden.Game.Content.Story.StoryKit;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// The old quarter at dusk, the way to the hospital: a cobbled lane between old plastered houses,
/// washing strung across it, a well in a small square, and at the lane's end the hospital with its
/// red cross over a lit door and an ambulance outside.
/// </summary>
internal static class OldQuarterPlace
{
    public const string Name = "oldquarter";

    /// <summary>The hospital's door, where the last cutscene takes the girl.</summary>
    public static readonly Vector3 HospitalDoor = new(0f, 0f, -29f);

    /// <summary>
    /// Indexed modulo the length by the house rows, while the north house takes entry 1 directly,
    /// so at least two colours are needed.
    /// </summary>
    private static readonly Rgba[] Plaster = [Rgba.FromHex(0xC8A27A), Rgba.FromHex(0xA8866A), Rgba.FromHex(0xD4BC98), Rgba.FromHex(0x9A7862), Rgba.FromHex(0xB89C80)];
    private static readonly Rgba[] Washing = [Rgba.FromHex(0xE8E2D4), Rgba.FromHex(0x7A9AC0), Rgba.FromHex(0xC05A4A), Rgba.FromHex(0xE0C060)];

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0x6E665E), 30f, 72f, new Vector3(0.35f, -0.7f, -0.6f), Rgba.FromHex(0x4C5E8E));
        Haze(root, Rgba.FromHex(0x8A7A7A), 20f, 95f, Rgba.FromHex(0xE0A070));
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 6; i++)
            {
                var z = 30f - (i * 9f);
                // Leaving out the fourth house and lamp on both sides opens the lane from z 7.8 to
                // -1.8, where the well and the bench stand.
                if (i == 3)
                {
                    continue;
                }
                // Adding 3 keeps the remainder from going negative when side is -1. The first left
                // house gets 2, so 9 high; the first right one gets 0, so 6.
                var height = 6f + ((i * 5 + side + 3) % 4) * 1.5f;
                // The + 2 keeps the colour index at 1 or more on the left side. Negating side
                // gives the two rows opposite values.
                Building(root, $"House{side}_{i}", new Vector3(side * 10f, 0f, z), new Vector3(6f, height, 8.4f), Plaster[(i + side + 2) % Plaster.Length], -side);
                // Houses are 8.4 long and 9 apart, so half a step further on puts the lamp level
                // with the narrow gap between two of them.
                Lamp(root, $"Lamp{side}_{i}", new Vector3(side * 6.2f, 0f, z - 4.5f));
            }
            Piece(root, $"Kerb{side}", new Vector3(side * 6.6f, 0.06f, 2f), MeshShape.Box, new Vector3(0.4f, 0.12f, 62f), Rgba.FromHex(0x8A847A));
        }
        for (var i = 0; i < 3; i++)
        {
            // The ends sit at x -7 and 7, the house fronts, and differ by 2 in z so the line
            // crosses at a slant.
            Bunting(root, $"Washing{i}", new Vector3(-7f, 5.2f, 24f - (i * 16f)), new Vector3(7f, 5.2f, 22f - (i * 16f)), Washing);
        }
        Square(root);
        Hospital(root);
        // The quarter turn puts the 14 long side across the lane, from x -7 to 7.
        Building(root, "NorthHouse", new Vector3(0f, 0f, 37f), new Vector3(4f, 9f, 14f), Plaster[1], 1f, 90f);
    }

    // Where the lane widens: a well, a bench, crates by a door.
    private static void Square(SceneObject root)
    {
        var well = Solid(root, "Well", new Vector3(-4.4f, 0.45f, 3f), new Vector3(1.6f, 0.9f, 1.6f), Rgba.FromHex(0x8A8478));
        Piece(well, "Water", new Vector3(0f, 0.46f, 0f), MeshShape.Cylinder, new Vector3(1.2f, 0.02f, 1.2f), Rgba.FromHex(0x2A4A6A));
        Piece(well, "Beam", new Vector3(0f, 1.4f, 0f), MeshShape.Box, new Vector3(1.8f, 0.12f, 0.12f), Rgba.FromHex(0x5A3E26));
        Solid(root, "Bench", new Vector3(5f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 2.2f), Rgba.FromHex(0x6A4A2A));
        Solid(root, "Crates", new Vector3(5.2f, 0.5f, -6f), new Vector3(1f), Rgba.FromHex(0x9A7444), 20f);
        // Centred at 1.35 and 0.7 high, it rests on the lower crate's top at 1; the shift and the
        // other angle make the stack look careless.
        Solid(root, "CratesTop", new Vector3(5.4f, 1.35f, -6.2f), new Vector3(0.7f), Rgba.FromHex(0x8A6434), 35f);
    }

    // White walls, a red cross above a lit door, steps, an ambulance in front.
    private static void Hospital(SceneObject root)
    {
        var white = Rgba.FromHex(0xE8E6DE);
        var red = Rgba.FromHex(0xC8242A);
        // The front face falls at z -29, the same as HospitalDoor. That field, the steps and the
        // door lamps do not hang on the hall, so they must be moved with it.
        var hall = Solid(root, "Hospital", new Vector3(0f, 4.5f, -33f), new Vector3(26f, 9f, 8f), white);
        Piece(hall, "Roof", new Vector3(0f, 4.65f, 0f), MeshShape.Box, new Vector3(26.6f, 0.3f, 8.6f), Rgba.FromHex(0x9A9A96));
        Piece(hall, "CrossUpright", new Vector3(0f, 2.6f, 4.04f), MeshShape.Box, new Vector3(0.8f, 2.6f, 0.1f), red);
        Piece(hall, "CrossBar", new Vector3(0f, 2.6f, 4.04f), MeshShape.Box, new Vector3(2.6f, 0.8f, 0.1f), red);
        var door = Lit(hall, "Door", new Vector3(0f, -3.2f, 4.03f), MeshShape.Box, new Vector3(2.4f, 2.6f, 0.05f), Rgba.FromHex(0xFFF0C8));
        Glow(door, Rgba.FromHex(0xFFF0D0), 9f, 1.1f);
        for (var i = -3; i <= 3; i++)
        {
            // The middle column belongs to the door and the cross, which leaves three windows on
            // either side.
            if (i != 0)
            {
                Lit(hall, $"Window{i}", new Vector3(i * 3.4f, -1.2f, 4.03f), MeshShape.Box, new Vector3(1.6f, 1.4f, 0.05f), Rgba.FromHex(0xE8E0B0));
            }
        }
        Solid(root, "Steps", new Vector3(0f, 0.12f, -28.4f), new Vector3(4.4f, 0.24f, 1.2f), Rgba.FromHex(0xBAB6AC));
        var van = Solid(root, "Ambulance", new Vector3(6f, 1.1f, -25f), new Vector3(2.2f, 2.2f, 5f), white, 8f);
        // Slightly larger than the van's body, so the stripe shows 0.01 outside it instead of
        // sharing its surfaces.
        Piece(van, "Stripe", new Vector3(0f, -0.2f, 0f), MeshShape.Box, new Vector3(2.22f, 0.3f, 5.02f), red);
        Piece(van, "Cab", new Vector3(0f, -0.35f, 3f), MeshShape.Box, new Vector3(2.1f, 1.5f, 1.2f), white);
        var beacon = Lit(van, "Beacon", new Vector3(0f, 1.2f, 1.6f), MeshShape.Box, new Vector3(0.6f, 0.2f, 0.3f), Rgba.FromHex(0x4A7AFF));
        Glow(beacon, Rgba.FromHex(0x6A8AFF), 5f, 0.6f);
        Lamp(root, "DoorLampLeft", new Vector3(-3.4f, 0f, -28.2f));
        Lamp(root, "DoorLampRight", new Vector3(3.4f, 0f, -28.2f));
    }
}
