using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>Switches an object on and off at its keys; before the first key it is as it was when taken.</summary>
internal sealed class ObjectRunner(SceneObject target, ObjectKey[] keys) : TrackRunner
{
    private readonly float[] _times = TrackTime.TimesOf(keys, k => k.Time);
    private bool _initial;
    private int _applied = -1;

    public override void Take() => _initial = target.ActiveSelf;

    public override void Apply(float time, bool jumped)
    {
        var k = TrackTime.LastAtOrBefore(_times, time);
        if (k != _applied)
        {
            _applied = k;
            target.SetActive(k < 0 ? _initial : keys[k].Active);
        }
    }
}
