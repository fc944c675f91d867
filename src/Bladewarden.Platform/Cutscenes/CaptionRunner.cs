/*
 * Works out the due caption from the playhead alone and touches the screen only when it changes,
 * so seeks either way need no special case.
 */
namespace Bladewarden.Platform.Cutscenes;

/// <summary>Shows each caption on the cutscene screen while its time lasts.</summary>
internal sealed class CaptionRunner(CutsceneScreen screen, CaptionKey[] keys) : TrackRunner
{
    private readonly float[] _times = TrackTime.TimesOf(keys, k => k.Time);
    private int _shown = -1;

    public override void Apply(float time, bool jumped)
    {
        var k = TrackTime.LastAtOrBefore(_times, time);
        // A caption at 2 lasting 3 shows at 4.9 and is gone at 5.
        var shown = k >= 0 && time < keys[k].End ? k : -1;
        if (shown == _shown)
        {
            return;
        }
        _shown = shown;
        if (shown < 0)
        {
            screen.HideCaption();
        }
        else
        {
            screen.ShowCaption(keys[shown].Speaker, keys[shown].Line);
        }
    }

    public override void Release() => screen.HideCaption();
}
