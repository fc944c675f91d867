using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Rendering;

/// <summary>
/// Where each casting visual leaves its blob on the ground: the sun projects its bounds onto
/// the ground inside the square of ground the shadow mask covers around a focus point.
/// Blobs that fall outside the view are left out.
/// </summary>
public sealed class ShadowCasters
{
    /// <summary>Side of the square of ground the mask covers, in world units.</summary>
    public const float AreaSize = 48f;

    /// <summary>Visuals wider than this (floors, walls) cast no blob.</summary>
    public const float MaxCasterRadius = 6f;

    /// <summary>Casters this far above the ground have faded out.</summary>
    public const float FadeHeight = 4f;

    private ShadowBlob[] _blobs = new ShadowBlob[256];

    public int Count { get; private set; }

    public ShadowBlob this[int index] => _blobs[index];

    /// <summary>(min x, min z, 1 / size, ground height) of the last gathering, for the shader.</summary>
    public Vector4 Area { get; private set; }

    /// <summary>Finds this frame's blobs in view for a mask of <paramref name="maskSize"/> pixels.</summary>
    public void Gather(RenderRegistry registry, in Frustum view, float ground, Vector3 focus, Vector3 sunForward, int maskSize)
    {
        var min = new Vector2(focus.X - (AreaSize / 2f), focus.Z - (AreaSize / 2f));
        Area = new Vector4(min.X, min.Y, 1f / AreaSize, ground);
        // Shadows fall away from the sun; a low sun would stretch them, so keep it high.
        var toSun = -sunForward;
        toSun.Y = MathF.Max(toSun.Y, 0.6f);
        var pixelsPerUnit = maskSize / AreaSize;
        Count = 0;
        // Room for every shape of the scene, so a fuller view allocates nothing.
        if (_blobs.Length < registry.Meshes.Count)
        {
            Array.Resize(ref _blobs, registry.Meshes.Count);
        }
        for (var i = 0; i < registry.Meshes.Count; i++)
        {
            var visual = registry.Meshes[i];
            if (!visual.CastsShadow || visual.Shape == MeshShape.Plane || visual.Material.Unlit)
            {
                continue;
            }
            visual.GetWorldBounds(out var centre, out var radius);
            var height = centre.Y - ground;
            var bottom = height - (radius * 0.5f);
            if (radius > MaxCasterRadius || height < -0.05f || bottom > FadeHeight)
            {
                continue;
            }
            var fade = 1f - Math.Clamp(bottom / FadeHeight, 0f, 1f);
            var onGround = new Vector2(centre.X - (toSun.X * height / toSun.Y), centre.Z - (toSun.Z * height / toSun.Y));
            var px = (onGround - min) * pixelsPerUnit;
            var pr = radius * 1.1f * pixelsPerUnit;
            if (px.X + pr < 0f || px.Y + pr < 0f || px.X - pr > maskSize || px.Y - pr > maskSize
                || !view.Intersects(new Vector3(onGround.X, ground, onGround.Y), radius * 1.1f))
            {
                continue;
            }
            Add(new ShadowBlob(px.X, maskSize - px.Y, pr, (byte)(fade * 255f)));
        }
    }

    /// <summary>Whether a sphere's footprint on the ground overlaps the square the mask covers.</summary>
    public bool Covers(Vector3 centre, float radius) =>
        centre.X + radius > Area.X && centre.Z + radius > Area.Y
        && centre.X - radius < Area.X + AreaSize && centre.Z - radius < Area.Y + AreaSize;

    private void Add(ShadowBlob blob)
    {
        if (Count == _blobs.Length)
        {
            Array.Resize(ref _blobs, Count * 2);
        }
        _blobs[Count++] = blob;
    }
}
