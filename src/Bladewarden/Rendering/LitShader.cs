using System.Numerics;
using Bladewarden.Platform.Rendering;
using Raylib_cs;
using GpuMaterial = Raylib_cs.Material;
using Material = Bladewarden.Platform.Rendering.Material;

namespace Bladewarden.Rendering;

/// <summary>
/// The lit surface shader and the one material its meshes are drawn with: per frame it
/// takes the lighting and the ground shadows; per draw the surface.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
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

    /// <param name="instanced">Draws many copies per call, each with its own model matrix.</param>
    public LitShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? LitShaderSource.InstancedVertex : LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsLit = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (instanced && IsLit)
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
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

    /// <summary>Lights, fog and shadows for this frame.</summary>
    public void BeginFrame(FrameLighting frame, Texture2D shadowMask, Vector4 shadowArea)
    {
        var atmosphere = frame.Atmosphere;
        var eye = frame.Eye;
        _lastSurface = null;
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMask;
        SetVec3(_viewPos, eye);
        SetVec3(_ambientSky, FrameLighting.ColorVector(atmosphere.AmbientSky));
        SetVec3(_ambientGround, FrameLighting.ColorVector(atmosphere.AmbientGround));
        SetVec3(_fogColor, FrameLighting.ColorVector(frame.Fog));
        SetVec2(_fogRange, new Vector2(atmosphere.FogStart, MathF.Max(atmosphere.FogStart + 0.01f, atmosphere.FogEnd)));
        var area = shadowArea;
        Raylib.SetShaderValue(Shader, _shadowArea, &area, ShaderUniformDataType.Vec4);
        var strength = Math.Clamp(atmosphere.ShadowStrength, 0f, 1f);
        Raylib.SetShaderValue(Shader, _shadowStrength, &strength, ShaderUniformDataType.Float);
        ApplyLights(frame);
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
        SetVec3(_emissive, FrameLighting.ColorVector(surface.Emissive));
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

    private void ApplyLights(FrameLighting frame)
    {
        SetVec3(_sunDirection, -frame.SunForward);
        SetVec3(_sunColor, frame.SunColor);
        var count = frame.LightCount;
        Raylib.SetShaderValue(Shader, _lightCount, &count, ShaderUniformDataType.Int);
        fixed (Vector4* p = frame.LightPosition, c = frame.LightColor, d = frame.LightDirection)
        {
            Raylib.SetShaderValueV(Shader, _lightPositionLoc, p, ShaderUniformDataType.Vec4, LitShaderSource.MaxLights);
            Raylib.SetShaderValueV(Shader, _lightColorLoc, c, ShaderUniformDataType.Vec4, LitShaderSource.MaxLights);
            Raylib.SetShaderValueV(Shader, _lightDirectionLoc, d, ShaderUniformDataType.Vec4, LitShaderSource.MaxLights);
        }
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private void SetVec2(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec2);
}
