using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// The points a follow camera keeps in frame besides its target (the fighters its target is
/// engaged with), handed over afresh every frame, and the search for the orbit that shows them:
/// the yaw whose view needs the narrowest angle to hold them all without one hiding behind the
/// target, a little in favour of the yaw the camera already has, and the distance at which they
/// fit inside the picture's margin.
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

    // A point seen closer than this to the target hides behind him, or in front hides him; each degree short costs this much.
    private const float ClearOfTarget = 14f;
    private const float HiddenCost = 4f;

    // A point nearer the camera than this fills the picture; each unit short costs this much.
    private const float ComfortDepth = 2.5f;
    private const float CrowdingCost = 40f;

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
    /// The yaw (degrees) and distance that frame the points from behind <paramref name="target"/>, the
    /// camera's pivot shifted <paramref name="side"/> to its right, searched from <paramref name="yaw"/>
    /// as seen from the camera's <paramref name="current"/> distance; the distance stays within
    /// [<paramref name="nearest"/>, <paramref name="farthest"/>].
    /// </summary>
    public (float Yaw, float Distance) Search(Vector3 target, float side, float yaw, float current, float nearest, float farthest, float halfViewDegrees)
    {
        var limit = halfViewDegrees * Margin;
        var bestYaw = yaw;
        var bestCost = float.MaxValue;
        for (var i = -YawSteps; i <= YawSteps; i++)
        {
            var candidate = yaw + (i * YawStep);
            var view = new View(target, side, candidate, current);
            var cost = WidestAngle(view) + HiddenBehind(view, target) + (MathF.Abs(i * YawStep) * SwingCost);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestYaw = candidate;
            }
        }
        var distance = nearest;
        while (distance < farthest && WidestAngle(new View(target, side, bestYaw, distance)) > limit)
        {
            distance += DistanceStep;
        }
        return (bestYaw, MathF.Min(distance, farthest));
    }

    /// <summary>The widest horizontal angle off the view's centre at which a point stands, seen from <paramref name="distance"/> behind the target along a yaw.</summary>
    public float WidestAngle(Vector3 target, float side, float yawDegrees, float distance) => WidestAngle(new View(target, side, yawDegrees, distance));

    private float WidestAngle(in View view)
    {
        var widest = 0f;
        for (var i = 0; i < Count; i++)
        {
            var (angle, depth) = view.Bearing(_points[i]);
            widest = MathF.Max(widest, depth < NearDepth ? 90f + ((NearDepth - depth) * 10f) : MathF.Abs(angle));
        }
        return widest;
    }

    // What it costs that points stand in line with the target as seen, hidden by him or hiding him, or crowd the camera.
    private float HiddenBehind(in View view, Vector3 target)
    {
        var (targetAngle, _) = view.Bearing(target);
        var cost = 0f;
        for (var i = 0; i < Count; i++)
        {
            var (angle, depth) = view.Bearing(_points[i]);
            var apart = MathF.Abs(angle - targetAngle);
            if (apart < ClearOfTarget)
            {
                cost += (ClearOfTarget - apart) * HiddenCost;
            }
            if (depth < ComfortDepth)
            {
                cost += (ComfortDepth - depth) * CrowdingCost;
            }
        }
        return cost;
    }

    // A candidate camera: where it stands and which way it looks, on the ground plane.
    private readonly struct View
    {
        private readonly Vector3 _eye;
        private readonly Vector3 _back;
        private readonly Vector3 _right;

        public View(Vector3 target, float side, float yawDegrees, float distance)
        {
            var (sin, cos) = MathF.SinCos(yawDegrees * Orientation.Deg2Rad);
            _back = new Vector3(sin, 0f, cos);
            _right = new Vector3(cos, 0f, -sin);
            _eye = Orientation.Flat(target) + (_right * side) + (_back * distance);
        }

        /// <summary>A point's signed angle off the view's centre (degrees, right positive) and its depth in front.</summary>
        public (float Angle, float Depth) Bearing(Vector3 point)
        {
            var to = Orientation.Flat(point) - _eye;
            var depth = -Vector3.Dot(to, _back);
            return (MathF.Atan2(Vector3.Dot(to, _right), MathF.Max(depth, 1e-3f)) * Orientation.Rad2Deg, depth);
        }
    }
}
