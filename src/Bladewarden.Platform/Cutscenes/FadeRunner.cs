/*
 * Computes the cover from the playhead on every apply and keeps no state between calls, so a seek
 * lands on the same picture as watching would.
 */
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>Covers the screen with a colour as far as its keys say, gliding between them; clear before the first.</summary>
internal sealed class FadeRunner : TrackRunner
{
    private readonly CutsceneScreen _screen;
    private readonly Rgba _colour;
    private readonly FadeKey[] _keys;
    private readonly float[] _times;
    private readonly float[] _from;

    public FadeRunner(CutsceneScreen screen, Rgba colour, FadeKey[] keys)
    {
        _screen = screen;
        _colour = colour;
        _keys = keys;
        _times = TrackTime.TimesOf(keys, k => k.Time);
        _from = new float[keys.Length];
        // Each key starts from the alpha of the key before; the first starts from 0, a clear
        // screen.
        for (var i = 1; i < keys.Length; i++)
        {
            _from[i] = keys[i - 1].Alpha;
        }
    }

    public override void Apply(float time, bool jumped)
    {
        var k = TrackTime.LastAtOrBefore(_times, time);
        if (k < 0)
        {
            _screen.SetCover(_colour, 0f);
            return;
        }
        var key = _keys[k];
        var t = TrackTime.Progress(time, key.Time, key.Duration, key.Ease);
        // From 0.2 to 1, progress 0.5 gives 0.2 + 0.8 * 0.5 = 0.6. A finished fade uses the key's
        // alpha itself, free of rounding.
        _screen.SetCover(_colour, t >= 1f ? key.Alpha : _from[k] + ((key.Alpha - _from[k]) * t));
    }

    public override void Release() => _screen.SetCover(_colour, 0f);
}
