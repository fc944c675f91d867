using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Rendering;

/// <summary>
/// Drawing between two simulation steps: the world poses of the drawn shapes and the main
/// camera as they stood before the last step, blended toward where they stand now by how far
/// the clock has run into the next step. What was not there before the step, or leapt (a
/// respawn, a teleport), is drawn where it stands.
/// </summary>
public sealed class PoseInterpolation
{
    /// <summary>Moves longer than this in one step (in metres) are leaps, not motion to smooth.</summary>
    public const float LeapMetres = 1.5f;

    private readonly Dictionary<SceneObject, Matrix4x4> _before = new(ReferenceEqualityComparer.Instance);

    /// <summary>0 draws the poses before the last step, 1 (the default) the poses now.</summary>
    public float Blend { get; set; } = 1f;

    /// <summary>Keeps the poses as they stand; called before the last step run for a drawn frame.</summary>
    public void Capture(RenderRegistry registry)
    {
        _before.Clear();
        var meshes = registry.Meshes;
        _before.EnsureCapacity(meshes.Count + 1);
        for (var i = 0; i < meshes.Count; i++)
        {
            _before[meshes[i].Object] = meshes[i].Object.WorldMatrix;
        }
        if (registry.MainCamera is { } camera)
        {
            _before[camera.Object] = camera.Object.WorldMatrix;
        }
    }

    /// <summary>The object's world matrix to draw with.</summary>
    public Matrix4x4 WorldOf(SceneObject obj)
    {
        var now = obj.WorldMatrix;
        if (Blend >= 1f || !_before.TryGetValue(obj, out var before)
            || Vector3.DistanceSquared(before.Translation, now.Translation) > LeapMetres * LeapMetres)
        {
            return now;
        }
        return Matrix4x4.Lerp(before, now, Blend);
    }

    /// <summary>Where a camera on the object stands and looks (its forward is local -Z).</summary>
    public void View(SceneObject obj, out Vector3 eye, out Vector3 forward, out Vector3 up)
    {
        var world = WorldOf(obj);
        eye = world.Translation;
        forward = Vector3.Normalize(-new Vector3(world.M31, world.M32, world.M33));
        up = Vector3.Normalize(new Vector3(world.M21, world.M22, world.M23));
    }
}
