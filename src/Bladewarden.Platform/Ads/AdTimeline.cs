namespace Bladewarden.Platform.Ads;

/// <summary>
/// What a simulated network will do and when, in real seconds of the engine's clock: a load
/// that finishes, a callback that arrives. Due work runs in the order it fell due, then in the
/// order it was planned; work planned while running waits for the next frame.
/// </summary>
internal sealed class AdTimeline
{
    private readonly List<Entry> _entries = [];
    private long _planned;

    private readonly record struct Entry(double Due, long Order, Action Work);

    public int Count => _entries.Count;

    public void At(double due, Action work) => _entries.Add(new Entry(due, _planned++, work));

    public void RunDue(double now)
    {
        var plannedBefore = _planned;
        while (TakeEarliest(now, plannedBefore) is { } work)
        {
            work();
        }
    }

    private Action? TakeEarliest(double now, long plannedBefore)
    {
        var best = -1;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Due > now || e.Order >= plannedBefore)
            {
                continue;
            }
            if (best < 0 || e.Due < _entries[best].Due || (e.Due == _entries[best].Due && e.Order < _entries[best].Order))
            {
                best = i;
            }
        }
        if (best < 0)
        {
            return null;
        }
        var work = _entries[best].Work;
        _entries.RemoveAt(best);
        return work;
    }
}
