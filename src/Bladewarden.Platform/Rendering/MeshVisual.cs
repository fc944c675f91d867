using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>Draws a shape at its object's pose. Shapes are centred on the object.</summary>
public sealed class MeshVisual : Behaviour, IListedVisual
{
    private MeshData? _mesh;
    private float _meshRadius = -1f;

    public MeshShape Shape { get; set; } = MeshShape.Box;

    /// <summary>Extent along each local axis (for a sphere or capsule: diameter, height, depth); a custom mesh is scaled by it.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the shape's centre from the object, in local units.</summary>
    public Vector3 Offset { get; set; }

    public Material Material { get; set; } = new(Rgba.White);

    /// <summary>The mesh for <see cref="MeshShape.Custom"/>.</summary>
    public MeshData? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _meshRadius = -1f;
        }
    }

    /// <summary>Drops a soft shadow on the ground below it.</summary>
    public bool CastsShadow { get; set; } = true;

    public int ListIndex { get; set; } = -1;

    /// <summary>The shape's own placement: the object's world matrix with size and offset applied.</summary>
    public Matrix4x4 ShapeMatrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Object.WorldMatrix;

    /// <summary>A sphere around the shape in world units, for culling.</summary>
    public void GetWorldBounds(out Vector3 centre, out float radius)
    {
        var world = Object.WorldMatrix;
        centre = Vector3.Transform(Offset, world);
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        radius = LocalRadius() * MathF.Sqrt(scale);
    }

    /// <summary>Adds a shape to an object: its kind, extent, offset from the object and material.</summary>
    public static MeshVisual Add(SceneObject obj, MeshShape shape, Vector3 size, Vector3 offset, Material material) =>
        obj.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = shape;
            v.Size = size;
            v.Offset = offset;
            v.Material = material;
        });

    protected internal override void OnEnabled() => Engine.System<RenderRegistry>().Meshes.Add(this);

    protected internal override void OnDisabled() => Engine.System<RenderRegistry>().Meshes.Remove(this);

    private float LocalRadius()
    {
        if (Shape != MeshShape.Custom)
        {
            return Size.Length() * 0.5f;
        }
        if (_meshRadius < 0f)
        {
            _meshRadius = 0f;
            foreach (var p in _mesh?.Positions ?? [])
            {
                _meshRadius = MathF.Max(_meshRadius, p.Length());
            }
        }
        return _meshRadius * MathF.Max(Size.X, MathF.Max(Size.Y, Size.Z));
    }
}
