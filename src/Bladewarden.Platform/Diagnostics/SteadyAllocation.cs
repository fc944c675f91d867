namespace Bladewarden.Platform.Diagnostics;

/// <summary>
/// What a piece of repeated work allocates on the calling thread once it has settled. Now and
/// then the runtime charges a thread for a block of memory it never asked for (while other
/// threads allocate), so the work is measured over a few windows and the least is kept: work
/// that really allocates does so in every window.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>The fewest bytes one run of <paramref name="window"/> allocated, over <paramref name="windows"/> runs.</summary>
    public static long Bytes(Action window, int windows = 3)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentOutOfRangeException.ThrowIfLessThan(windows, 1);
        var least = long.MaxValue;
        for (var i = 0; i < windows; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
