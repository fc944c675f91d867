using System.Diagnostics.Tracing;

namespace Bladewarden.Benchmarks;

/// <summary>
/// Bytes the process puts on the large-object heap, as the runtime's allocation samples tell
/// them: a sample comes after about every 100 KB of large objects and says how much came since
/// the last, so the count misses at most the last 100 KB. Samples reach the listener a moment
/// after they are taken: <see cref="Settle"/> waits for them before a reading.
/// </summary>
public sealed class LargeAllocations : EventListener
{
    private const int LargeKind = 1;
    private const long GcKeyword = 0x1;
    private long _bytes;
    private long _samples;

    /// <summary>Large-object bytes sampled so far.</summary>
    public long Bytes => Interlocked.Read(ref _bytes);

    /// <summary>Waits until no new sample has come for a while (at most two seconds).</summary>
    public void Settle()
    {
        var seen = -1L;
        for (var i = 0; i < 20 && seen != Interlocked.Read(ref _samples); i++)
        {
            seen = Interlocked.Read(ref _samples);
            Thread.Sleep(100);
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || eventData.PayloadNames is not { } names)
        {
            return;
        }
        var kind = names.IndexOf("AllocationKind");
        var amount = names.IndexOf("AllocationAmount64");
        if (kind < 0 || amount < 0 || Convert.ToInt32(eventData.Payload![kind], System.Globalization.CultureInfo.InvariantCulture) != LargeKind)
        {
            return;
        }
        Interlocked.Add(ref _bytes, Convert.ToInt64(eventData.Payload[amount], System.Globalization.CultureInfo.InvariantCulture));
        Interlocked.Increment(ref _samples);
    }
}
