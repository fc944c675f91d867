using System.Numerics;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> with the instanced lit shader: the frame's instances go to
/// the GPU in one upload, then each batch is one instanced call with one uniform (its
/// texture tiling) and its texture; everything else was set once for the frame.
/// </summary>
public sealed unsafe class InstanceDrawer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int Stride = InstanceData.Floats * sizeof(float);

    // The per-instance attributes in the order of InstanceData, one vec4 each.
    private static readonly string[] AttributeNames =
    [
        "instanceTransform", "", "", "", "instanceColor", "instanceSurface", "instanceLights", "instanceFlags",
    ];

    private readonly uint[] _attributes = new uint[AttributeNames.Length];
    private readonly int _mvp;
    private readonly int _uvTiling;
    private readonly int _vertexColor;
    private uint _buffer;
    private int _capacity;
    private float _tiling = float.NaN;

    public InstanceDrawer()
    {
        Shader = new LitShader(LitShaderSource.InstancedVertex, LitShaderSource.InstancedFragment);
        _mvp = Shader.Location("mvp");
        _uvTiling = Shader.Location("uvTiling");
        _vertexColor = Shader.AttributeLocation("vertexColor");
        var transform = Shader.AttributeLocation("instanceTransform");
        for (var i = 0; i < _attributes.Length; i++)
        {
            // A mat4 takes four locations in a row.
            _attributes[i] = (uint)(i < 4 ? transform + i : Shader.AttributeLocation(AttributeNames[i]));
        }
        IsReady = Shader.IsLit && _attributes.All(a => (int)a >= 0);
    }

    public LitShader Shader { get; }

    /// <summary>False when the driver refused the shader.</summary>
    public bool IsReady { get; }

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

    /// <summary>Binds the shader with the camera of the 3D pass and the shadow mask; call inside it.</summary>
    public void Begin(Texture2D shadowMask)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(Shader.Shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowMask.Id);
        _tiling = float.NaN;
    }

    public void Draw(in DrawBatch batch)
    {
        if (batch.Key.Tiling != _tiling)
        {
            _tiling = batch.Key.Tiling;
            var tiling = _tiling;
            Rlgl.SetUniform(_uvTiling, &tiling, (int)ShaderUniformDataType.Float, 1);
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(batch.Key.Texture);
        var mesh = batch.Mesh;
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Colors == null)
        {
            var white = Vector4.One;
            Rlgl.SetVertexAttributeDefault(_vertexColor, &white, (int)ShaderAttributeDataType.Vec4, 1);
        }
        Rlgl.EnableVertexBuffer(_buffer);
        for (var i = 0; i < _attributes.Length; i++)
        {
            Rlgl.SetVertexAttribute(_attributes[i], 4, GlFloat, false, Stride, (batch.First * Stride) + (i * 4 * sizeof(float)));
            Rlgl.SetVertexAttributeDivisor(_attributes[i], 1);
            Rlgl.EnableVertexAttribute(_attributes[i]);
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
        for (var i = 0; i < _attributes.Length; i++)
        {
            Rlgl.DisableVertexAttribute(_attributes[i]);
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
        Shader.Dispose();
    }
}
