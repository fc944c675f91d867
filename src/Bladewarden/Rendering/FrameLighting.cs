using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Rendering;

/// <summary>The lighting of one frame, gathered once and given to every shader: sun, nearest lights, fog.</summary>
public sealed class FrameLighting
{
    private static readonly Vector3 DefaultSunForward = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));
    private static readonly Vector3 DefaultSunColor = new(1f, 0.95f, 0.86f);

    private readonly float[] _lightDistance = new float[LitShaderSource.MaxLights];

    public Vector4[] LightPosition { get; } = new Vector4[LitShaderSource.MaxLights];

    public Vector4[] LightColor { get; } = new Vector4[LitShaderSource.MaxLights];

    public Vector4[] LightDirection { get; } = new Vector4[LitShaderSource.MaxLights];

    public int LightCount { get; private set; }

    /// <summary>Direction the sun shines towards.</summary>
    public Vector3 SunForward { get; private set; } = DefaultSunForward;

    public Vector3 SunColor { get; private set; } = DefaultSunColor;

    public Atmosphere Atmosphere { get; private set; } = null!;

    public Vector3 Eye { get; private set; }

    public Rgba Fog { get; private set; }

    public static Vector3 ColorVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>The brightest sun and the lights nearest the eye whose reach is in view, up to the shader's limit.</summary>
    public void Gather(RenderRegistry registry, Atmosphere atmosphere, Vector3 eye, in Frustum view, Rgba fog)
    {
        Atmosphere = atmosphere;
        Eye = eye;
        Fog = fog;
        LightSource? sun = null;
        LightCount = 0;
        for (var i = 0; i < registry.Lights.Count; i++)
        {
            var light = registry.Lights[i];
            if (light.Kind == LightKind.Directional)
            {
                if (sun is null || light.Intensity > sun.Intensity)
                {
                    sun = light;
                }
                continue;
            }
            var at = light.Object.Position;
            if (view.Intersects(at, MathF.Max(0.01f, light.Range)))
            {
                Keep(light, Vector3.Distance(at, eye));
            }
        }
        SunForward = sun is null ? DefaultSunForward : Vector3.Normalize(sun.Object.Forward);
        SunColor = sun is null ? DefaultSunColor : ColorVector(sun.Color) * sun.Intensity;
    }

    /// <summary>
    /// The frame's lights that reach a sphere, nearest first, as slot numbers for the shader;
    /// unused places are -1. At most <paramref name="max"/> (and at most four) are given.
    /// </summary>
    public Vector4 LightsFor(Vector3 centre, float radius, int max)
    {
        Span<float> picked = [-1f, -1f, -1f, -1f];
        Span<float> gaps = [float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue];
        var limit = Math.Min(max, LitShaderSource.LightsPerInstance);
        for (var i = 0; i < LightCount && limit > 0; i++)
        {
            var light = LightPosition[i];
            var gap = Vector3.Distance(centre, new Vector3(light.X, light.Y, light.Z)) - radius;
            if (gap >= light.W)
            {
                continue;
            }
            // Insert by distance, dropping the farthest when full.
            var at = limit - 1;
            if (gap >= gaps[at])
            {
                continue;
            }
            while (at > 0 && gaps[at - 1] > gap)
            {
                gaps[at] = gaps[at - 1];
                picked[at] = picked[at - 1];
                at--;
            }
            gaps[at] = gap;
            picked[at] = i;
        }
        return new Vector4(picked[0], picked[1], picked[2], picked[3]);
    }

    // When full, a nearer light replaces the farthest one kept.
    private void Keep(LightSource light, float distance)
    {
        var slot = LightCount;
        if (LightCount == LitShaderSource.MaxLights)
        {
            slot = 0;
            for (var i = 1; i < LightCount; i++)
            {
                if (_lightDistance[i] > _lightDistance[slot])
                {
                    slot = i;
                }
            }
            if (_lightDistance[slot] <= distance)
            {
                return;
            }
        }
        else
        {
            LightCount++;
        }
        var spot = light.Kind == LightKind.Spot;
        var cosHalf = MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f);
        _lightDistance[slot] = distance;
        LightPosition[slot] = new Vector4(light.Object.Position, MathF.Max(0.01f, light.Range));
        LightColor[slot] = new Vector4(ColorVector(light.Color) * light.Intensity, spot ? 1f : 0f);
        LightDirection[slot] = new Vector4(Vector3.Normalize(light.Object.Forward), cosHalf);
    }
}
