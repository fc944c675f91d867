using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// Rides a horse: on the player, beside its input, mover and animation. Mounting walks up to
/// the horse's nearer side, climbs on and sits the rider on the saddle mark (the rider's own
/// mover switched off meanwhile); mounted, the move controls steer the horse relative to the
/// camera, sprint gallops, the attack buttons strike right and left (<see cref="RiderWeapon"/>)
/// and the follow camera takes its riding framing; dismounting climbs down on a free side and
/// hands the rider its own movement back. A forced dismount puts the rider down at once.
/// The four moments and the forced dismount are raised as events, in that order, with
/// <see cref="Phase"/> already showing the moment's phase.
/// </summary>
public sealed class Rider : Behaviour
{
    private const float ApproachTurn = 540f;
    private const float ApproachLimit = 4f;
    private const float SeatAboveSaddle = 0.12f;

    private readonly List<RayHit> _hits = [];
    private readonly RidingLayer _layer = new();
    private RiderBody? _body;
    private HealthComponent? _health;
    private RiderWeapon? _weapon;
    private FollowCamera? _camera;
    private Horse? _horse;
    private bool _approaching;
    private bool _leftSide;
    private float _clock;
    private Vector3 _from;
    private Quaternion _fromTurn;
    private Vector3 _to;
    private string? _cameraOnFoot;
    private bool _prepared;

    /// <summary>The rider's own horse. When null, the nearest free horse within <see cref="MountReach"/> is mounted.</summary>
    public Horse? Horse { get; set; }

    /// <summary>The horse being ridden (or climbed on or off); null on foot.</summary>
    public Horse? CurrentHorse => _horse;

    public RidingPhase Phase { get; private set; }

    /// <summary>With a horse: from the start of mounting to the end of dismounting.</summary>
    public bool IsRiding => Phase != RidingPhase.OnFoot;

    /// <summary>In the saddle, steering and striking.</summary>
    public bool IsMounted => Phase == RidingPhase.Mounted;

    /// <summary>On foot, alive, and a free horse is within reach: the mount button may show.</summary>
    public bool CanMount => Phase == RidingPhase.OnFoot && _health?.IsDead != true && Candidate() is not null;

    /// <summary>How near the horse's side the rider must be to mount by the button.</summary>
    public float MountReach { get; set; } = 2.5f;

    /// <summary>Metres per second of the walk up to the horse's side.</summary>
    public float ApproachSpeed { get; set; } = 1.6f;

    /// <summary>Whether the rider reads the controls itself (mount, dismount, steering, look, strikes).</summary>
    public bool ReadsInput { get; set; } = true;

    /// <summary>The follow camera's state while with a horse.</summary>
    public string CameraState { get; set; } = FollowCameraState.Riding.Name;

    public event Action<Rider>? MountStarted;

    public event Action<Rider>? MountEnded;

    public event Action<Rider>? DismountStarted;

    public event Action<Rider>? DismountEnded;

    /// <summary>Raised first in a forced dismount, while the rider is still with the horse.</summary>
    public event Action<Rider>? ForcedDismount;

    protected internal override void OnCreated() => Engine.System<RiderBindings>();

    protected internal override void OnStarted() => Prepare();

    /// <summary>
    /// Starts mounting a horse: the one given, else its own, else the nearest free one in reach.
    /// False (and nothing done) when riding already, dead, or the horse is taken or dead.
    /// </summary>
    public bool MountHorse(Horse? horse = null)
    {
        Prepare();
        var target = horse ?? Horse ?? Candidate();
        if (Phase != RidingPhase.OnFoot || target is null || !target.IsFree || _health?.IsDead == true)
        {
            return false;
        }
        _horse = target;
        target.Rider = this;
        target.Stats.Died += OnHorseDied;
        target.Steering.Enabled = false;
        _body!.Release();
        _leftSide = target.NearerSide(Object.Position) == target.Rig.Side(left: true);
        _approaching = true;
        _clock = 0f;
        _layer.Play(RiderAnimations.Approach, 0.2f);
        TakeCamera();
        Phase = RidingPhase.Mounting;
        MountStarted?.Invoke(this);
        return true;
    }

    /// <summary>Starts climbing down on a free side; false unless in the saddle.</summary>
    public bool DismountHorse()
    {
        if (Phase != RidingPhase.Mounted)
        {
            return false;
        }
        var horse = _horse!;
        horse.Steering.Enabled = false;
        _leftSide = !SideBlocked(horse, left: true) || SideBlocked(horse, left: false);
        _from = Object.LocalPosition;
        _fromTurn = Object.LocalRotation;
        _to = horse.Rig.Saddle.InverseTransformPoint(horse.Rig.Side(_leftSide).Position);
        _clock = 0f;
        _layer.Play(_leftSide ? RiderAnimations.DismountLeft : RiderAnimations.DismountRight);
        Phase = RidingPhase.Dismounting;
        DismountStarted?.Invoke(this);
        return true;
    }

    /// <summary>
    /// Puts the rider down beside the horse at once, from any moment of riding: raises
    /// <see cref="ForcedDismount"/>, then the start of dismounting (unless under way) and its end.
    /// False on foot.
    /// </summary>
    public bool ForceDismount()
    {
        if (Phase == RidingPhase.OnFoot)
        {
            return false;
        }
        ForcedDismount?.Invoke(this);
        if (Phase == RidingPhase.OnFoot)
        {
            return true;
        }
        if (Phase != RidingPhase.Dismounting)
        {
            _leftSide = !SideBlocked(_horse!, left: true) || SideBlocked(_horse!, left: false);
            Phase = RidingPhase.Dismounting;
            DismountStarted?.Invoke(this);
        }
        EndDismount();
        return true;
    }

    /// <summary>Plays a mounted strike by its attack number; the rider's weapon calls it.</summary>
    internal void PlayStrike(int attack) => _layer.Play(RiderAnimations.StrikeName(attack), 0.08f);

    /// <summary>Back to the seat (or out of sight on foot) from a strike.</summary>
    internal void StopStrike()
    {
        if (IsMounted)
        {
            _layer.Play(RiderAnimations.Ride, 0.1f);
        }
        else
        {
            _layer.Hide();
        }
    }

    protected internal override void OnFrame()
    {
        if (IsRiding && ReadsInput)
        {
            _camera?.Orbit(Engine.Input.GetAxis(ControllerInputs.LookX), Engine.Input.GetAxis(ControllerInputs.LookY));
        }
        switch (Phase)
        {
            case RidingPhase.OnFoot:
                if (ReadsInput && Engine.Input.GetButtonDown(RiderInputs.Mount) && CanMount)
                {
                    MountHorse();
                }
                break;
            case RidingPhase.Mounting:
                AdvanceMounting(Time.Delta);
                break;
            case RidingPhase.Mounted:
                Ride();
                break;
            default:
                AdvanceDismounting(Time.Delta);
                break;
        }
    }

    // Finds the rider's parts once, whether it starts first or is told to mount first.
    private void Prepare()
    {
        if (_prepared)
        {
            return;
        }
        _prepared = true;
        _body = new RiderBody(Object);
        _body.Find();
        _health = GetBehaviour<HealthComponent>();
        _weapon = GetBehaviour<RiderWeapon>();
        if (_health is not null)
        {
            _health.Died += OnRiderDied;
        }
        if (!_layer.Find(GetBehaviour<AnimationStateMachine>()))
        {
            Engine.Log.Warn($"{Object.Name}: the rider's animation has no '{RiderAnimations.LayerName}' layer (RiderAnimations.AddTo adds it); it rides without riding poses");
        }
    }

    private void AdvanceMounting(float dt)
    {
        var horse = _horse!;
        if (_approaching && !Approach(horse, dt))
        {
            return;
        }
        _clock += dt;
        var u = Math.Clamp(_clock / RiderClips.Get(RiderAnimations.MountLeft).Length, 0f, 1f);
        Object.LocalPosition = SeatPath.Mounting(_from, _to, u);
        Object.LocalRotation = Quaternion.Slerp(_fromTurn, Quaternion.Identity, u * u * (3f - (2f * u)));
        if (u < 1f)
        {
            return;
        }
        horse.Steering.Enabled = true;
        _layer.Play(RiderAnimations.Ride, 0.2f);
        Phase = RidingPhase.Mounted;
        MountEnded?.Invoke(this);
    }

    // Walks to the mounting side, turning to face along the horse; true once there and seated on the saddle mark.
    private bool Approach(Horse horse, float dt)
    {
        var side = horse.Rig.Side(_leftSide);
        var to = side.Position - Object.Position;
        var distance = Orientation.Flat(to).Length();
        _clock += dt;
        if (distance > 0.04f && _clock < ApproachLimit)
        {
            var step = MathF.Min(distance, ApproachSpeed * dt);
            Object.Position += to * (step / MathF.Max(distance, 1e-4f));
            var facing = distance > 0.6f ? Orientation.Flat(to) : Orientation.Flat(horse.Object.Forward);
            Object.Rotation = Orientation.SlerpClamped(Object.Rotation, Orientation.Look(facing), ApproachTurn * dt / 180f);
            return false;
        }
        Object.Position = side.Position;
        _body!.Seat(horse.Rig.Saddle);
        _from = Object.LocalPosition;
        _fromTurn = Object.LocalRotation;
        _to = SeatOnSaddle();
        _approaching = false;
        _clock = 0f;
        _layer.Play(_leftSide ? RiderAnimations.MountLeft : RiderAnimations.MountRight);
        return true;
    }

    private void Ride()
    {
        var horse = _horse!;
        _layer.SetPace(horse.Mover.Speed / MathF.Max(horse.Mover.GallopSpeed, 0.01f));
        if (!ReadsInput)
        {
            return;
        }
        var input = Engine.Input;
        var (forward, right) = ViewAxes();
        var move = new Vector2(input.GetAxis(ControllerInputs.Horizontal), input.GetAxis(ControllerInputs.Vertical));
        horse.Steering.Steer((right * move.X) + (forward * move.Y), input.GetButton(ControllerInputs.Sprint));
        if (input.GetButtonDown(ControllerInputs.WeakAttack))
        {
            _weapon?.Strike(right: true);
        }
        else if (input.GetButtonDown(ControllerInputs.StrongAttack))
        {
            _weapon?.Strike(right: false);
        }
        if (input.GetButtonDown(RiderInputs.Dismount))
        {
            DismountHorse();
        }
    }

    private void AdvanceDismounting(float dt)
    {
        _clock += dt;
        var u = Math.Clamp(_clock / RiderClips.Get(RiderAnimations.DismountLeft).Length, 0f, 1f);
        Object.LocalPosition = SeatPath.Dismounting(_from, _to, u);
        Object.LocalRotation = Quaternion.Slerp(_fromTurn, Quaternion.Identity, u);
        if (u >= 1f)
        {
            EndDismount();
        }
    }

    private void EndDismount()
    {
        var horse = _horse!;
        horse.Steering.Release();
        horse.Stats.Died -= OnHorseDied;
        horse.Rider = null;
        _horse = null;
        _approaching = false;
        _body!.Unseat(horse.Rig.Side(_leftSide).Position, horse.Object.Forward);
        _body.Restore();
        _layer.Hide();
        GiveCameraBack();
        Phase = RidingPhase.OnFoot;
        DismountEnded?.Invoke(this);
    }

    // The rider's origin (its feet) below the saddle mark, so its hips rest on the seat.
    private Vector3 SeatOnSaddle()
    {
        var height = GetBehaviour<HumanoidRig>()?.Description.Height ?? 1f;
        return new Vector3(0f, -(HumanoidBuilder.RestOffset(BodyBone.Hips).Y - SeatAboveSaddle) * height, 0f);
    }

    private (Vector3 Forward, Vector3 Right) ViewAxes()
    {
        var view = _body!.View ?? _camera?.Object;
        var forward = view is null ? -Vector3.UnitZ : Orientation.Flat(view.Forward);
        forward = forward.LengthSquared() < 1e-8f ? -Vector3.UnitZ : Vector3.Normalize(forward);
        return (forward, new Vector3(-forward.Z, 0f, forward.X));
    }

    private Horse? Candidate()
    {
        if (Horse is { } own)
        {
            return own.IsFree && InReach(own) ? own : null;
        }
        if (!Engine.TryGetSystem<HorseRoster>(out var roster))
        {
            return null;
        }
        Horse? best = null;
        var bestDistance = float.MaxValue;
        var horses = roster.Horses;
        for (var i = 0; i < horses.Count; i++)
        {
            var d = SideDistance(horses[i]);
            if (horses[i].IsFree && d <= MountReach && d < bestDistance)
            {
                best = horses[i];
                bestDistance = d;
            }
        }
        return best;
    }

    private bool InReach(Horse horse) => SideDistance(horse) <= MountReach;

    private float SideDistance(Horse horse) => Vector3.Distance(horse.NearerSide(Object.Position).Position, Object.Position);

    // Scenery close beside the saddle on that side leaves no room to climb down.
    private bool SideBlocked(Horse horse, bool left)
    {
        var saddle = horse.Rig.Saddle.Position;
        var side = horse.Rig.Side(left).Position;
        var across = Orientation.Flat(side - horse.Object.Position);
        var distance = MathF.Max(across.Length(), 1e-3f);
        var origin = new Vector3(horse.Object.Position.X, (saddle.Y + side.Y) * 0.5f, horse.Object.Position.Z);
        Engine.System<PhysicsWorld>().RaycastAll(origin, across / distance, distance + 0.4f, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].Collider.IsStatic)
            {
                return true;
            }
        }
        return false;
    }

    private void TakeCamera()
    {
        _camera = _body!.Input?.Camera ?? _camera;
        if (_camera is null)
        {
            return;
        }
        _cameraOnFoot = _camera.State.Name;
        if (_cameraOnFoot != CameraState)
        {
            _camera.ChangeState(CameraState);
        }
    }

    private void GiveCameraBack()
    {
        if (_camera is not null && _cameraOnFoot is not null && _camera.State.Name == CameraState)
        {
            _camera.ChangeState(_cameraOnFoot);
        }
        _cameraOnFoot = null;
    }

    private void OnHorseDied(HorseStats stats) => ForceDismount();

    private void OnRiderDied(HealthComponent health) => ForceDismount();

    protected internal override void OnDestroyed()
    {
        if (_horse is not null)
        {
            _horse.Stats.Died -= OnHorseDied;
            _horse.Rider = null;
        }
        if (_health is not null)
        {
            _health.Died -= OnRiderDied;
        }
    }
}
