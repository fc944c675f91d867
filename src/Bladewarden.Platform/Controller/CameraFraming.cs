using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// The points a follow camera keeps in frame besides its target (the fighters its target is
/// engaged with), handed over afresh every frame, and the search for the orbit that shows them:
/// the yaw whose view needs the narrowest angle to hold them all, a little in favour of the yaw
/// the camera already has, and the distance at which they fit inside the picture's margin.
/// </summary>
public sealed class CameraFraming
{
    /// <summary>How many points a frame may hand over; further ones are dropped.</summary>
    public const int Capacity = 6;

    // Candidate yaws either side of the current one, this far apart.
    private const float YawStep = 12f;
    private const int YawSteps = 15;

    // Degrees of view angle one degree of swing is worth: the camera prefers to stay put.
    private const float SwingCost = 0.12f;

    // Points nearer the camera's plane than this count as behind it.
    private const float NearDepth = 0.4f;

    private const float DistanceStep = 0.25f;

    private readonly Vector3[] _points = new Vector3[Capacity];

    /// <summary>Points handed over for this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The share of the horizontal half-view the points may fill.</summary>
    public float Margin { get; set; } = 0.72f;

    /// <summary>Adds a point to keep in frame this frame.</summary>
    public void Add(Vector3 point)
    {
        if (Count < Capacity)
        {
            _points[Count++] = point;
        }
    }

    public void Clear() => Count = 0;

    public Vector3 this[int index] => _points[index];

    /// <summary>
    /// The yaw (degrees) and distance that frame the points from behind <paramref name="pivot"/>,
    /// searched from <paramref name="yaw"/>; the distance stays within [<paramref name="nearest"/>, <paramref name="farthest"/>].
    /// </summary>
    public (float Yaw, float Distance) Search(Vector3 pivot, float yaw, float nearest, float farthest, float halfViewDegrees)
    {
        var limit = halfViewDegrees * Margin;
        var bestYaw = yaw;
        var bestCost = float.MaxValue;
        for (var i = -YawSteps; i <= YawSteps; i++)
        {
            var candidate = yaw + (i * YawStep);
            var cost = WidestAngle(pivot, candidate, nearest) + (MathF.Abs(i * YawStep) * SwingCost);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestYaw = candidate;
            }
        }
        var distance = nearest;
        while (distance < farthest && WidestAngle(pivot, bestYaw, distance) > limit)
        {
            distance += DistanceStep;
        }
        return (bestYaw, MathF.Min(distance, farthest));
    }

    /// <summary>The widest horizontal angle off the view's centre at which a point stands, seen from <paramref name="distance"/> behind the pivot along a yaw.</summary>
    public float WidestAngle(Vector3 pivot, float yawDegrees, float distance)
    {
        var (sin, cos) = MathF.SinCos(yawDegrees * Orientation.Deg2Rad);
        var back = new Vector3(sin, 0f, cos);
        var right = new Vector3(cos, 0f, -sin);
        var eye = Orientation.Flat(pivot) + (back * distance);
        var widest = 0f;
        for (var i = 0; i < Count; i++)
        {
            var to = Orientation.Flat(_points[i]) - eye;
            var depth = -Vector3.Dot(to, back);
            var side = MathF.Abs(Vector3.Dot(to, right));
            var angle = depth < NearDepth ? 90f + (NearDepth - depth) * 10f : MathF.Atan2(side, depth) * Orientation.Rad2Deg;
            widest = MathF.Max(widest, angle);
        }
        return widest;
    }
}
