/*
 * Lays out a night quay under a given root, with the z axis running along the water's edge.
 * Land-side sheds stand at negative x, the edge and the ship at positive x, and the walkway lies
 * between them. Build sets the ground and haze, hands the water side to Water and the crane to
 * Crane, and closes the two ends with the office near z 35 and a wall at z -33. Shed, ship and
 * crane cab are parents of their details, so moving one carries its parts along.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;
using static Bladewarden.Game.Content.Story.StoryKit;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// The harbour at the turn of the night tide: a stone quay with bollards along its edge, the
/// dark water beside it with a moored ship, sheds and stacked cargo on the land side and a
/// tall crane over it all.
/// </summary>
internal static class HarbourPlace
{
    public const string Name = "harbour";

    private static readonly Rgba Stone = Rgba.FromHex(0x6E6A62);
    /// <summary>
    /// Picked by index modulo the length, so colours can be added or removed without touching the
    /// stack list, as long as one remains.
    /// </summary>
    private static readonly Rgba[] Cargo = [Rgba.FromHex(0x9A3A2A), Rgba.FromHex(0x2A5A8A), Rgba.FromHex(0x3A7A4A), Rgba.FromHex(0xB08A3A)];

    public static void Build(SceneObject root)
    {
        Ground(root, Stone, 28f, 72f, new Vector3(-0.6f, -0.55f, 0.4f), Rgba.FromHex(0x2E4470));
        Haze(root, Rgba.FromHex(0x5A6A80), 25f, 110f, Rgba.FromHex(0xC08A7A));
        Water(root);
        for (var i = 0; i < 4; i++)
        {
            // Sheds are 14 long and set 17 apart, which leaves a gap of 3 between neighbours.
            var shed = Solid(root, $"Shed{i}", new Vector3(-13f, 3f, 26f - (i * 17f)), new Vector3(6f, 6f, 14f), i % 2 == 0 ? Rgba.FromHex(0x6A5E52) : Rgba.FromHex(0x5A6670));
            Piece(shed, "Roof", new Vector3(0f, 3.2f, 0f), MeshShape.Box, new Vector3(6.6f, 0.4f, 14.4f), Rgba.FromHex(0x3A3A40));
            // The shed's quay-side face is at local x 3; the door stands 0.05 proud of it so the
            // two surfaces do not coincide.
            Piece(shed, "Door", new Vector3(3.02f, -1f, 0f), MeshShape.Box, new Vector3(0.06f, 4f, 5f), Rgba.FromHex(0x4A5A6A));
            Lamp(root, $"Lamp{i}", new Vector3(-8.8f, 0f, 20f - (i * 17f)));
        }
        (float X, float Z, float W, float H)[] stacks = [(-6.5f, 14f, 2.4f, 2.4f), (-7f, 11f, 2f, 1.2f), (-6f, -3f, 2.6f, 2.6f), (-6.6f, -20f, 2.2f, 1.6f), (5.6f, 18f, 1.8f, 1.2f), (5.4f, -12f, 1.6f, 1.6f)];
        for (var i = 0; i < stacks.Length; i++)
        {
            var (x, z, w, h) = stacks[i];
            // Half the height as y rests the stack on the ground. Six stacks share four colours,
            // so the last two repeat the first two.
            Solid(root, $"Cargo{i}", new Vector3(x, h * 0.5f, z), new Vector3(w, h, w * 1.6f), Cargo[i % Cargo.Length], (i * 7f) % 20f);
        }
        Crane(root, new Vector3(4.6f, 0f, 4f));
        // The quarter turn lays the 20 long side across the quay and brings the near face to z 35,
        // just behind the sign at 34.9.
        Building(root, "HarbourOffice", new Vector3(-2f, 0f, 37f), new Vector3(4f, 8f, 20f), Rgba.FromHex(0x8A6E5A), 1f, 90f);
        var sign = Lit(root, "OfficeSign", new Vector3(-2f, 5.6f, 34.9f), MeshShape.Box, new Vector3(5f, 0.9f, 0.08f), Rgba.FromHex(0xE8C060));
        Glow(sign, Rgba.FromHex(0xFFD080), 6f, 0.6f);
        Solid(root, "SouthWall", new Vector3(0f, 1.4f, -33f), new Vector3(22f, 2.8f, 0.5f), Rgba.FromHex(0x4A4E56));
    }

    // East of the quay's edge: the water, a line of bollards that keeps fighters on the stone, a ship.
    private static void Water(SceneObject root)
    {
        var water = Piece(root, "Water", new Vector3(30f, -0.15f, 0f), MeshShape.Box, new Vector3(36f, 0.1f, 120f), Rgba.FromHex(0x1E3A54));
        water.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.8f;
        // One unbroken Solid from z -33 to 33, while the bollards are separate Pieces 8 apart;
        // keep this strip when changing them.
        Solid(root, "QuayEdge", new Vector3(8.2f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 66f), Rgba.FromHex(0x6A665E));
        for (var i = 0; i < 8; i++)
        {
            Piece(root, $"Bollard{i}", new Vector3(7.6f, 0.4f, 28f - (i * 8f)), MeshShape.Cylinder, new Vector3(0.4f, 0.8f, 0.4f), Rgba.FromHex(0x2A2A2A));
        }
        // The hull reaches down to y -0.3, below the water's top at -0.1, so it looks afloat.
        // Deck, cabin, mast and lantern are measured from its centre.
        var hull = Piece(root, "Ship", new Vector3(13.5f, 1f, -6f), MeshShape.Box, new Vector3(5f, 2.6f, 18f), Rgba.FromHex(0x3A2A22));
        Piece(hull, "Deck", new Vector3(0f, 1.35f, 0f), MeshShape.Box, new Vector3(4.6f, 0.1f, 17f), Rgba.FromHex(0x8A6A4A));
        Piece(hull, "Cabin", new Vector3(0f, 2.4f, 4f), MeshShape.Box, new Vector3(3f, 2f, 4f), Rgba.FromHex(0xD8D0C0));
        Piece(hull, "Mast", new Vector3(0f, 6f, -3f), MeshShape.Cylinder, new Vector3(0.25f, 9f, 0.25f), Rgba.FromHex(0x5A3E26));
        var lantern = Lit(hull, "Lantern", new Vector3(0f, 3.7f, 6f), MeshShape.Sphere, new Vector3(0.35f), Rgba.FromHex(0xFFC060));
        Glow(lantern, Rgba.FromHex(0xFFB050), 8f, 0.9f);
    }

    /// <summary>
    /// Builds four legs at the corners 1.2 from the foot, then a cab that overlaps their tops by
    /// 0.1.
    /// </summary>
    private static void Crane(SceneObject root, Vector3 foot)
    {
        var yellow = Rgba.FromHex(0xD8A020);
        for (var i = 0; i < 4; i++)
        {
            Solid(root, $"CraneLeg{i}", foot + new Vector3(i % 2 == 0 ? -1.2f : 1.2f, 4f, i < 2 ? -1.2f : 1.2f), new Vector3(0.35f, 8f, 0.35f), yellow);
        }
        var top = Piece(root, "CraneCab", foot + new Vector3(0f, 8.6f, 0f), MeshShape.Box, new Vector3(3f, 1.4f, 3f), yellow);
        // Centred 5 out from the cab and 12 long, the jib starts inside the cab and ends 11 out,
        // at x 15.6 for the foot Build passes, well past the quay's edge.
        Piece(top, "Jib", new Vector3(5f, 0.6f, 0f), MeshShape.Box, new Vector3(12f, 0.5f, 0.6f), yellow);
        Piece(top, "Hook", new Vector3(9f, -2.6f, 0f), MeshShape.Box, new Vector3(0.08f, 5f, 0.08f), Rgba.FromHex(0x2A2A2A));
    }
}
