/*
 * From turns a view-projection matrix into five inward-facing planes, and Intersects tests a
 * sphere against them by signed distance.
 */
using System.Numerics;

namespace Bladewarden.Rendering;

/// <summary>The side and far planes of a camera's view, for throwing away what cannot be seen.</summary>
public struct Frustum
{
    private Vector4 _left;
    private Vector4 _right;
    private Vector4 _bottom;
    private Vector4 _top;
    private Vector4 _far;

    /// <summary>From a view-projection matrix (row vectors, as System.Numerics composes them).</summary>
    public static Frustum From(Matrix4x4 m)
    {
        // A clip coordinate is the row vector's dot product with a column, so -w <= x becomes c4 +
        // c1 >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Normalize(c4 + c1),
            _right = Normalize(c4 - c1),
            _bottom = Normalize(c4 + c2),
            _top = Normalize(c4 - c2),
            _far = Normalize(c4 - c3),
        };
    }

    /// <summary>
    /// Touching counts as inside: 1.5 outside a plane passes with radius 2. Near corners a sphere
    /// wholly outside can pass too.
    /// </summary>
    public readonly bool Intersects(Vector3 centre, float radius) =>
        Distance(_left, centre) >= -radius
        && Distance(_right, centre) >= -radius
        && Distance(_bottom, centre) >= -radius
        && Distance(_top, centre) >= -radius
        && Distance(_far, centre) >= -radius;

    private static float Distance(Vector4 plane, Vector3 p) => (plane.X * p.X) + (plane.Y * p.Y) + (plane.Z * p.Z) + plane.W;

    private static Vector4 Normalize(Vector4 plane)
    {
        // Scaling by the normal's length makes Distance comparable with a radius; a zero normal
        // stays undivided, avoiding NaN.
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
