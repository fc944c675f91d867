/*
 * Builds a snowbound track along the z axis under a given root, walled in by rock on both sides.
 * Build sets the ground, haze and ambient colour, mirrors the rock walls and pines, then adds the
 * stream, boulders and flags. Rocks and pines close the end near z 34, and Gate closes the other
 * near z -31. Sizes and tints come from the loop index, so the pass is the same at each build.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;
using static Bladewarden.Game.Content.Story.StoryKit;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// The frozen pass below the monastery: snow between grey rock walls, pines, a frozen stream,
/// prayer flags over the track and the monastery's gate towers at its head.
/// </summary>
internal static class PassPlace
{
    public const string Name = "pass";

    private static readonly Rgba Granite = Rgba.FromHex(0x7A7E86);
    private static readonly Rgba[] Prayer = [Rgba.FromHex(0x2A5AB0), Rgba.FromHex(0xF0F0F0), Rgba.FromHex(0xC0302A), Rgba.FromHex(0x3A9A4A), Rgba.FromHex(0xE8C030)];

    public static void Build(SceneObject root)
    {
        Ground(root, Rgba.FromHex(0xE4EAEE), 32f, 72f, new Vector3(0.3f, -0.8f, 0.5f), Rgba.FromHex(0x8AA6CC));
        var sky = Haze(root, Rgba.FromHex(0xDCE4EC), 20f, 90f, Rgba.FromHex(0xE8EEF4));
        // Set on the object Haze returns, so it has to come after that call.
        sky.AmbientGround = Rgba.FromHex(0x8A8E96);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 6; i++)
            {
                var z = 30f - (i * 11f);
                // Adding 4 keeps the remainder positive for side -1. The left wall runs 8, 14, 11
                // and the right 14, 11, 8, so facing rocks differ in height.
                var height = 8f + ((i * 2 + side + 4) % 3) * 3f;
                // Rocks are 11.5 long but 11 apart, and this overlap keeps the wall closed. The
                // shade alternates between 0.9 and 1.02 of the granite.
                var wall = Solid(root, $"RockWall{side}_{i}", new Vector3(side * 12.5f, height * 0.5f, z), new Vector3(5f, height, 11.5f), Granite.Scaled(0.9f + (i % 2 * 0.12f)), side * ((i * 5f) % 11f));
                // Sinks 0.05 into the rock and overhangs it by 0.1, so no seam shows between stone
                // and snow.
                Piece(wall, "Snowcap", new Vector3(0f, height * 0.5f + 0.15f, 0f), MeshShape.Box, new Vector3(5.2f, 0.4f, 11.7f), Rgba.FromHex(0xF2F6F8));
            }
            for (var i = 0; i < 5; i++)
            {
                // Close against the rock, so a horse finds no pocket behind a trunk to be caught in.
                Pine(root, $"Pine{side}_{i}", new Vector3(side * 9.4f, 0f, 25f - (i * 11f)), 5f + (i % 3), snow: true);
            }
        }
        Piece(root, "Stream", new Vector3(-4.6f, 0.02f, 0f), MeshShape.Box, new Vector3(1.6f, 0.04f, 66f), Rgba.FromHex(0xA8C8DC)).GetBehaviour<MeshVisual>()!.Material.Gloss = 0.9f;
        Rock(root, "BoulderA", new Vector3(4.2f, 0f, 9f), new Vector3(1.8f, 1.4f, 1.6f), Granite);
        Rock(root, "BoulderB", new Vector3(-2.4f, 0f, -4.6f), new Vector3(1.2f, 0.9f, 1.4f), Granite);
        for (var i = 0; i < 3; i++)
        {
            // The right end is 0.8 higher and 2 further along than the left, so the lines cross
            // the track at a slant.
            Bunting(root, $"Flags{i}", new Vector3(-7f, 4.6f, 18f - (i * 15f)), new Vector3(7f, 5.4f, 16f - (i * 15f)), Prayer);
        }
        for (var i = 0; i < 5; i++)
        {
            // Placed 4 apart with a width of 4.6, so neighbours overlap and shut the end.
            Rock(root, $"NorthRock{i}", new Vector3(-8f + (i * 4f), 0f, 34.5f), new Vector3(4.6f, 3f + (i % 3), 3f), Granite.Scaled(0.95f));
            Pine(root, $"NorthPine{i}", new Vector3(-9f + (i * 4.5f), 0f, 31.5f - ((i % 2) * 0.8f)), 4.5f + (i % 2), snow: true);
        }
        Gate(root);
    }

    // Two squat towers with red-brown walls and gold roofs, a closed gate between them.
    private static void Gate(SceneObject root)
    {
        var walls = Rgba.FromHex(0x8A3A2A);
        for (var side = -1; side <= 1; side += 2)
        {
            var tower = Solid(root, $"GateTower{side}", new Vector3(side * 5f, 3.5f, -31f), new Vector3(4f, 7f, 4f), walls);
            Piece(tower, "Roof", new Vector3(0f, 4.2f, 0f), MeshShape.Cone, new Vector3(5.4f, 1.6f, 5.4f), Rgba.FromHex(0xC8A030));
            var window = Lit(tower, "Window", new Vector3(0f, 1.6f, 2.02f), MeshShape.Box, new Vector3(0.9f, 1.2f, 0.05f), Rgba.FromHex(0xFFD080));
            Glow(window, Rgba.FromHex(0xFFC070), 7f, 0.7f);
        }
        // The towers' inner faces are at x -3 and 3, so a width of 6 fills the opening exactly;
        // moving the towers needs a new width here.
        var gate = Solid(root, "MonasteryGate", new Vector3(0f, 2.2f, -31.5f), new Vector3(6f, 4.4f, 0.6f), Rgba.FromHex(0x5A3A22));
        // Rests on the gate's top at 2.2, and its extra width runs 0.5 into each tower.
        Piece(gate, "Lintel", new Vector3(0f, 2.6f, 0f), MeshShape.Box, new Vector3(7f, 0.8f, 1f), walls);
    }
}
