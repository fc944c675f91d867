/*
 * Reads a track that switches one named object on and off, and binds it to an ObjectRunner that
 * applies the latest key reached.
 */
namespace Bladewarden.Platform.Cutscenes;

/// <summary>One object switched on and off.</summary>
public sealed class ObjectTrack : KeyedTrack<ObjectKey>
{
    private ObjectTrack(int index, float end, string target, ObjectKey[] keys)
        : base(index, end, keys)
    {
        Target = target;
    }

    /// <summary>The object's name in the bindings.</summary>
    public string Target { get; }

    /// <summary>
    /// TimelineReader uses this name to refuse a second object track with the same Target in one
    /// timeline.
    /// </summary>
    public override string? Drives => Target;

    internal static ObjectTrack Read(TimelineJson track, int index, float limit)
    {
        track.AllowOnly("an object track", "type", "object", "keys");
        var target = track.Required("object").Text();
        var timing = new KeyTiming(limit);
        var keys = TimelineReader.Keys(track, (key, _) =>
        {
            key.AllowOnly("an object key", "time", "active");
            return new ObjectKey(timing.Time(key), key.Required("active").Flag());
        });
        // End is complete only after Keys has run, since timing.Time raises it key by key.
        return new ObjectTrack(index, timing.End, target, keys);
    }

    internal override void Bind(CutsceneBinder binder) =>
        binder.Add(new ObjectRunner(binder.Object(this, Target), [.. Keys]));
}
