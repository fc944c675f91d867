/*
 * Turns a camera track of the timeline JSON into timed keys and later into a running camera move.
 * Read checks the fields and builds the keys when the timeline is loaded. Bind runs at each play,
 * looks the camera's name up in the bindings and hands the binder a runner, so an unbound name is
 * refused at play, not at load.
 */
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>Shots of one camera: cuts and glides between positions, points looked at and fields of view.</summary>
public sealed class CameraTrack : KeyedTrack<CameraKey>
{
    public const Ease DefaultEase = Ease.InOutCubic;

    private CameraTrack(int index, float end, string camera, CameraKey[] keys)
        : base(index, end, keys)
    {
        Camera = camera;
    }

    /// <summary>The camera's name in the bindings.</summary>
    public string Camera { get; }

    public override string? Drives => Camera;

    internal static CameraTrack Read(TimelineJson track, int index, float limit)
    {
        track.AllowOnly("a camera track", "type", "camera", "keys");
        var camera = track.Required("camera").Text();
        var timing = new KeyTiming(limit);
        var keys = TimelineReader.Keys(track, (key, i) =>
        {
            key.AllowOnly("a camera key", "time", "position", "lookAt", "fov", "glide", "ease");
            var time = timing.Time(key);
            var glide = key.Optional("glide")?.Seconds() ?? 0f;
            timing.Lasting(key, i, time, "glide", glide);
            var position = key.Required("position").Point();
            var lookAt = key.Required("lookAt");
            // A camera looking at its own position has no direction to face. The comparison is
            // exact, so a point only slightly off passes.
            if (lookAt.Point() == position)
            {
                throw lookAt.Refuse("must not be the camera's own position");
            }
            return new CameraKey(
                time,
                position,
                lookAt.Point(),
                key.Optional("fov")?.Number(1f, 170f),
                glide,
                key.Optional("ease")?.Choice<Ease>() ?? DefaultEase);
        });
        return new CameraTrack(index, timing.End, camera, keys);
    }

    /// <summary>
    /// The keys are spread into a new array, so each play's runner holds its own.
    /// </summary>
    internal override void Bind(CutsceneBinder binder) =>
        binder.Add(new CameraRunner(binder.Camera(this, Camera), [.. Keys]));
}
