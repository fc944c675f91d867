/*
 * Reads a fade track's single colour and its alpha keys from the timeline JSON, then at play gives
 * both to a runner for the cutscene screen's cover. The colour holds for the whole track, while
 * each key sets only how much is covered and how fast.
 */
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>Fades of the whole screen to a colour (black unless given) and back.</summary>
public sealed class FadeTrack : KeyedTrack<FadeKey>
{
    private FadeTrack(int index, float end, Rgba colour, FadeKey[] keys)
        : base(index, end, keys)
    {
        Colour = colour;
    }

    public Rgba Colour { get; }

    internal static FadeTrack Read(TimelineJson track, int index, float limit)
    {
        track.AllowOnly("a fade track", "type", "color", "keys");
        var colour = track.Optional("color")?.Colour() ?? Rgba.Black;
        var timing = new KeyTiming(limit);
        var keys = TimelineReader.Keys(track, (key, i) =>
        {
            key.AllowOnly("a fade key", "time", "alpha", "duration", "ease");
            var time = timing.Time(key);
            var duration = timing.Lasting(key, i, time, "duration", key.Optional("duration")?.Seconds() ?? 0f);
            // Alpha is required and kept within 0 to 1; a key without an ease runs linearly,
            // unlike a camera key.
            return new FadeKey(time, key.Required("alpha").Number(0f, 1f), duration, key.Optional("ease")?.Choice<Ease>() ?? Ease.Linear);
        });
        return new FadeTrack(index, timing.End, colour, keys);
    }

    internal override void Bind(CutsceneBinder binder) => binder.Add(new FadeRunner(binder.Screen, Colour, [.. Keys]));
}
