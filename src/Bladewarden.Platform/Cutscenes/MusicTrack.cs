/*
 * Reads a music track from a timeline file and binds it for playback. Read passes the keys in file
 * order through one KeyTiming, which refuses a time earlier than the last, and Bind hands the
 * binder a MusicRunner.
 */
namespace Bladewarden.Platform.Cutscenes;

/// <summary>The cutscene's music: pieces started and stopped at times, looping while they play.</summary>
public sealed class MusicTrack : KeyedTrack<MusicKey>
{
    private MusicTrack(int index, float end, MusicKey[] keys)
        : base(index, end, keys)
    {
    }

    internal static MusicTrack Read(TimelineJson track, int index, float limit)
    {
        track.AllowOnly("a music track", "type", "keys");
        var timing = new KeyTiming(limit);
        var keys = TimelineReader.Keys(track, (key, _) =>
        {
            key.AllowOnly("a music key", "time", "music", "volume", "stop");
            var time = timing.Time(key);
            var music = key.Optional("music")?.Text();
            var stop = key.Optional("stop");
            // True when both fields are given or both are missing, so a key that gets past here
            // has exactly one of them.
            if ((music is null) == (stop is null))
            {
                throw key.Refuse("must either name its \"music\" or say \"stop\": true");
            }
            // "stop": false is refused, so a key read with a null Music means stop, which
            // MusicRunner relies on.
            if (stop is { } s && !s.Flag())
            {
                throw s.Refuse("must be true when given (leave it out to play music)");
            }
            return new MusicKey(time, music, key.Optional("volume")?.Number(0f, 1f) ?? 1f);
        });
        return new MusicTrack(index, timing.End, keys);
    }

    internal override void Bind(CutsceneBinder binder) =>
        binder.Add(new MusicRunner(binder.Player.MusicSource, Keys, binder.Clips(this, "music", Keys.Count, i => Keys[i].Music)));
}
