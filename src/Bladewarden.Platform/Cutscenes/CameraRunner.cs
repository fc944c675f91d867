using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>
/// Drives a camera through its shots. While it holds the camera, the camera object is on, draws
/// above every other camera and nothing else on it moves it (its follow behaviour is off); at
/// the end all of that is given back and the camera stays at the last shot for its owner to take on from.
/// </summary>
internal sealed class CameraRunner(CameraView view, CameraKey[] keys) : TrackRunner
{
    /// <summary>The draw priority of a camera a timeline holds.</summary>
    public const int HeldPriority = 10_000;

    /// <summary>How far ahead a camera looks when a glide starts from its own pose.</summary>
    private const float GazeDistance = 10f;

    private readonly float[] _times = TrackTime.TimesOf(keys, k => k.Time);
    private readonly CameraShot[] _from = new CameraShot[keys.Length];
    private readonly CameraShot[] _to = new CameraShot[keys.Length];
    private readonly List<Behaviour> _silenced = [];
    private bool _wasActive;
    private int _priority;

    public override void Take()
    {
        var camera = view.Object;
        _wasActive = camera.ActiveSelf;
        camera.SetActive(true);
        foreach (var behaviour in camera.Behaviours)
        {
            if (behaviour != view && behaviour.Enabled)
            {
                behaviour.Enabled = false;
                _silenced.Add(behaviour);
            }
        }
        _priority = view.Priority;
        view.Priority = HeldPriority;
        var shot = new CameraShot(camera.Position, camera.Position + (camera.Forward * GazeDistance), view.FieldOfView);
        for (var i = 0; i < keys.Length; i++)
        {
            _from[i] = shot;
            shot = new CameraShot(keys[i].Position, keys[i].LookAt, keys[i].FieldOfView ?? shot.FieldOfView);
            _to[i] = shot;
        }
    }

    public override void Apply(float time, bool jumped)
    {
        var k = TrackTime.LastAtOrBefore(_times, time);
        if (k < 0)
        {
            return;
        }
        var key = keys[k];
        var shot = CameraShot.Between(_from[k], _to[k], TrackTime.Progress(time, key.Time, key.Glide, key.Ease));
        view.Object.Position = shot.Position;
        view.Object.LookAt(shot.LookAt);
        view.FieldOfView = shot.FieldOfView;
    }

    public override void Release()
    {
        view.Priority = _priority;
        foreach (var behaviour in _silenced)
        {
            if (!behaviour.Removed)
            {
                behaviour.Enabled = true;
            }
        }
        _silenced.Clear();
        if (!_wasActive)
        {
            view.Object.SetActive(false);
        }
    }
}
