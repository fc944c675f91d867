using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Physics;

/// <summary>Static level solids made in code: ground slabs, walls, blocks.</summary>
public static class LevelGeometry
{
    /// <summary>A static box centred on <paramref name="center"/> with full edge lengths <paramref name="size"/>.</summary>
    public static BoxCollider AddBox(Engine engine, string name, Vector3 center, Vector3 size, SceneObject? parent = null, float yawDegrees = 0f)
    {
        var obj = engine.CreateObject(name, parent);
        obj.Position = center;
        obj.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * Orientation.Deg2Rad);
        return obj.AddBehaviour<BoxCollider>(b => b.Size = size);
    }

    /// <summary>A ground slab whose top face lies at <paramref name="top"/>.y.</summary>
    public static BoxCollider AddGround(Engine engine, Vector3 top, float width, float depth, SceneObject? parent = null, float thickness = 1f) =>
        AddBox(engine, "Ground", top - new Vector3(0f, thickness * 0.5f, 0f), new Vector3(width, thickness, depth), parent);
}
