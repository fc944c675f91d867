using System.Numerics;
using Raylib_cs;
using Material = Bladewarden.Platform.Rendering.Material;

namespace Bladewarden.Rendering;

/// <summary>
/// The frame's solid meshes grouped by GPU mesh and material, so copies of the same thing
/// (a crowd, the parts of many fighters) go to the GPU in one draw.
/// </summary>
public sealed class InstanceBatches
{
    private readonly Dictionary<(uint Vao, Material Material), Batch> _byKey = [];
    private readonly List<Batch> _active = [];

    public sealed class Batch
    {
        public Mesh Mesh;
        public Material Material = null!;
        public Matrix4x4[] Transforms = new Matrix4x4[8];
        public int Count;
    }

    public IReadOnlyList<Batch> Active => _active;

    public void Clear()
    {
        for (var i = 0; i < _active.Count; i++)
        {
            _active[i].Count = 0;
        }
        // Materials of unloaded scenes would otherwise stay as keys for good.
        if (_byKey.Count > (4 * _active.Count) + 64)
        {
            _byKey.Clear();
        }
        _active.Clear();
    }

    /// <summary>Adds one copy; <paramref name="model"/> is already in the GPU's matrix layout.</summary>
    public void Add(Mesh mesh, Material material, in Matrix4x4 model)
    {
        if (!_byKey.TryGetValue((mesh.VaoId, material), out var batch))
        {
            batch = new Batch { Mesh = mesh, Material = material };
            _byKey[(mesh.VaoId, material)] = batch;
        }
        if (batch.Count == 0)
        {
            _active.Add(batch);
        }
        if (batch.Count == batch.Transforms.Length)
        {
            Array.Resize(ref batch.Transforms, batch.Count * 2);
        }
        batch.Transforms[batch.Count++] = model;
    }
}
