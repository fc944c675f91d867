using System.Numerics;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// Keyframed motion of a humanoid: whole-body pose keys with easing, a root-motion track
/// (how far the character travels and turns in one pass) and events. Times are normalized
/// (0 start, 1 end of a pass); <see cref="Length"/> gives the seconds of a pass.
/// </summary>
public sealed class MotionClip
{
    private readonly List<PoseKey> _keys = [];
    private readonly List<RootKey> _root = [new RootKey(0f, Vector3.Zero, 0f, Ease.Linear)];
    private readonly List<ClipEvent> _events = [];

    public MotionClip(string name, float seconds, bool loop = false)
    {
        Name = name;
        Length = seconds > 0f ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), $"clip '{name}' needs a length above 0 s");
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>Whether states playing the clip loop unless they say otherwise.</summary>
    public bool Loop { get; }

    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Whether the clip moves the character's root.</summary>
    public bool HasRootMotion => _root.Count > 1;

    /// <summary>Adds a pose key; keys go in order of time. A looping clip returns to its first key after the last.</summary>
    public MotionClip Key(float time, KeyPose pose, Ease ease = Ease.InOut)
    {
        CheckOrder(time, _keys.Count == 0 ? -1f : _keys[^1].Time, "pose key");
        _keys.Add(new PoseKey(time, pose, ease));
        return this;
    }

    /// <summary>Adds a root-motion key: by this time of a pass the root has moved this far (forward is -Z) and turned this many degrees.</summary>
    public MotionClip Root(float time, Vector3 offset, float yawDegrees = 0f, Ease ease = Ease.Linear)
    {
        CheckOrder(time, _root[^1].Time, "root key");
        _root.Add(new RootKey(time, offset, yawDegrees, ease));
        return this;
    }

    /// <summary>Moves the root steadily: this far per pass, forward is -Z.</summary>
    public MotionClip Travel(Vector3 perPass) => Root(1f, perPass);

    public MotionClip Event(float time, string operation, CallArgument argument = default)
    {
        _events.Add(new ClipEvent(time, operation, argument));
        return this;
    }

    /// <summary>Writes the pose at a normalized time of one pass (0..1) into the buffer.</summary>
    public void SamplePose(float time, bool loop, BodyPose into)
    {
        if (_keys.Count == 0)
        {
            into.SetRest();
            return;
        }
        var next = 0;
        while (next < _keys.Count && _keys[next].Time <= time)
        {
            next++;
        }
        if (next == 0 || (next == _keys.Count && !loop))
        {
            Write(_keys[next == 0 ? 0 : next - 1], into);
            return;
        }
        var from = _keys[next - 1];
        var to = loop && next == _keys.Count ? _keys[0] : _keys[next];
        var end = next == _keys.Count ? 1f : to.Time;
        var span = end - from.Time;
        var u = Easing.Apply(to.Ease, span <= 0f ? 1f : (time - from.Time) / span);
        var rotations = into.Rotations;
        for (var i = 0; i < rotations.Length; i++)
        {
            rotations[i] = Quaternion.Normalize(Quaternion.Slerp(from.Rotations[i], to.Rotations[i], u));
        }
        into.HipsOffset = Vector3.Lerp(from.Hips, to.Hips, u);
    }

    /// <summary>How far the root has travelled and turned after <paramref name="passes"/> passes (2.5 = two and a half).</summary>
    public void SampleRoot(float passes, bool loop, out Vector3 offset, out float yaw)
    {
        var whole = loop ? MathF.Floor(passes) : 0f;
        var part = loop ? passes - whole : Math.Clamp(passes, 0f, 1f);
        var end = _root[^1];
        RootWithinPass(part, out offset, out yaw);
        offset += end.Offset * whole;
        yaw += end.Yaw * whole;
    }

    private void RootWithinPass(float time, out Vector3 offset, out float yaw)
    {
        var next = 1;
        while (next < _root.Count && _root[next].Time < time)
        {
            next++;
        }
        if (next == _root.Count)
        {
            offset = _root[^1].Offset;
            yaw = _root[^1].Yaw;
            return;
        }
        var a = _root[next - 1];
        var b = _root[next];
        var span = b.Time - a.Time;
        var u = Easing.Apply(b.Ease, span <= 0f ? 1f : (time - a.Time) / span);
        offset = Vector3.Lerp(a.Offset, b.Offset, u);
        yaw = a.Yaw + ((b.Yaw - a.Yaw) * u);
    }

    private static void Write(PoseKey key, BodyPose into)
    {
        key.Rotations.CopyTo(into.Rotations, 0);
        into.HipsOffset = key.Hips;
    }

    private void CheckOrder(float time, float previous, string what)
    {
        if (time < 0f || time > 1f || time < previous)
        {
            throw new ArgumentOutOfRangeException(nameof(time), $"clip '{Name}': {what} at {time} must lie in 0..1 after the one at {previous}");
        }
    }

    public override string ToString() => $"{Name} ({Length} s)";
}
