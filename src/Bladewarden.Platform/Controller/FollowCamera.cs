using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// A third-person camera that orbits its target from look input, frames it by a named
/// state (distance, height, side offset, field of view, smoothing) and is pulled in when
/// scenery stands between it and the target; pulled in close, it rises over the target's head
/// rather than into it. While look input rests it swings round and draws back to keep the
/// points of <see cref="Framing"/> in the picture too. Runs in the late frame, after all movement.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private const float ScenerySkin = 0.2f;

    // Pulled in nearer than this, the camera rises over the target's head, up to the crane's angle.
    private const float CraneBelow = 1.6f;
    private const float CraneDegrees = 38f;

    // Look input holds off the swing behind a turning target for this long.
    private const float LookHoldSeconds = 1.2f;

    private readonly List<FollowCameraState> _states = [FollowCameraState.Default, FollowCameraState.Strafing, FollowCameraState.Victory, FollowCameraState.Riding];
    private readonly List<RayHit> _hits = new(16);
    private PhysicsWorld? _world;
    private float _yaw;
    private float _pitch = 15f;
    private float _distance = -1f;
    private Vector3 _pivot;
    private double _lookedAt = double.NegativeInfinity;
    private float _framingDistance;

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

    /// <summary>The points to keep in frame, handed over by the game every frame and used up by the placing.</summary>
    public CameraFraming Framing { get; } = new();

    /// <summary>How fast the orbit swings to frame the points, per second.</summary>
    public float FramingTurn { get; set; } = 2.4f;

    /// <summary>The fastest the orbit swings to frame the points, degrees per second.</summary>
    public float FramingTurnLimit { get; set; } = 110f;

    /// <summary>The farthest the camera draws back to frame the points.</summary>
    public float FramingDistance { get; set; } = 7.5f;

    /// <summary>The lowest pitch while framing: fights are watched from a little above.</summary>
    public float FramingPitch { get; set; } = 16f;

    /// <summary>The nearest the camera comes to its pivot, whatever stands behind it: never into the target's head.</summary>
    public float NearestDistance { get; set; } = 1f;

    /// <summary>The picture's width over its height, for the framing; the game sets the window's.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    /// <summary>True while look input has rested long enough for the camera to swing by itself.</summary>
    public bool LookRested => Time.RealElapsed - _lookedAt > LookHoldSeconds;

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
        if (State.TurnWithTarget > 0f && LookRested)
        {
            var behind = Wrap(Orientation.ToEulerDegrees(Target.Rotation).Y - _yaw);
            _yaw = Wrap(_yaw + (behind * (follow >= 1f ? 1f : 1f - MathF.Exp(-State.TurnWithTarget * Time.Delta))));
        }
        FrameThePoints(follow);
        var rotation = Orientation.FromEulerDegrees(-_pitch, _yaw + State.YawOffset, 0f);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var pivot = Target.Position + new Vector3(0f, State.Height, 0f) + (Orientation.Flat(right) * State.SideOffset);
        var first = _distance < 0f || follow >= 1f;
        _pivot = first ? pivot : Vector3.Lerp(_pivot, pivot, follow);
        var requested = State.Distance + _framingDistance;
        var back = Vector3.Transform(Vector3.UnitZ, rotation);
        var wanted = PulledIn(_pivot, back, requested);
        if (wanted < CraneBelow && requested > CraneBelow)
        {
            rotation = Orientation.FromEulerDegrees(-MathF.Min(_pitch + (CraneDegrees * (1f - (wanted / CraneBelow))), 80f), _yaw + State.YawOffset, 0f);
            back = Vector3.Transform(Vector3.UnitZ, rotation);
            wanted = PulledIn(_pivot, back, requested);
        }
        wanted = MathF.Max(wanted, MathF.Min(NearestDistance, requested));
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

    // Swings the orbit toward the yaw that shows the framed points and draws back until they fit; without points the distance comes home.
    private void FrameThePoints(float follow)
    {
        var share = follow >= 1f ? 1f : 1f - MathF.Exp(-FramingTurn * Time.Delta);
        if (Framing.Count == 0 || !LookRested || Target is null)
        {
            _framingDistance += (0f - _framingDistance) * share;
            Framing.Clear();
            return;
        }
        var halfView = MathF.Atan(MathF.Tan(State.FieldOfView * 0.5f * Orientation.Deg2Rad) * Aspect) * Orientation.Rad2Deg;
        var (yaw, distance) = Framing.Search(Target.Position, State.SideOffset, _yaw + State.YawOffset, State.Distance + _framingDistance, State.Distance, MathF.Max(State.Distance, FramingDistance), halfView);
        var swing = Wrap(yaw - State.YawOffset - _yaw) * share;
        var limit = follow >= 1f ? 180f : FramingTurnLimit * Time.Delta;
        _yaw = Wrap(_yaw + Math.Clamp(swing, -limit, limit));
        _framingDistance += (distance - State.Distance - _framingDistance) * share;
        _pitch += (MathF.Min(MathF.Max(_pitch, FramingPitch), State.MaxPitch) - _pitch) * share;
        Framing.Clear();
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
                return MathF.Max(0f, _hits[i].Distance - ScenerySkin);
            }
        }
        return distance;
    }

    private static float Wrap(float degrees) => degrees - (360f * MathF.Floor((degrees + 180f) / 360f));
}
