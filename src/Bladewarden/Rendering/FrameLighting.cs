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

    /// <summary>The brightest sun and the lights nearest the eye, up to the shader's limit.</summary>
    public void Gather(RenderRegistry registry, Atmosphere atmosphere, Vector3 eye, Rgba fog)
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
            Keep(light, Vector3.Distance(light.Object.Position, eye));
        }
        SunForward = sun is null ? DefaultSunForward : Vector3.Normalize(sun.Object.Forward);
        SunColor = sun is null ? DefaultSunColor : ColorVector(sun.Color) * sun.Intensity;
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
