namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// Reads the times of one track's keys and holds them to the rules every track shares: keys
/// in time order, nothing past the timeline's end, and a key that lasts (a glide, a walk, a
/// caption) over before the next lasting key begins.
/// </summary>
internal sealed class KeyTiming(float limit)
{
    private float _lastTime;
    private float _busyUntil;
    private int _busyKey = -1;

    /// <summary>The latest moment any key of the track reaches.</summary>
    public float End { get; private set; }

    /// <summary>The key's "time".</summary>
    public float Time(TimelineJson key)
    {
        var field = key.Required("time");
        var time = field.Seconds();
        if (time < _lastTime)
        {
            throw field.Refuse(TimelineJson.Say($"must not be before the time of the key before it ({_lastTime} s)"));
        }
        if (time > limit)
        {
            throw field.Refuse(TimelineJson.Say($"is past the end of the timeline ({limit} s)"));
        }
        _lastTime = time;
        End = Math.Max(End, time);
        return time;
    }

    /// <summary>
    /// A length (the field named) of the key at <paramref name="time"/>, index
    /// <paramref name="index"/>, that keeps the track busy until it is over.
    /// </summary>
    public float Lasting(TimelineJson key, int index, float time, string field, float length)
    {
        if (time < _busyUntil)
        {
            throw key.Required("time").Refuse(TimelineJson.Say($"starts while keys[{_busyKey}] still runs (until {_busyUntil} s)"));
        }
        if (time + length > limit)
        {
            throw key.Required(field).Refuse(TimelineJson.Say($"runs past the end of the timeline ({limit} s)"));
        }
        _busyUntil = time + length;
        _busyKey = index;
        End = Math.Max(End, _busyUntil);
        return length;
    }
}
