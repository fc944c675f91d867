namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// Every event of a playing timeline in time order (keys at the same time in the file's order).
/// Each is taken once: a seek back does not bring it round again.
/// </summary>
internal sealed class EventSchedule(BoundEvent[] events)
{
    private int _next;

    public int Count => events.Length;

    /// <summary>How many events have been taken.</summary>
    public int Taken => _next;

    /// <summary>The next event whose time has come, if any; it will not be given again.</summary>
    public bool TakeDue(float time, out BoundEvent due)
    {
        if (_next < events.Length && events[_next].Time <= time)
        {
            due = events[_next++];
            return true;
        }
        due = default;
        return false;
    }
}
