/*
 * Builds the night park under a given root, combining shared scenery helpers with local ones for
 * the fountain, bandstand, benches, bins, railings and city. Build first sets up ground, light and
 * haze, then the walk and its landmarks, and then mirrors everything that lines the walk. The
 * night look comes from dimming the existing sun, dark base colours, and lit or unlit pieces that
 * stand out against them. Positions are fixed, so a rebuilt park has the same layout.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;
using static Bladewarden.Game.Content.Story.StoryKit;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// A city park at night: a gravel walk between lamp posts through the lawns, trees and hedges on
/// both sides, benches, a lit fountain on a round plaza, a bandstand at the far end, the city's
/// towers with their lit windows beyond the railings and the moon above.
/// </summary>
internal static class ParkPlace
{
    private static readonly Rgba Lawn = Rgba.FromHex(0x2E4A2A);
    private static readonly Rgba Gravel = Rgba.FromHex(0x8A8272);
    private static readonly Rgba Leaves = Rgba.FromHex(0x24442A);
    private static readonly Rgba Hedge = Rgba.FromHex(0x1E3A22);
    private static readonly Rgba Iron = Rgba.FromHex(0x1A1C20);
    private static readonly Rgba Timber = Rgba.FromHex(0x6A4A2E);
    private static readonly Rgba Marble = Rgba.FromHex(0xBEB8AC);

    public static void Build(SceneObject root)
    {
        Ground(root, Lawn, 44f, 76f, new Vector3(0.35f, -0.8f, -0.45f), Rgba.FromHex(0x0E1428));
        // Comes after Ground because it changes a light that must already be under the root; it
        // creates none itself.
        Moonlight(root);
        Haze(root, Rgba.FromHex(0x141A2C), 22f, 90f, Rgba.FromHex(0x26304A));
        Piece(root, "Walk", new Vector3(0f, 0.01f, 0f), MeshShape.Box, new Vector3(5f, 0.02f, 74f), Gravel);
        // Its top lies at 0.025 and the walk's at 0.02, so where they cross the plaza covers the
        // walk without the two surfaces flickering.
        Piece(root, "Plaza", new Vector3(0f, 0.015f, -3f), MeshShape.Cylinder, new Vector3(15f, 0.02f, 15f), Gravel.Scaled(1.08f));
        Fountain(root, new Vector3(-5.5f, 0f, -3f));
        Bandstand(root, new Vector3(0f, 0f, -32f));
        for (var side = -1; side <= 1; side += 2)
        {
            Solid(root, $"Hedge{side}", new Vector3(side * 16f, 0.7f, 0f), new Vector3(1.4f, 1.4f, 72f), Hedge);
            Railing(root, $"Railing{side}", side * 21.5f);
            for (var i = 0; i < 6; i++)
            {
                // Gives 30, 18, 6, -6, -18 and -30. Trees use the same steps moved back by 5, so
                // they stand between lamps and not behind them.
                var z = 30f - (i * 12f);
                Lamp(root, $"Lamp{side}_{i}", new Vector3(side * 3.3f, 0f, z));
                // Distance from the walk alternates between 10 and 12.5 while the size argument
                // cycles through 5.5, 6.3 and 7.1; the differing periods keep the row from looking
                // regular.
                Tree(root, $"Tree{side}_{i}", new Vector3(side * (10f + ((i % 2) * 2.5f)), 0f, z - 5f), 5.5f + ((i % 3) * 0.8f), Leaves);
            }
            for (var i = 0; i < 3; i++)
            {
                Bench(root, $"Bench{side}_{i}", new Vector3(side * 4.4f, 0f, 22f - (i * 14f)), side);
            }
            City(root, side);
        }
        Bin(root, "Bin0", new Vector3(3.7f, 0f, 12f));
        Bin(root, "Bin1", new Vector3(-3.7f, 0f, -17f));
        var moon = Lit(root, "Moon", new Vector3(-30f, 42f, -70f), MeshShape.Sphere, new Vector3(7f), Rgba.FromHex(0xE8E6D8));
        // Unlit keeps the dim moonlight from shading the sphere, so it shows as an even bright
        // disc.
        moon.GetBehaviour<MeshVisual>()!.Material.Unlit = true;
    }

    // The sun of the kit turned to a pale blue moonlight.
    private static void Moonlight(SceneObject root)
    {
        // Looked up by name; if there is no such object, or it has no light, the scene keeps its
        // lighting and nothing fails.
        var sun = root.Find("Sun")?.GetBehaviour<LightSource>();
        if (sun is not null)
        {
            sun.Color = Rgba.FromHex(0x8A9CC8);
            sun.Intensity = 0.55f;
        }
    }

    // A round basin with a rim, a column and two lit bowls of falling water.
    private static void Fountain(SceneObject root, Vector3 foot)
    {
        var basin = Solid(root, "Fountain", foot + new Vector3(0f, 0.35f, 0f), new Vector3(4.2f, 0.7f, 4.2f), Marble);
        // The body is made as a box and only then shown round, as with the bandstand floor and the
        // bins.
        basin.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        // Its top is 0.36 above the basin's centre against 0.35 for the stone, just enough for the
        // water to cover it.
        var water = Lit(basin, "Water", new Vector3(0f, 0.34f, 0f), MeshShape.Cylinder, new Vector3(3.8f, 0.04f, 3.8f), Rgba.FromHex(0x2A6A9A));
        water.GetBehaviour<MeshVisual>()!.Material.Gloss = 0.9f;
        Piece(basin, "Column", new Vector3(0f, 1f, 0f), MeshShape.Cylinder, new Vector3(0.4f, 1.6f, 0.4f), Marble);
        Piece(basin, "Bowl", new Vector3(0f, 1.8f, 0f), MeshShape.Cylinder, new Vector3(1.6f, 0.2f, 1.6f), Marble);
        var spout = Lit(basin, "Spout", new Vector3(0f, 2.3f, 0f), MeshShape.Cone, new Vector3(0.5f, 0.8f, 0.5f), Rgba.FromHex(0x9AD0F0));
        spout.GetBehaviour<MeshVisual>()!.Material.Transparent = true;
        // Replaces the colour given to Lit above with the same hue plus a second argument of 150,
        // to go with the transparent material.
        spout.GetBehaviour<MeshVisual>()!.Material.Color = Rgba.FromHex(0x9AD0F0, 150);
        Glow(water, Rgba.FromHex(0x7AB8F0), 8f, 0.8f);
    }

    // An eight-sided bandstand: a raised floor, slim columns and a pointed roof with a lantern.
    private static void Bandstand(SceneObject root, Vector3 foot)
    {
        var floor = Solid(root, "Bandstand", foot + new Vector3(0f, 0.4f, 0f), new Vector3(8f, 0.8f, 8f), Marble.Scaled(0.85f));
        floor.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
        for (var i = 0; i < 8; i++)
        {
            // Eighth turns of 45 degrees: i = 0 stands at z 3.6 and i = 2 at x 3.6. The ring's
            // radius of 3.6 keeps the columns inside the floor's radius of 4.
            var angle = i * MathF.Tau / 8f;
            // Centred at 2.3 and 3 high, a column starts exactly on the floor's top at 0.8 and
            // ends at 3.8.
            Solid(root, $"BandColumn{i}", foot + new Vector3(MathF.Sin(angle) * 3.6f, 2.3f, MathF.Cos(angle) * 3.6f), new Vector3(0.22f, 3f, 0.22f), Rgba.FromHex(0xE8E4DA));
        }
        Piece(root, "BandRoof", foot + new Vector3(0f, 4.6f, 0f), MeshShape.Cone, new Vector3(9.4f, 2.2f, 9.4f), Rgba.FromHex(0x3A5A4A));
        var lantern = Lit(root, "BandLantern", foot + new Vector3(0f, 3.5f, 0f), MeshShape.Sphere, new Vector3(0.5f), Rgba.FromHex(0xFFE0A0));
        Glow(lantern, Rgba.FromHex(0xFFD8A0), 10f, 0.9f);
    }

    // A park bench along the walk: slats, a back and two iron ends.
    private static void Bench(SceneObject root, string name, Vector3 foot, int side)
    {
        var seat = Solid(root, name, foot + new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.12f, 2f), Timber);
        // The back goes on the side away from the walk, so both rows of benches face it.
        Piece(seat, "Back", new Vector3(side * 0.3f, 0.35f, 0f), MeshShape.Box, new Vector3(0.08f, 0.5f, 2f), Timber);
        for (var end = -1; end <= 1; end += 2)
        {
            // Centred 0.22 below the seat's centre and 0.45 high, the ends reach from the seat
            // down almost exactly to the ground.
            Piece(seat, $"End{end}", new Vector3(0f, -0.22f, end * 0.9f), MeshShape.Box, new Vector3(0.6f, 0.45f, 0.08f), Iron);
        }
    }

    private static void Bin(SceneObject root, string name, Vector3 foot)
    {
        var bin = Solid(root, name, foot + new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.9f, 0.5f), Rgba.FromHex(0x2A4A32));
        bin.GetBehaviour<MeshVisual>()!.Shape = MeshShape.Cylinder;
    }

    // A black iron railing of posts and two rails along the park's edge.
    private static void Railing(SceneObject root, string name, float x)
    {
        // One physics box covers the full 76 length, so the barrier has no openings between posts;
        // the rails and posts below are separate pieces that give it its look.
        Platform.Physics.LevelGeometry.AddBox(root.Engine, name, new Vector3(x, 0.8f, 0f), new Vector3(0.1f, 1.6f, 76f), root);
        Piece(root, name + "Low", new Vector3(x, 0.3f, 0f), MeshShape.Box, new Vector3(0.08f, 0.08f, 76f), Iron);
        Piece(root, name + "Top", new Vector3(x, 1.55f, 0f), MeshShape.Box, new Vector3(0.08f, 0.08f, 76f), Iron);
        for (var i = 0; i < 26; i++)
        {
            // 26 posts at steps of 3 run from -37.5 to 37.5, half a unit inside each end of the
            // rails. Changing the length means changing the count and the start as well.
            Piece(root, $"{name}Post{i}", new Vector3(x, 0.8f, -37.5f + (i * 3f)), MeshShape.Box, new Vector3(0.08f, 1.6f, 0.08f), Iron);
        }
    }

    // The towers of the city behind the railing, dark, with rows of lit windows.
    private static void City(SceneObject root, int side)
    {
        for (var i = 0; i < 5; i++)
        {
            // The remainder scatters the heights without random numbers: i from 0 to 4 gives 14,
            // 21, 17, 24 and 20.
            var height = 14f + ((i * 7) % 11);
            var tower = Piece(root, $"Tower{side}_{i}", new Vector3(side * 28f, height * 0.5f, 30f - (i * 15f)), MeshShape.Box, new Vector3(8f, height, 10f), Rgba.FromHex(0x1C2030));
            // One row per full 3 units, less one to leave the top dark: height 14 gives 3 rows and
            // height 24 gives 7.
            for (var row = 0; row < (int)(height / 3f) - 1; row++)
            {
                // Leaves every third row dark, and adding i shifts the pattern from tower to
                // tower: tower 0 skips rows 0, 3 and so on, tower 1 skips 2 and 5.
                if ((row + i) % 3 == 0)
                {
                    continue;
                }
                // Sits on the face toward the park, 4.02 from the centre of a tower whose half
                // width is 4, so the strip stands just proud of the wall. Subtracting half the
                // height measures rows from the tower's base.
                Lit(tower, $"Windows{row}", new Vector3(-side * 4.02f, -height * 0.5f + 2.5f + (row * 3f), 0f), MeshShape.Box, new Vector3(0.05f, 1f, 8f), Rgba.FromHex(0xE0C070));
            }
        }
    }
}
