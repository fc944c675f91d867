using Bladewarden.Platform.Audio;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>Plays the music its keys choose, looping, on the player's music source; the music ends with the timeline.</summary>
internal sealed class MusicRunner(AudioSource source, IReadOnlyList<MusicKey> keys, AudioClip?[] clips) : TrackRunner
{
    private readonly float[] _times = TrackTime.TimesOf(keys, k => k.Time);
    private int _applied = -1;

    public override void Apply(float time, bool jumped)
    {
        var k = TrackTime.LastAtOrBefore(_times, time);
        if (k == _applied)
        {
            return;
        }
        _applied = k;
        if (k < 0 || clips[k] is not { } clip)
        {
            source.Stop();
            return;
        }
        source.Clip = clip;
        source.Volume = keys[k].Volume;
        source.Loop = true;
        source.Play();
    }

    public override void Release() => source.Stop();
}
