using System.Globalization;

namespace Bladewarden.Benchmarks;

/// <summary>The shared arithmetic of the benchmark lines: percentiles, means and their formatting.</summary>
public static class Percentiles
{
    /// <summary>The value below which the fraction <paramref name="q"/> of the values lie (nearest rank); NaN for none.</summary>
    public static double Of(ReadOnlySpan<double> values, double q)
    {
        if (values.IsEmpty)
        {
            return double.NaN;
        }
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public static double Mean(ReadOnlySpan<long> values)
    {
        if (values.IsEmpty)
        {
            return 0;
        }
        double sum = 0;
        foreach (var v in values)
        {
            sum += v;
        }
        return sum / values.Length;
    }

    /// <summary>Milliseconds with three decimals.</summary>
    public static string Ms(double ms) => double.IsNaN(ms) ? "none" : ms.ToString("0.000", CultureInfo.InvariantCulture);

    public static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Decimal(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>Collections of every generation so far (a gen1 or gen2 collection counts gen0 too).</summary>
    public static int Collections() => GC.CollectionCount(0);
}
