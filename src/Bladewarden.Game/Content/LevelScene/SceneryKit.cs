using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>The pieces the level sceneries are made of: solid blocks, decorations, lamps, sun and sky.</summary>
internal static class SceneryKit
{
    /// <summary>A block that stands in the way (a building, a wall, a crate).</summary>
    public static SceneObject Solid(SceneObject parent, string name, Vector3 center, Vector3 size, Rgba color, float yaw = 0f)
    {
        var box = LevelGeometry.AddBox(parent.Engine, name, center, size, parent, yaw);
        Decor(box.Object, MeshShape.Box, size, Vector3.Zero, color);
        return box.Object;
    }

    /// <summary>A visual without a collider, placed under a parent.</summary>
    public static MeshVisual Decor(SceneObject parent, MeshShape shape, Vector3 size, Vector3 offset, Rgba color, bool shadow = true) =>
        parent.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = shape;
            v.Size = size;
            v.Offset = offset;
            v.Material = new Material(color);
            v.CastsShadow = shadow;
        });

    public static SceneObject Piece(SceneObject parent, string name, Vector3 at, MeshShape shape, Vector3 size, Rgba color, float yaw = 0f)
    {
        var obj = parent.Engine.CreateObject(name, parent);
        obj.LocalPosition = at;
        obj.LocalRotation = Orientation.FromEulerDegrees(0f, yaw, 0f);
        Decor(obj, shape, size, Vector3.Zero, color);
        return obj;
    }

    /// <summary>
    /// A building: a solid block with a roof band and rows of windows on its street side,
    /// local +X or -X (<paramref name="facing"/>), turned by a yaw.
    /// </summary>
    public static void Building(SceneObject parent, string name, Vector3 foot, Vector3 size, Rgba wall, float facing, float yaw = 0f)
    {
        var body = Solid(parent, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), size, wall, yaw);
        Piece(body, "Roof", new Vector3(0f, size.Y * 0.5f + 0.15f, 0f), MeshShape.Box, new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f), wall.Scaled(0.7f));
        var rows = (int)(size.Y / 3f);
        var columns = (int)(size.Z / 2.5f);
        var glass = Rgba.FromHex(0x2C3E58);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var z = ((column - ((columns - 1) * 0.5f)) * 2.5f);
                var y = -size.Y * 0.5f + 1.8f + (row * 3f);
                Piece(body, $"Window{row}_{column}", new Vector3(facing * (size.X * 0.5f + 0.02f), y, z), MeshShape.Box, new Vector3(0.06f, 1.3f, 1.1f), row == 0 && column % 2 == 0 ? Rgba.FromHex(0x4A3A2A) : glass);
            }
        }
    }

    /// <summary>A street lamp: a post with a warm point light at its head.</summary>
    public static void Lamp(SceneObject parent, string name, Vector3 foot)
    {
        var post = Solid(parent, name, foot + new Vector3(0f, 2f, 0f), new Vector3(0.18f, 4f, 0.18f), Rgba.FromHex(0x2E3236));
        var head = Piece(post, "Head", new Vector3(0f, 2.1f, 0f), MeshShape.Sphere, new Vector3(0.45f), Rgba.FromHex(0xFFE2A0));
        head.GetBehaviour<MeshVisual>()!.Material.Emissive = Rgba.FromHex(0xFFD27A);
        head.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Rgba.FromHex(0xFFD9A0);
            l.Range = 9f;
            l.Intensity = 0.8f;
        });
    }

    /// <summary>The ground (a collider and its surface), the sun and the sky of a level.</summary>
    public static void Ground(SceneObject root, Rgba surface, float width, float depth, Vector3 sunDirection, Rgba sky)
    {
        var engine = root.Engine;
        LevelGeometry.AddGround(engine, Vector3.Zero, width, depth, root);
        var floor = engine.CreateObject("Floor", root);
        Decor(floor, MeshShape.Plane, new Vector3(width, 1f, depth), Vector3.Zero, surface, shadow: false);
        var sun = engine.CreateObject("Sun", root);
        sun.Rotation = Orientation.Look(sunDirection);
        sun.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Directional;
            l.Color = Rgba.FromHex(0xFFF0D8);
        });
        root.AddBehaviour<Atmosphere>(a =>
        {
            a.SkyTop = sky;
            a.SkyHorizon = Rgba.Lerp(sky, Rgba.White, 0.55f);
            a.FogColor = a.SkyHorizon;
        });
    }

    /// <summary>A parked car: a solid body, a dark cabin and four wheels, along local Z, turned by a yaw.</summary>
    public static SceneObject Car(SceneObject root, string name, Vector3 foot, Rgba paint, float yaw = 0f)
    {
        var body = Solid(root, name, foot + new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 0.8f, 4.2f), paint, yaw);
        Piece(body, "Cabin", new Vector3(0f, 0.65f, 0.2f), MeshShape.Box, new Vector3(1.6f, 0.6f, 2.2f), Rgba.FromHex(0x24303C));
        for (var i = 0; i < 4; i++)
        {
            var wheel = Piece(body, $"Wheel{i}", new Vector3(i % 2 == 0 ? -0.9f : 0.9f, -0.3f, i < 2 ? -1.3f : 1.3f), MeshShape.Cylinder, new Vector3(0.6f, 0.25f, 0.6f), Rgba.FromHex(0x161616));
            wheel.LocalRotation = Orientation.FromEulerDegrees(0f, 0f, 90f);
        }
        return body;
    }
}
