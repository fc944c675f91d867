using System.Numerics;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The way the rider's body travels, in the saddle's space, while it climbs on or off: how far
/// across (sideways and along) and how far up or down it has come at each moment of the clip,
/// as shares of the whole way, so the body keeps time with the limbs.
/// </summary>
internal static class SeatPath
{
    // (time, across, height): up onto the stirrup first, then over the back and down into the seat.
    private static readonly (float Time, float Across, float Height)[] Climb =
        [(0f, 0f, 0f), (0.15f, 0.1f, 0.04f), (0.45f, 0.5f, 0.7f), (0.72f, 0.78f, 1.06f), (1f, 1f, 1f)];

    // Out of the seat a little, the leg back over, down beside the horse, the knees taking the drop.
    private static readonly (float Time, float Across, float Height)[] Descent =
        [(0f, 0f, 0f), (0.3f, 0.22f, -0.06f), (0.58f, 0.5f, 0.3f), (0.85f, 1f, 1f), (1f, 1f, 1f)];

    public static Vector3 Mounting(Vector3 from, Vector3 to, float u) => Along(Climb, from, to, u);

    public static Vector3 Dismounting(Vector3 from, Vector3 to, float u) => Along(Descent, from, to, u);

    private static Vector3 Along((float Time, float Across, float Height)[] keys, Vector3 from, Vector3 to, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        var next = 1;
        while (next < keys.Length - 1 && keys[next].Time < u)
        {
            next++;
        }
        var a = keys[next - 1];
        var b = keys[next];
        var t = (u - a.Time) / (b.Time - a.Time);
        t = t * t * (3f - (2f * t));
        var across = a.Across + ((b.Across - a.Across) * t);
        var height = a.Height + ((b.Height - a.Height) * t);
        var flat = Vector3.Lerp(from, to, across);
        return new Vector3(flat.X, from.Y + ((to.Y - from.Y) * height), flat.Z);
    }
}
