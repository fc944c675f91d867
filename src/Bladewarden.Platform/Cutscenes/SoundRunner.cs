using Bladewarden.Platform.Audio;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>Plays each sound once as the playhead passes it; a seek or a skip passes them in silence.</summary>
internal sealed class SoundRunner(AudioSource source, IReadOnlyList<SoundKey> keys, AudioClip?[] clips) : TrackRunner
{
    private readonly float[] _times = TrackTime.TimesOf(keys, k => k.Time);
    private int _next;
    private float _last = -1f;

    public override void Apply(float time, bool jumped)
    {
        if (time < _last)
        {
            _next = TrackTime.LastAtOrBefore(_times, time) + 1;
        }
        _last = time;
        for (; _next < _times.Length && _times[_next] <= time; _next++)
        {
            if (!jumped)
            {
                source.PlayOneShot(clips[_next]!, keys[_next].Volume);
            }
        }
    }
}
