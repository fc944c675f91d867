using System.Numerics;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> with the instanced lit shader: the frame's instances go to
/// the GPU in one upload, then each batch is one instanced call with at most one uniform (its
/// texture tiling) and its texture; everything else was set once for the frame. Batches
/// without gloss use a form of the shader that skips highlights.
/// </summary>
public sealed unsafe class InstanceDrawer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int Stride = InstanceData.Floats * sizeof(float);
    private const int Attributes = InstanceData.Floats / 4;

    private readonly Program _glossy;
    private readonly Program _matte;
    private Program? _bound;
    private uint _buffer;
    private int _capacity;

    public InstanceDrawer()
    {
        _glossy = new Program(LitShaderSource.InstancedFragment);
        _matte = new Program(LitShaderSource.MatteFragment);
        IsReady = _glossy.Shader.IsLit && _matte.Shader.IsLit;
    }

    /// <summary>False when the driver refused the shader.</summary>
    public bool IsReady { get; }

    /// <summary>Lights, fog and shadows of this frame for every form of the shader.</summary>
    public void BeginFrame(FrameLighting lighting, Vector4 shadowArea, bool shadows)
    {
        _glossy.Shader.BeginFrame(lighting, shadowArea, shadows);
        _matte.Shader.BeginFrame(lighting, shadowArea, shadows);
    }

    /// <summary>Sends the frame's instances, growing the GPU buffer when the scene outgrows it.</summary>
    public void Upload(ReadOnlySpan<InstanceData> instances)
    {
        if (instances.Length > _capacity)
        {
            if (_buffer != 0)
            {
                Rlgl.UnloadVertexBuffer(_buffer);
            }
            _capacity = Math.Max(instances.Length, _capacity * 2);
            _buffer = Rlgl.LoadVertexBuffer(null, _capacity * Stride, true);
        }
        fixed (InstanceData* data = instances)
        {
            Rlgl.UpdateVertexBuffer(_buffer, data, instances.Length * Stride, 0);
        }
    }

    /// <summary>Takes the camera of the 3D pass and the shadow mask; call inside it.</summary>
    public void Begin(Texture2D shadowMask)
    {
        Rlgl.DrawRenderBatchActive();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        _glossy.Begin(mvp);
        _matte.Begin(mvp);
        _bound = null;
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowMask.Id);
    }

    public void Draw(in DrawBatch batch)
    {
        var program = batch.Key.Glossy ? _glossy : _matte;
        if (!ReferenceEquals(program, _bound))
        {
            _bound = program;
            Rlgl.EnableShader(program.Shader.Shader.Id);
        }
        program.SetTiling(batch.Key.Tiling);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(batch.Key.Texture);
        var mesh = batch.Mesh;
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Colors == null)
        {
            var white = Vector4.One;
            Rlgl.SetVertexAttributeDefault(program.VertexColor, &white, (int)ShaderAttributeDataType.Vec4, 1);
        }
        Rlgl.EnableVertexBuffer(_buffer);
        for (var i = 0; i < Attributes; i++)
        {
            var location = (uint)(LitShaderSource.FirstInstanceAttribute + i);
            Rlgl.SetVertexAttribute(location, 4, GlFloat, false, Stride, (batch.First * Stride) + (i * 4 * sizeof(float)));
            Rlgl.SetVertexAttributeDivisor(location, 1);
            Rlgl.EnableVertexAttribute(location);
        }
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, batch.Count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, batch.Count);
        }
        // The mesh's own state goes back as it was for anyone else drawing it.
        for (var i = 0; i < Attributes; i++)
        {
            Rlgl.DisableVertexAttribute((uint)(LitShaderSource.FirstInstanceAttribute + i));
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    public void End()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (_buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(_buffer);
        }
        _glossy.Shader.Dispose();
        _matte.Shader.Dispose();
    }

    // One compiled form of the instanced shader and the uniforms it takes per batch.
    private sealed class Program
    {
        private readonly int _mvp;
        private readonly int _uvTiling;
        private float _tiling = float.NaN;

        public Program(string fragment)
        {
            Shader = new LitShader(LitShaderSource.InstancedVertex, fragment);
            _mvp = Shader.Location("mvp");
            _uvTiling = Shader.Location("uvTiling");
            VertexColor = Shader.AttributeLocation("vertexColor");
        }

        public LitShader Shader { get; }

        public int VertexColor { get; }

        public void Begin(Matrix4x4 mvp)
        {
            Rlgl.EnableShader(Shader.Shader.Id);
            Rlgl.SetUniformMatrix(_mvp, mvp);
            _tiling = float.NaN;
        }

        public void SetTiling(float tiling)
        {
            if (tiling != _tiling)
            {
                _tiling = tiling;
                Rlgl.SetUniform(_uvTiling, &tiling, (int)ShaderUniformDataType.Float, 1);
            }
        }
    }
}
