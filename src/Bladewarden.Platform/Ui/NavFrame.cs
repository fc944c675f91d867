namespace Bladewarden.Platform.Ui;

/// <summary>
/// A widget's box seen along a focus direction: how far ahead its edges and middle lie
/// (growing the way the arrow points) and where it spans across, for choosing the next focus.
/// </summary>
internal readonly record struct NavFrame(float Near, float Far, float Middle, float AcrossStart, float AcrossEnd, float AcrossMiddle, float Top, float Left)
{
    private const float Tolerance = 1f;

    public static NavFrame Of(in UiBox box, NavDirection direction)
    {
        var center = box.Center;
        return direction switch
        {
            NavDirection.Down => new(box.Y, box.Bottom, center.Y, box.X, box.Right, center.X, center.Y, center.X),
            NavDirection.Up => new(-box.Bottom, -box.Y, -center.Y, box.X, box.Right, center.X, center.Y, center.X),
            NavDirection.Right => new(box.X, box.Right, center.X, box.Y, box.Bottom, center.Y, center.Y, center.X),
            _ => new(-box.Right, -box.X, -center.X, box.Y, box.Bottom, center.Y, center.Y, center.X),
        };
    }

    /// <summary>More in line with <paramref name="origin"/> than <paramref name="other"/> is, or as much and first in reading order.</summary>
    public bool InLineBefore(in NavFrame other, in NavFrame origin)
    {
        var gap = AcrossGap(origin);
        var otherGap = other.AcrossGap(origin);
        if (MathF.Abs(gap - otherGap) > Tolerance)
        {
            return gap < otherGap;
        }
        var offset = MathF.Abs(AcrossMiddle - origin.AcrossMiddle);
        var otherOffset = MathF.Abs(other.AcrossMiddle - origin.AcrossMiddle);
        if (MathF.Abs(offset - otherOffset) > Tolerance)
        {
            return offset < otherOffset;
        }
        return MathF.Abs(Top - other.Top) > Tolerance ? Top < other.Top : Left < other.Left;
    }

    // Zero when the two overlap across the direction, else the space between them.
    private float AcrossGap(in NavFrame origin) => Math.Max(0f, Math.Max(AcrossStart - origin.AcrossEnd, origin.AcrossStart - AcrossEnd));
}
