/*
 * Immutable rectangle arithmetic: edges, centre and overlaps are computed on demand from position
 * and size, and the constructor accepts zero or negative sizes.
 */
using System.Numerics;

namespace Bladewarden.Platform.Ui;

/// <summary>An axis-aligned rectangle, y growing downwards (canvas units or window pixels).</summary>
public readonly record struct UiBox(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>
    /// Half-open, so a point on the edge shared by two adjacent boxes belongs to just one, and an
    /// empty box contains nothing.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public UiBox Inflate(float by) => new(X - by, Y - by, Width + (2f * by), Height + (2f * by));

    public UiBox Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    public UiBox Intersect(in UiBox other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var r = Math.Min(Right, other.Right);
        var b = Math.Min(Bottom, other.Bottom);
        // Disjoint spans such as 0..10 and 20..30 give 10 - 20, clamped to 0, so IsEmpty holds.
        return new UiBox(x, y, Math.Max(0f, r - x), Math.Max(0f, b - y));
    }

    public static UiBox FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
