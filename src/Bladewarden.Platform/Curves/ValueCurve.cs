namespace Bladewarden.Platform.Curves;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments. Before the first key
/// it holds the first value, after the last key the last value.
/// </summary>
public sealed class ValueCurve
{
    private readonly List<CurveKey> _keys;

    public ValueCurve(params CurveKey[] keys)
    {
        _keys = [.. keys];
        _keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    public int KeyCount => _keys.Count;

    public CurveKey this[int index]
    {
        get => _keys[index];
        set
        {
            _keys[index] = value;
            _keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static ValueCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new ValueCurve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>Starts and ends flat: slow, fast, slow.</summary>
    public static ValueCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            return 0f;
        }
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        var last = _keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }
        var i = 1;
        while (_keys[i].Time < time)
        {
            i++;
        }
        return Segment(_keys[i - 1], _keys[i], time);
    }

    private static float Segment(CurveKey a, CurveKey b, float time)
    {
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2 * t3) - (3 * t2) + 1;
        var h10 = t3 - (2 * t2) + t;
        var h01 = (-2 * t3) + (3 * t2);
        var h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * span * a.OutSlope) + (h01 * b.Value) + (h11 * span * b.InSlope);
    }
}
