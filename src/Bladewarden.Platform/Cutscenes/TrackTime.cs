using Bladewarden.Platform.Tweening;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>Where a playhead stands among a track's keys and how far a lasting key has come.</summary>
internal static class TrackTime
{
    /// <summary>The last key whose time has come (times in order), or -1 before the first.</summary>
    public static int LastAtOrBefore(float[] times, float time)
    {
        int lo = 0, hi = times.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (times[mid] <= time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo - 1;
    }

    /// <summary>Eased progress 0..1 of a key lasting <paramref name="length"/> seconds; exactly 1 once it is over.</summary>
    public static float Progress(float time, float start, float length, Ease ease)
    {
        if (length <= 0f || time >= start + length)
        {
            return 1f;
        }
        return Easing.Evaluate(ease, (time - start) / length);
    }

    public static float[] TimesOf<T>(IReadOnlyList<T> keys, Func<T, float> time)
    {
        var times = new float[keys.Count];
        for (var i = 0; i < times.Length; i++)
        {
            times[i] = time(keys[i]);
        }
        return times;
    }
}
