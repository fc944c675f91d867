/*
 * Reads subtitle keys from the timeline JSON and, at play, gives them to a runner that draws on
 * the player's cutscene screen. Read refuses bad keys before a track exists. Bind needs no name
 * from the bindings, as the screen belongs to the player.
 */
namespace Bladewarden.Platform.Cutscenes;

/// <summary>The subtitles: who speaks and what, one line at a time.</summary>
public sealed class CaptionTrack : KeyedTrack<CaptionKey>
{
    private CaptionTrack(int index, float end, CaptionKey[] keys)
        : base(index, end, keys)
    {
    }

    internal static CaptionTrack Read(TimelineJson track, int index, float limit)
    {
        track.AllowOnly("a caption track", "type", "keys");
        var timing = new KeyTiming(limit);
        var keys = TimelineReader.Keys(track, (key, i) =>
        {
            key.AllowOnly("a caption key", "time", "duration", "speaker", "line");
            var time = timing.Time(key);
            var duration = key.Required("duration");
            // With a duration of 0, End would equal Time and the runner's test for time before End
            // could never pass.
            if (duration.Seconds() <= 0f)
            {
                throw duration.Refuse("must be above 0 (a caption is shown for a while)");
            }
            timing.Lasting(key, i, time, "duration", duration.Seconds());
            return new CaptionKey(time, duration.Seconds(), key.Optional("speaker")?.Text(), key.Required("line").Text());
        });
        return new CaptionTrack(index, timing.End, keys);
    }

    internal override void Bind(CutsceneBinder binder) => binder.Add(new CaptionRunner(binder.Screen, [.. Keys]));
}
