/*
 * Pushes crowded agents apart with a spatial hash over the X and Z axes. Fill copies each agent's
 * position and radius and chains its index into a bucket; Separation then walks the chains of the
 * nine cells around one agent. Indexes are those of the list given to Fill, which must run first
 * and again after agents move, since Separation sees only the copies.
 */
using System.Numerics;

namespace Bladewarden.Platform.Navigation;

/// <summary>Agents filed by horizontal cell each frame, so each finds the few it must keep clear of.</summary>
internal sealed class AgentGrid
{
    /// <summary>
    /// Must stay a power of two, because Hash masks with BucketCount - 1 to get a valid index.
    /// </summary>
    private const int BucketCount = 1024;

    private readonly int[] _head = new int[BucketCount];
    private readonly float _inverseCell;
    /// <summary>
    /// Links agents of one bucket: _head holds the last one filed, _next the one before it, and -1
    /// ends the chain.
    /// </summary>
    private int[] _next = new int[64];
    private int[] _cellX = new int[64];
    private int[] _cellZ = new int[64];
    private Vector3[] _position = new Vector3[64];
    private float[] _radius = new float[64];

    public AgentGrid(float cellSize) => _inverseCell = 1f / cellSize;

    public void Fill(List<NavigationAgent> agents)
    {
        Grow(agents.Count);
        Array.Fill(_head, -1);
        for (var i = 0; i < agents.Count; i++)
        {
            var p = agents[i].Object.Position;
            _position[i] = p;
            _radius[i] = agents[i].Radius;
            _cellX[i] = Cell(p.X);
            _cellZ[i] = Cell(p.Z);
            var bucket = Hash(_cellX[i], _cellZ[i]);
            _next[i] = _head[bucket];
            _head[bucket] = i;
        }
    }

    /// <summary>Sum of pushes away from overlapping neighbours, each 0..1 by how deep the overlap is.</summary>
    public Vector3 Separation(int index)
    {
        var p = _position[index];
        var push = Vector3.Zero;
        // One cell each way is enough only while the cell size is at least the sum of two agents'
        // radii; wider pairs can be missed.
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dz = -1; dz <= 1; dz++)
            {
                var cx = _cellX[index] + dx;
                var cz = _cellZ[index] + dz;
                for (var j = _head[Hash(cx, cz)]; j >= 0; j = _next[j])
                {
                    // Different cells can share a bucket, so the exact cell is compared; this also
                    // keeps a neighbour from being counted twice when two of the nine cells hash
                    // alike.
                    if (j == index || _cellX[j] != cx || _cellZ[j] != cz)
                    {
                        continue;
                    }
                    var away = new Vector3(p.X - _position[j].X, 0f, p.Z - _position[j].Z);
                    var reach = _radius[index] + _radius[j];
                    var d2 = away.LengthSquared();
                    // Touching exactly is no overlap, and two zero radii also leave here, so the
                    // division by reach below never meets zero.
                    if (d2 >= reach * reach)
                    {
                        continue;
                    }
                    var d = MathF.Sqrt(d2);
                    // Agents on the very same spot part in directions fixed by their order.
                    var dir = d > 1e-4f ? away / d : new Vector3(MathF.Cos(index * 2.4f), 0f, MathF.Sin(index * 2.4f));
                    // With radii of 0.5 each and a distance of 0.25, reach is 1 and the push is
                    // 0.75 long.
                    push += dir * (1f - (d / reach));
                }
            }
        }
        return push;
    }

    private void Grow(int count)
    {
        // The arrays are replaced without copying, which is fine because Fill rewrites every entry
        // in use straight afterwards.
        if (count <= _next.Length)
        {
            return;
        }
        var size = Math.Max(count, _next.Length * 2);
        _next = new int[size];
        _cellX = new int[size];
        _cellZ = new int[size];
        _position = new Vector3[size];
        _radius = new float[size];
    }

    /// <summary>
    /// Clamping before the cast keeps far positions within int range; Floor puts -0.5 in cell -1,
    /// where a plain cast would widen cell 0.
    /// </summary>
    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * _inverseCell, -1e6f, 1e6f));

    private static int Hash(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (BucketCount - 1);
}
