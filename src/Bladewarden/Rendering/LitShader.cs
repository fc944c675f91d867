using System.Numerics;
using Bladewarden.Platform.Rendering;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;
using Material = Bladewarden.Platform.Rendering.Material;

namespace Bladewarden.Rendering;

/// <summary>
/// The lit surface shader and the one material every mesh is drawn with: per frame it
/// takes the sun, the nearest lights, fog and the ground shadows; per draw the surface.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private static readonly Vector3 DefaultSunForward = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));

    private readonly Vector4[] _lightPosition = new Vector4[LitShaderSource.MaxLights];
    private readonly Vector4[] _lightColor = new Vector4[LitShaderSource.MaxLights];
    private readonly Vector4[] _lightDirection = new Vector4[LitShaderSource.MaxLights];
    private readonly float[] _lightDistance = new float[LitShaderSource.MaxLights];
    private GpuMaterial _material;
    private Material? _lastSurface;
    private readonly int _viewPos;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _lightCount;
    private readonly int _lightPositionLoc;
    private readonly int _lightColorLoc;
    private readonly int _lightDirectionLoc;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _emissive;
    private readonly int _surface;
    private readonly int _uvTiling;
    private readonly int _shadowArea;
    private readonly int _shadowStrength;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsLit = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _viewPos = Location("viewPos");
        Shader.Locs[(int)ShaderLocationIndex.VectorView] = _viewPos;
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _lightCount = Location("lightCount");
        _lightPositionLoc = Location("lightPosition");
        _lightColorLoc = Location("lightColor");
        _lightDirectionLoc = Location("lightDirection");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _emissive = Location("emissive");
        _surface = Location("surface");
        _uvTiling = Location("uvTiling");
        _shadowArea = Location("shadowArea");
        _shadowStrength = Location("shadowStrength");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the shader; meshes then draw flat.</summary>
    public bool IsLit { get; }

    /// <summary>The material meshes are drawn with; its surface is set by <see cref="SetSurface"/>.</summary>
    public GpuMaterial Material => _material;

    /// <summary>Direction the sun shines towards, from the last frame.</summary>
    public Vector3 SunForward { get; private set; } = DefaultSunForward;

    /// <summary>Lights, fog and shadows for this frame.</summary>
    public void BeginFrame(RenderRegistry registry, Atmosphere atmosphere, Vector3 eye, Texture2D shadowMask, Vector4 shadowArea, Rgba fog)
    {
        _lastSurface = null;
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMask;
        SetVec3(_viewPos, eye);
        SetVec3(_ambientSky, ColorVector(atmosphere.AmbientSky));
        SetVec3(_ambientGround, ColorVector(atmosphere.AmbientGround));
        SetVec3(_fogColor, ColorVector(fog));
        SetVec2(_fogRange, new Vector2(atmosphere.FogStart, MathF.Max(atmosphere.FogStart + 0.01f, atmosphere.FogEnd)));
        var area = shadowArea;
        Raylib.SetShaderValue(Shader, _shadowArea, &area, ShaderUniformDataType.Vec4);
        var strength = Math.Clamp(atmosphere.ShadowStrength, 0f, 1f);
        Raylib.SetShaderValue(Shader, _shadowStrength, &strength, ShaderUniformDataType.Float);
        GatherLights(registry, eye);
    }

    /// <summary>Sets a material's colour, texture, glow, gloss and tiling before drawing with it.</summary>
    public void SetSurface(Material surface, TextureCache textures)
    {
        var texture = surface.Texture is { } image ? textures.Get(image, repeat: true) : default;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = surface.Color.ToRaylib();
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture.Id == 0
            ? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }
            : texture;
        if (ReferenceEquals(surface, _lastSurface))
        {
            return;
        }
        _lastSurface = surface;
        SetVec3(_emissive, ColorVector(surface.Emissive));
        SetVec2(_surface, new Vector2(Math.Clamp(surface.Gloss, 0f, 1f), surface.Unlit ? 1f : 0f));
        var tiling = surface.TextureTiling;
        Raylib.SetShaderValue(Shader, _uvTiling, &tiling, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // The maps only borrow textures owned by the caches, so free just the map array.
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(Shader);
    }

    public static Vector3 ColorVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private void GatherLights(RenderRegistry registry, Vector3 eye)
    {
        LightSource? sun = null;
        var count = 0;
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
            count = Keep(light, Vector3.Distance(light.Object.Position, eye), count);
        }
        SunForward = sun is null ? DefaultSunForward : Vector3.Normalize(sun.Object.Forward);
        var sunColor = sun is null ? new Vector3(1f, 0.95f, 0.86f) : ColorVector(sun.Color) * sun.Intensity;
        SetVec3(_sunDirection, -SunForward);
        SetVec3(_sunColor, sunColor);
        Raylib.SetShaderValue(Shader, _lightCount, &count, ShaderUniformDataType.Int);
        fixed (Vector4* p = _lightPosition, c = _lightColor, d = _lightDirection)
        {
            Raylib.SetShaderValueV(Shader, _lightPositionLoc, p, ShaderUniformDataType.Vec4, LitShaderSource.MaxLights);
            Raylib.SetShaderValueV(Shader, _lightColorLoc, c, ShaderUniformDataType.Vec4, LitShaderSource.MaxLights);
            Raylib.SetShaderValueV(Shader, _lightDirectionLoc, d, ShaderUniformDataType.Vec4, LitShaderSource.MaxLights);
        }
    }

    // Keeps the nearest lights to the eye, replacing the farthest kept one when full.
    private int Keep(LightSource light, float distance, int count)
    {
        var slot = count;
        if (count == LitShaderSource.MaxLights)
        {
            slot = 0;
            for (var i = 1; i < count; i++)
            {
                if (_lightDistance[i] > _lightDistance[slot])
                {
                    slot = i;
                }
            }
            if (_lightDistance[slot] <= distance)
            {
                return count;
            }
        }
        else
        {
            count++;
        }
        var spot = light.Kind == LightKind.Spot;
        var cosHalf = MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f);
        _lightDistance[slot] = distance;
        _lightPosition[slot] = new Vector4(light.Object.Position, MathF.Max(0.01f, light.Range));
        _lightColor[slot] = new Vector4(ColorVector(light.Color) * light.Intensity, spot ? 1f : 0f);
        _lightDirection[slot] = new Vector4(Vector3.Normalize(light.Object.Forward), cosHalf);
        return count;
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private void SetVec2(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec2);
}
