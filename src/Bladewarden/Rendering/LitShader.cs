/*
 * Compiles one vertex and fragment pair and keeps where each frame-wide uniform lives in it. The
 * constructor looks the locations up by name once and ties the two samplers to their texture
 * slots. BeginFrame then writes the frame's values, which the program keeps for the draws that
 * follow. Uniforms belong to a single program, so InstanceDrawer calls BeginFrame on both of its
 * forms. Per-draw values stay with the caller, through Location, SetFloat and SetVec4.
 */
using System.Numerics;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// A compiled form of the lit surface shader and the frame's uniforms it shares with every
/// draw: eye, sun, ambient, lights, fog and the ground shadow mask, set once per frame.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int _viewPos;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientSky;
    private readonly int _ambientGround;
    private readonly int _lightCount;
    private readonly int _lightPosition;
    private readonly int _lightColor;
    private readonly int _lightDirection;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _shadowArea;
    private readonly int _shadowStrength;

    public LitShader(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // A failed compile leaves raylib's default shader here, which passes the validity check,
        // so its id has to be ruled out too.
        IsLit = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        _viewPos = Location("viewPos");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _ambientSky = Location("ambientSky");
        _ambientGround = Location("ambientGround");
        _lightCount = Location("lightCount");
        _lightPosition = Location("lightPosition");
        _lightColor = Location("lightColor");
        _lightDirection = Location("lightDirection");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
        _shadowArea = Location("shadowArea");
        _shadowStrength = Location("shadowStrength");
        // viewPos is not a name raylib looks up by itself, so its entry in the location table is
        // filled by hand.
        Shader.Locs[(int)ShaderLocationIndex.VectorView] = _viewPos;
        // Samplers keep their slot in the program, so once is enough: slot 0 is the surface
        // texture, slot 1 the shadow mask, as InstanceDrawer binds them.
        Bind(Location("texture0"), 0);
        Bind(Location("texture1"), 1);
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the shader; the library's plain shader stands in.</summary>
    public bool IsLit { get; }

    /// <summary>
    /// Gives -1 for a uniform the compiled form does not use, such as lightCount in the instanced
    /// forms; writes to -1 are ignored.
    /// </summary>
    public int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    public int AttributeLocation(string name) => Raylib.GetShaderLocationAttrib(Shader, name);

    /// <summary>Lights, fog and the shadow area of this frame (no shadows when <paramref name="shadows"/> is false).</summary>
    public void BeginFrame(FrameLighting frame, Vector4 shadowArea, bool shadows)
    {
        var atmosphere = frame.Atmosphere;
        SetVec3(_viewPos, frame.Eye);
        SetVec3(_ambientSky, FrameLighting.ColorVector(atmosphere.AmbientSky));
        SetVec3(_ambientGround, FrameLighting.ColorVector(atmosphere.AmbientGround));
        SetVec3(_fogColor, FrameLighting.ColorVector(frame.Fog));
        // The end stays past the start so the shader has a range to divide by: start 20 and end 10
        // become 20 and 20.01.
        var fog = new Vector2(atmosphere.FogStart, MathF.Max(atmosphere.FogStart + 0.01f, atmosphere.FogEnd));
        Raylib.SetShaderValue(Shader, _fogRange, &fog, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _shadowArea, &shadowArea, ShaderUniformDataType.Vec4);
        // Zero strength cancels the mask in the shader, so turning shadows off needs no other
        // form.
        var strength = shadows ? Math.Clamp(atmosphere.ShadowStrength, 0f, 1f) : 0f;
        Raylib.SetShaderValue(Shader, _shadowStrength, &strength, ShaderUniformDataType.Float);
        // The shader takes the dot product of normal and sunDirection, so it needs the way toward
        // the sun.
        SetVec3(_sunDirection, -frame.SunForward);
        SetVec3(_sunColor, frame.SunColor);
        var count = frame.LightCount;
        Raylib.SetShaderValue(Shader, _lightCount, &count, ShaderUniformDataType.Int);
        fixed (Vector4* p = frame.LightPosition, c = frame.LightColor, d = frame.LightDirection)
        {
            // All MaxLights entries are read through the pointer whatever the count, so each array
            // must hold at least that many.
            Raylib.SetShaderValueV(Shader, _lightPosition, p, ShaderUniformDataType.Vec4, LitShaderSource.MaxLights);
            Raylib.SetShaderValueV(Shader, _lightColor, c, ShaderUniformDataType.Vec4, LitShaderSource.MaxLights);
            Raylib.SetShaderValueV(Shader, _lightDirection, d, ShaderUniformDataType.Vec4, LitShaderSource.MaxLights);
        }
    }

    public void SetFloat(int location, float value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);

    public void SetVec4(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec4);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetVec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);

    private void Bind(int location, int slot) => Raylib.SetShaderValue(Shader, location, &slot, ShaderUniformDataType.Int);
}
