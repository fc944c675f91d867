/*
 * Hashes the whole numbers either side of t with the seed and blends the two results, so equal
 * inputs give equal noise and no state is kept.
 */
namespace Bladewarden.Platform.Cameras;

/// <summary>Value noise in -1..1 along one axis: random values at whole numbers, eased in between.</summary>
internal static class SmoothNoise
{
    public static float Sample(float t, uint seed)
    {
        // Floor rounds down below zero too: t = -0.25 gives i = -1, f = 0.75.
        var i = (int)MathF.Floor(t);
        var f = t - i;
        var eased = f * f * (3f - (2f * f));
        var a = Lattice(i, seed);
        var b = Lattice(i + 1, seed);
        return a + ((b - a) * eased);
    }

    private static float Lattice(int i, uint seed)
    {
        var h = unchecked((uint)i * 0x9E3779B1u) ^ seed;
        h ^= h >> 16;
        h = unchecked(h * 0x85EBCA6Bu);
        h ^= h >> 13;
        h = unchecked(h * 0xC2B2AE35u);
        h ^= h >> 16;
        return (h / (float)uint.MaxValue * 2f) - 1f;
    }
}
