using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;
using static Bladewarden.Game.Content.LevelScene.SceneryKit;

namespace Bladewarden.Game.Content.Story;

/// <summary>The pieces the story's places share beyond the level kit: lanterns, trees, pines, huts, rocks, a glow.</summary>
internal static class StoryKit
{
    private const int BuntingFlags = 9;

    private static readonly Rgba Bark = Rgba.FromHex(0x5A3E26);

    /// <summary>The haze of a place: fog of a colour from one distance to another, and the sky's colour at the horizon if given.</summary>
    public static Atmosphere Haze(SceneObject root, Rgba fog, float start, float end, Rgba? horizon = null)
    {
        var sky = root.GetBehaviour<Atmosphere>()!;
        sky.SkyHorizon = horizon ?? sky.SkyHorizon;
        sky.FogColor = fog;
        sky.FogStart = start;
        sky.FogEnd = end;
        return sky;
    }

    /// <summary>A warm point light on an object, as a lamp's flame gives.</summary>
    public static void Glow(SceneObject obj, Rgba colour, float range, float intensity)
    {
        obj.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = colour;
            l.Range = range;
            l.Intensity = intensity;
        });
    }

    /// <summary>A shape that gives off its own light (a window, a flame, a sign).</summary>
    public static SceneObject Lit(SceneObject parent, string name, Vector3 at, MeshShape shape, Vector3 size, Rgba colour)
    {
        var piece = Piece(parent, name, at, shape, size, colour);
        var visual = piece.GetBehaviour<MeshVisual>()!;
        visual.Material.Emissive = colour;
        visual.CastsShadow = false;
        return piece;
    }

    /// <summary>A stone lantern: a post, a lit box and a cap; it stands in the way.</summary>
    public static void StoneLantern(SceneObject parent, string name, Vector3 foot)
    {
        var post = Solid(parent, name, foot + new Vector3(0f, 0.55f, 0f), new Vector3(0.4f, 1.1f, 0.4f), Rgba.FromHex(0x8A8A82));
        var light = Lit(post, "Light", new Vector3(0f, 0.8f, 0f), MeshShape.Box, new Vector3(0.5f, 0.45f, 0.5f), Rgba.FromHex(0xFFD08A));
        Glow(light, Rgba.FromHex(0xFFC07A), 7f, 0.9f);
        Piece(post, "Cap", new Vector3(0f, 1.2f, 0f), MeshShape.Cone, new Vector3(0.9f, 0.4f, 0.9f), Rgba.FromHex(0x6E6E66));
    }

    /// <summary>A broadleaf tree: a trunk that stands in the way and a round crown.</summary>
    public static void Tree(SceneObject parent, string name, Vector3 foot, float height, Rgba leaves)
    {
        var trunk = Solid(parent, name, foot + new Vector3(0f, height * 0.3f, 0f), new Vector3(0.45f, height * 0.6f, 0.45f), Bark);
        Piece(trunk, "Crown", new Vector3(0f, height * 0.45f, 0f), MeshShape.Sphere, new Vector3(height * 0.55f, height * 0.5f, height * 0.55f), leaves);
    }

    /// <summary>A pine: a trunk and three stacked cones, snow on the top one when asked.</summary>
    public static void Pine(SceneObject parent, string name, Vector3 foot, float height, bool snow)
    {
        var trunk = Solid(parent, name, foot + new Vector3(0f, height * 0.15f, 0f), new Vector3(0.35f, height * 0.3f, 0.35f), Bark);
        var needles = Rgba.FromHex(0x1E4A32);
        for (var i = 0; i < 3; i++)
        {
            var width = height * (0.55f - (i * 0.13f));
            Piece(trunk, $"Tier{i}", new Vector3(0f, height * (0.18f + (i * 0.24f)), 0f), MeshShape.Cone, new Vector3(width, height * 0.38f, width), i == 2 && snow ? Rgba.FromHex(0xE8F0F4) : needles);
        }
    }

    /// <summary>A hut: walls that stand in the way, a steep roof, a dark door on the side it faces (local -Z turned by the yaw).</summary>
    public static void Hut(SceneObject parent, string name, Vector3 foot, Vector3 size, Rgba walls, Rgba roof, float yaw)
    {
        var body = Solid(parent, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, walls, yaw);
        Piece(body, "Roof", new Vector3(0f, size.Y * 0.5f + 0.9f, 0f), MeshShape.Cone, new Vector3(Math.Max(size.X, size.Z) * 1.45f, 1.8f, Math.Max(size.X, size.Z) * 1.45f), roof);
        Piece(body, "Door", new Vector3(0f, -size.Y * 0.5f + 0.9f, -size.Z * 0.5f - 0.02f), MeshShape.Box, new Vector3(0.9f, 1.8f, 0.05f), Rgba.FromHex(0x2A1E14));
    }

    /// <summary>A boulder that stands in the way; its collider is the box it sits in.</summary>
    public static void Rock(SceneObject parent, string name, Vector3 foot, Vector3 size, Rgba colour)
    {
        var box = LevelGeometry.AddBox(parent.Engine, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size * 0.85f, parent);
        Decor(box.Object, MeshShape.Sphere, size, Vector3.Zero, colour);
    }

    /// <summary>A line of little flags strung between two points above the ground.</summary>
    public static void Bunting(SceneObject parent, string name, Vector3 from, Vector3 to, IReadOnlyList<Rgba> colours)
    {
        var line = parent.Engine.CreateObject(name, parent);
        for (var i = 0; i < BuntingFlags; i++)
        {
            var t = (i + 0.5f) / BuntingFlags;
            var sag = MathF.Sin(t * MathF.PI) * 0.6f;
            var at = Vector3.Lerp(from, to, t) - new Vector3(0f, sag, 0f);
            Piece(line, $"Flag{i}", at, MeshShape.Box, new Vector3(0.5f, 0.6f, 0.04f), colours[i % colours.Count], MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI + 90f);
        }
    }
}
