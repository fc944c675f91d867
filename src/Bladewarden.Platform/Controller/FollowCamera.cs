using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// A third-person camera that orbits its target from look input, frames it by a named
/// state (distance, height, side offset, field of view, smoothing) and is pulled in when
/// scenery stands between it and the target. Runs in the late frame, after all movement.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private const float ScenerySkin = 0.2f;

    // Look input holds off the swing behind a turning target for this long.
    private const float LookHoldSeconds = 1.2f;

    private readonly List<FollowCameraState> _states = [FollowCameraState.Default, FollowCameraState.Strafing, FollowCameraState.Victory, FollowCameraState.Riding];
    private readonly List<RayHit> _hits = new(16);
    private PhysicsWorld? _world;
    private float _yaw;
    private float _pitch = 12f;
    private float _distance = -1f;
    private Vector3 _pivot;
    private double _lookedAt = double.NegativeInfinity;

    public SceneObject? Target { get; set; }

    public CameraView? View { get; private set; }

    public FollowCameraState State { get; private set; } = FollowCameraState.Default;

    public IReadOnlyList<FollowCameraState> States => _states;

    /// <summary>Degrees of orbit per unit of look axis.</summary>
    public float YawSpeed { get; set; } = 3f;

    public float PitchSpeed { get; set; } = 2f;

    public float Yaw => _yaw;

    public float Pitch => _pitch;

    /// <summary>Distance after the scenery pull-in, as last placed.</summary>
    public float CurrentDistance => _distance;

    protected internal override void OnCreated()
    {
        View = GetBehaviour<CameraView>() ?? Object.AddBehaviour<CameraView>();
        View.FieldOfView = State.FieldOfView;
    }

    /// <summary>Adds a state, or replaces the one of the same name.</summary>
    public void SetState(FollowCameraState state)
    {
        var at = _states.FindIndex(s => s.Name == state.Name);
        if (at >= 0)
        {
            _states[at] = state;
        }
        else
        {
            _states.Add(state);
        }
        if (State.Name == state.Name)
        {
            State = state;
        }
    }

    /// <summary>Switches to a state by name; an unknown name is said once in the log and changes nothing.</summary>
    public bool ChangeState(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == name)
            {
                State = _states[i];
                return true;
            }
        }
        Engine.Log.Warn($"{Object.Name}: follow camera has no state '{name}'; staying in '{State.Name}'");
        return false;
    }

    /// <summary>Turns the orbit by look input (mouse, right stick, on-screen drag).</summary>
    public void Orbit(float lookX, float lookY)
    {
        if (lookX != 0f || lookY != 0f)
        {
            _lookedAt = Time.RealElapsed;
        }
        _yaw = Wrap(_yaw - (lookX * YawSpeed));
        _pitch = Math.Clamp(_pitch - (lookY * PitchSpeed), State.MinPitch, State.MaxPitch);
    }

    /// <summary>Puts the orbit behind the target's facing.</summary>
    public void AlignBehindTarget()
    {
        if (Target is not null)
        {
            _yaw = Orientation.ToEulerDegrees(Target.Rotation).Y;
        }
    }

    /// <summary>Jumps to the framed pose without smoothing (scene start, cuts).</summary>
    public void Snap() => Place(1f);

    protected internal override void OnLateFrame() => Place(1f - MathF.Exp(-State.Smoothing * Time.Delta));

    private void Place(float follow)
    {
        if (Target is null)
        {
            return;
        }
        _pitch = Math.Clamp(_pitch, State.MinPitch, State.MaxPitch);
        if (State.TurnWithTarget > 0f && Time.RealElapsed - _lookedAt > LookHoldSeconds)
        {
            var behind = Wrap(Orientation.ToEulerDegrees(Target.Rotation).Y - _yaw);
            _yaw = Wrap(_yaw + (behind * (follow >= 1f ? 1f : 1f - MathF.Exp(-State.TurnWithTarget * Time.Delta))));
        }
        var rotation = Orientation.FromEulerDegrees(-_pitch, _yaw + State.YawOffset, 0f);
        var back = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var pivot = Target.Position + new Vector3(0f, State.Height, 0f) + (Orientation.Flat(right) * State.SideOffset);
        var first = _distance < 0f || follow >= 1f;
        _pivot = first ? pivot : Vector3.Lerp(_pivot, pivot, follow);
        var wanted = PulledIn(_pivot, back, State.Distance);
        _distance = first ? wanted : _distance + ((wanted - _distance) * follow);
        // Closer at once: scenery must never stand between the camera and the target.
        _distance = MathF.Min(_distance, wanted);
        Object.Position = _pivot + (back * _distance);
        Object.Rotation = rotation;
        if (View is not null)
        {
            View.FieldOfView += (State.FieldOfView - View.FieldOfView) * follow;
        }
    }

    private float PulledIn(Vector3 pivot, Vector3 back, float distance)
    {
        _world ??= Engine.System<PhysicsWorld>();
        _world.RaycastAll(pivot, back, distance + ScenerySkin, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            var c = _hits[i].Collider;
            if (!c.IsCharacter && c.Body is null && (Target is null || !c.Object.IsDescendantOf(Target)))
            {
                return MathF.Max(0.3f, _hits[i].Distance - ScenerySkin);
            }
        }
        return distance;
    }

    private static float Wrap(float degrees) => degrees - (360f * MathF.Floor((degrees + 180f) / 360f));
}
