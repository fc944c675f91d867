/*
 * Builds the lumber yard scenery under a given root object, entirely from primitive shapes with
 * fixed positions. Build lays the ground, places mirrored props along both long sides, then adds
 * the single pieces: north fence, stumps, shed, crane and lamps. Each helper takes a foot point at
 * ground level and lifts its shapes by half their height, since shapes are positioned by their
 * centres. Details are usually children of a main body, with offsets measured from that body's
 * centre and not from the ground.
 */
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// A lumber yard at the edge of the city, where the masked men work: packed earth, a board fence,
/// stacked logs and planks, the saw shed with its great blade, a crane with a log on its hook,
/// chopping stumps with axes in them and heaps of sawdust.
/// </summary>
internal static class LumberyardPlace
{
    /// <summary>
    /// Shared by the helpers so that matching materials agree: the sawn ends of logs and stumps use
    /// Plank, the colour of the stacked planks.
    /// </summary>
    private static readonly Rgba Bark = Rgba.FromHex(0x5A3E26);
    private static readonly Rgba Plank = Rgba.FromHex(0xC09A68);
    private static readonly Rgba Board = Rgba.FromHex(0x7A5A3A);
    private static readonly Rgba Iron = Rgba.FromHex(0x3A3E44);

    /// <summary>
    /// Object names carry the side number or a letter, which keeps those placed directly under the
    /// root distinct; a new prop needs its own name too.
    /// </summary>
    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0x8A7050), 40f, 64f, new Vector3(0.45f, -0.85f, -0.3f), Rgba.FromHex(0x8AA6C0));
        // Visits -1 and then 1, so multiplying an x offset by side mirrors the prop across the
        // yard's centre line.
        for (var side = -1; side <= 1; side += 2)
        {
            // With length 56 centred on z = -2 the side fences run from z = -30 to 26, and there
            // they meet the ends of the north fence, which spans x = -14 to 14.
            Fence(root, $"Fence{side}", new Vector3(side * 14f, 0f, -2f), 56f, alongZ: true);
            LogPile(root, $"Logs{side}_A", new Vector3(side * 9.5f, 0f, 8f));
            LogPile(root, $"Logs{side}_B", new Vector3(side * 9.5f, 0f, -12f));
            // The yaw changes sign with the side, so the two stacks are turned 8 degrees in
            // opposite directions.
            Planks(root, $"Planks{side}", new Vector3(side * 10f, 0f, -2f), side * 8f);
            Sawdust(root, $"Sawdust{side}", new Vector3(side * 6.8f, 0f, -16f));
        }
        Fence(root, "FenceNorth", new Vector3(0f, 0f, 26f), 28f, alongZ: false);
        Stump(root, "StumpA", new Vector3(-5.5f, 0f, 13f), GameNames.Weapons.Axe, 0);
        Stump(root, "StumpB", new Vector3(6f, 0f, -7f), GameNames.Weapons.Axe, 1);
        SawShed(root, new Vector3(0f, 0f, -27f));
        Crane(root, new Vector3(-7.5f, 0f, -3f));
        Lamp(root, "LampEast", new Vector3(7.5f, 0f, 16f));
        Lamp(root, "LampWest", new Vector3(-7.5f, 0f, -20f));
    }

    // Boards standing side by side on two rails.
    private static void Fence(SceneObject root, string name, Vector3 foot, float length, bool alongZ)
    {
        // The long dimension goes on Z or X directly instead of rotating the fence, so the boards
        // below must choose their axis by the same flag.
        var size = alongZ ? new Vector3(0.2f, 2.4f, length) : new Vector3(length, 2.4f, 0.2f);
        var fence = Solid(root, name, foot + new Vector3(0f, 1.2f, 0f), size, Board);
        // The cast drops the fraction: 56 / 2.5 = 22.4 gives 22 boards, and 28 / 2.5 = 11.2 gives
        // 11.
        var boards = (int)(length / 2.5f);
        for (var i = 0; i < boards; i++)
        {
            // Starts half a step in from the near end. For length 56 the centres run from -26.75
            // to 25.75, and the dropped fraction leaves a slightly wider bare stretch at the far
            // end.
            var along = -length * 0.5f + 1.25f + (i * 2.5f);
            var at = alongZ ? new Vector3(0f, 1.3f, along) : new Vector3(along, 1.3f, 0f);
            // At 0.26 the board is thicker than the 0.2 fence body, so it stands out 0.03 on both
            // faces instead of being buried in it.
            Piece(fence, $"Board{i}", at, MeshShape.Box, alongZ ? new Vector3(0.26f, 0.25f, 2.2f) : new Vector3(2.2f, 0.25f, 0.26f), Board.Scaled(0.8f));
        }
    }

    // Logs lying crosswise in a pyramid of three rows.
    private static void LogPile(SceneObject root, string name, Vector3 foot)
    {
        var pile = Solid(root, name, foot + new Vector3(0f, 0.8f, 0f), new Vector3(5f, 1.6f, 2.6f), Bark);
        // Hides just the box's own mesh. The object stays active as the parent of the logs, which
        // have meshes of their own and are what the player sees.
        pile.GetBehaviour<MeshVisual>()!.Enabled = false;
        var n = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 3 - row; i++)
            {
                // Centres each row and shifts it half a log against the one below: row 0 gives z =
                // -0.8, 0, 0.8, row 1 gives -0.4, 0.4, and row 2 gives 0.
                var z = (i - ((2 - row) * 0.5f)) * 0.8f;
                var log = Piece(pile, $"Log{n++}", new Vector3(0f, -0.45f + (row * 0.62f), z), MeshShape.Cylinder, new Vector3(0.75f, 5f, 0.75f), Bark);
                // Tips the cylinder's length from Y to X. The end discs are children of the log,
                // so they are still placed along its local Y, just past the half length of 2.5.
                log.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, 90f);
                Piece(log, "EndA", new Vector3(0f, 2.51f, 0f), MeshShape.Cylinder, new Vector3(0.68f, 0.02f, 0.68f), Plank);
                Piece(log, "EndB", new Vector3(0f, -2.51f, 0f), MeshShape.Cylinder, new Vector3(0.68f, 0.02f, 0.68f), Plank);
            }
        }
    }

    // Sawn planks in a stack on bearers.
    private static void Planks(SceneObject root, string name, Vector3 foot, float yaw)
    {
        var stack = Solid(root, name, foot + new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1.2f, 4.4f), Plank, yaw);
        for (var i = 0; i < 4; i++)
        {
            // Each seam is 0.04 wider and longer than the stack, so it shows as a thin dark line
            // all round. The heights -0.45, -0.15, 0.15 and 0.45 split the solid block into
            // layers.
            Piece(stack, $"Seam{i}", new Vector3(0f, -0.45f + (i * 0.3f), 0f), MeshShape.Box, new Vector3(2.04f, 0.03f, 4.44f), Board);
        }
    }

    /// <summary>
    /// The sphere is 0.5 high but its centre is raised only 0.15, so its bottom lies 0.1 below the
    /// foot point and the rest reads as a low mound.
    /// </summary>
    private static void Sawdust(SceneObject root, string name, Vector3 foot) =>
        Piece(root, name, foot + new Vector3(0f, 0.15f, 0f), MeshShape.Sphere, new Vector3(2.6f, 0.5f, 2.2f), Rgba.FromHex(0xD8BE8A));

    // A chopping stump with an axe driven into it.
    private static void Stump(SceneObject root, string name, Vector3 foot, string group, int model)
    {
        var stump = Solid(root, name, foot + new Vector3(0f, 0.35f, 0f), new Vector3(0.9f, 0.7f, 0.9f), Bark);
        // Solid is given no shape, so the round look is set on the visual afterwards.
        stump.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        Piece(stump, "Top", new Vector3(0f, 0.36f, 0f), MeshShape.Cylinder, new Vector3(0.84f, 0.02f, 0.84f), Plank);
        var axe = root.Engine.CreateObject("Axe", stump);
        // Measured from the stump's centre, which is 0.35 above the foot, so the axe's origin sits
        // 1.4 above the ground.
        axe.LocalPosition = new Vector3(0f, 1.05f, 0.1f);
        axe.LocalRotation = Orientation.FromEulerDegrees(-70f, 30f, 0f);
        // The model is built under the posed object and so takes on its tilt. Group and model must
        // name an existing weapon, as a null result from Find would throw here.
        WeaponModels.Find(group, model)!.Build(axe);
    }

    // The saw shed: a roof on posts over a bench with the great round blade.
    private static void SawShed(SceneObject root, Vector3 foot)
    {
        for (var i = 0; i < 4; i++)
        {
            // The parity of i picks the x side and its half picks the z side: 0 and 1 are the
            // posts at z -2.5, 2 and 3 those at 2.5, giving all four corners.
            Solid(root, $"ShedPost{i}", foot + new Vector3(i % 2 == 0 ? -7f : 7f, 2.2f, i < 2 ? -2.5f : 2.5f), new Vector3(0.35f, 4.4f, 0.35f), Board);
        }
        var roof = Piece(root, "ShedRoof", foot + new Vector3(0f, 4.6f, 0f), MeshShape.Box, new Vector3(15f, 0.3f, 6.6f), Rgba.FromHex(0x5A5E62));
        roof.LocalRotation = Orientation.FromEulerDegrees(-6f, 0f, 0f);
        Solid(root, "ShedBack", foot + new Vector3(0f, 2.2f, -2.7f), new Vector3(14f, 4.4f, 0.25f), Board);
        var bench = Solid(root, "SawBench", foot + new Vector3(0f, 0.5f, 0.5f), new Vector3(6f, 1f, 1.6f), Plank);
        var blade = Piece(bench, "Blade", new Vector3(0f, 0.9f, 0f), MeshShape.Cylinder, new Vector3(1.9f, 0.04f, 1.9f), Rgba.FromHex(0xC8D0D8));
        // Turns the flat disc on edge with its axle along X. Its centre is 0.4 above the bench top
        // and its radius is 0.95, so the lower 0.55 disappears into the bench as if through a
        // slot.
        blade.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, 90f);
        blade.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.9f;
        Piece(bench, "Hub", new Vector3(0f, 0.9f, 0f), MeshShape.Cylinder, new Vector3(0.3f, 0.1f, 0.3f), Iron).LocalRotation = Orientation.FromEulerDegrees(0f, 0f, 90f);
        // Lies along X, in line with the axle; being 2.6 long and centred at 1.8, its near end
        // stops 0.5 short of the blade's centre.
        var log = Piece(bench, "Log", new Vector3(1.8f, 0.75f, 0f), MeshShape.Cylinder, new Vector3(0.6f, 2.6f, 0.6f), Bark);
        log.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, 90f);
    }

    // A post crane with its jib over the yard and a log hanging from the hook.
    private static void Crane(SceneObject root, Vector3 foot)
    {
        // Mast, jib, rope and log are separate objects under the root, each offset from the same
        // foot, so move the crane through foot and not through one of them.
        Solid(root, "CraneMast", foot + new Vector3(0f, 3.5f, 0f), new Vector3(0.5f, 7f, 0.5f), Iron);
        Piece(root, "CraneJib", foot + new Vector3(2.8f, 6.8f, 0f), MeshShape.Box, new Vector3(6f, 0.35f, 0.35f), Rgba.FromHex(0xC8A020));
        // Spans heights 3.3 to 6.7, overlapping the jib's underside at 6.625 and the log's top at
        // 3.5, so no gap shows at either end.
        Piece(root, "CraneRope", foot + new Vector3(5.2f, 5f, 0f), MeshShape.Cylinder, new Vector3(0.05f, 3.4f, 0.05f), Rgba.FromHex(0x1A1A1A));
        var hung = Piece(root, "CraneLog", foot + new Vector3(5.2f, 3.2f, 0f), MeshShape.Cylinder, new Vector3(0.6f, 3f, 0.6f), Bark);
        hung.LocalRotation = Orientation.FromEulerDegrees(90f, 0f, 0f);
    }
}
