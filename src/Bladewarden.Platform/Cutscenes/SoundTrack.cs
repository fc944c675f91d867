/*
 * Reads a track of one-shot sounds and binds it to a SoundRunner, which plays them as playback
 * passes their times.
 */
namespace Bladewarden.Platform.Cutscenes;

/// <summary>Sounds played once each, at their times, while the timeline is watched.</summary>
public sealed class SoundTrack : KeyedTrack<SoundKey>
{
    private SoundTrack(int index, float end, SoundKey[] keys)
        : base(index, end, keys)
    {
    }

    internal static SoundTrack Read(TimelineJson track, int index, float limit)
    {
        track.AllowOnly("a sound track", "type", "keys");
        var timing = new KeyTiming(limit);
        var keys = TimelineReader.Keys(track, (key, _) =>
        {
            key.AllowOnly("a sound key", "time", "sound", "volume");
            // Equal times pass, so two sounds may start together; a volume left out becomes 1, and
            // one outside 0..1 is refused.
            return new SoundKey(timing.Time(key), key.Required("sound").Text(), key.Optional("volume")?.Number(0f, 1f) ?? 1f);
        });
        return new SoundTrack(index, timing.End, keys);
    }

    /// <summary>
    /// Clips are requested by key index because the runner pairs clips[i] with keys[i].
    /// </summary>
    internal override void Bind(CutsceneBinder binder) =>
        binder.Add(new SoundRunner(binder.Player.SoundSource, Keys, binder.Clips(this, "sound", Keys.Count, i => Keys[i].Sound)));
}
