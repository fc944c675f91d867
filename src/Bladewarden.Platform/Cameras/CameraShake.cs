using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Cameras;

/// <summary>
/// Shakes its object (a camera) on top of whatever pose other behaviours give it: the
/// offset is added after all late per-frame work and taken off again at the start of the
/// next frame. Shakes add up; each fades in, then out, and is dropped when done.
/// A shake's strength is magnitude × envelope; it moves the camera by up to strength ×
/// <see cref="PositionInfluence"/> units and turns it by up to strength ×
/// <see cref="RotationInfluence"/> degrees per axis; roughness is how many noise
/// swings per second it makes.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private readonly List<ShakeInstance> _shakes = new(8);
    private CameraShakeSystem? _system;
    private Vector3 _appliedPosition;
    private Quaternion _appliedRotation = Quaternion.Identity;
    private bool _applied;
    private uint _nextSeed = 0x5EED;

    public Vector3 PositionInfluence { get; set; } = new(0.15f);

    public Vector3 RotationInfluence { get; set; } = new(1f);

    public int ActiveShakes => _shakes.Count;

    /// <summary>Sum of magnitude × envelope over the running shakes.</summary>
    public float Strength
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < _shakes.Count; i++)
            {
                sum += _shakes[i].Magnitude * _shakes[i].Envelope;
            }
            return sum;
        }
    }

    /// <summary>The offset added this frame, in the parent's frame.</summary>
    public Vector3 PositionOffset { get; private set; }

    /// <summary>The turn added this frame, in degrees (pitch, yaw, roll).</summary>
    public Vector3 RotationOffsetDegrees { get; private set; }

    /// <summary>Starts one shake; bad values are refused with a warning.</summary>
    public void ShakeOnce(float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        if (!(magnitude >= 0f) || !(roughness >= 0f) || !(fadeIn >= 0f) || !(fadeOut >= 0f)
            || !float.IsFinite(magnitude + roughness + fadeIn + fadeOut))
        {
            Engine.Log.Warn($"{Object.Name}: camera shake needs finite values of at least 0, got magnitude {magnitude}, roughness {roughness}, fade-in {fadeIn}, fade-out {fadeOut}");
            return;
        }
        _shakes.Add(new ShakeInstance
        {
            Magnitude = magnitude,
            Roughness = roughness,
            FadeIn = fadeIn,
            FadeOut = fadeOut,
            Seed = _nextSeed = unchecked((_nextSeed * 747796405u) + 2891336453u),
        });
    }

    /// <summary>Stops every shake now; the pose comes back at the next frame.</summary>
    public void StopAll() => _shakes.Clear();

    internal void Restore()
    {
        if (!_applied)
        {
            return;
        }
        _applied = false;
        Object.LocalPosition -= _appliedPosition;
        Object.LocalRotation *= Quaternion.Inverse(_appliedRotation);
    }

    internal void Apply(float dt)
    {
        var position = Vector3.Zero;
        var degrees = Vector3.Zero;
        for (var i = _shakes.Count - 1; i >= 0; i--)
        {
            var shake = _shakes[i];
            shake.Elapsed += dt;
            shake.NoiseTime += dt * shake.Roughness;
            if (shake.Finished)
            {
                _shakes.RemoveAt(i);
                continue;
            }
            _shakes[i] = shake;
            var strength = shake.Magnitude * shake.Envelope * (_system?.Amount ?? 1f);
            var swing = new Vector3(
                SmoothNoise.Sample(shake.NoiseTime, shake.Seed),
                SmoothNoise.Sample(shake.NoiseTime, shake.Seed ^ 0xA5A5A5A5u),
                SmoothNoise.Sample(shake.NoiseTime, shake.Seed ^ 0x5A5A5A5Au)) * strength;
            position += swing * PositionInfluence;
            degrees += swing * RotationInfluence;
        }
        PositionOffset = position;
        RotationOffsetDegrees = degrees;
        if (_shakes.Count == 0 && position == Vector3.Zero)
        {
            return;
        }
        _appliedPosition = position;
        _appliedRotation = Orientation.FromEulerDegrees(degrees.X, degrees.Y, degrees.Z);
        Object.LocalPosition += _appliedPosition;
        Object.LocalRotation *= _appliedRotation;
        _applied = true;
    }

    protected internal override void OnEnabled()
    {
        _system = Engine.System<CameraShakeSystem>();
        _system.Add(this);
    }

    protected internal override void OnDisabled()
    {
        Restore();
        _system?.Remove(this);
    }
}
