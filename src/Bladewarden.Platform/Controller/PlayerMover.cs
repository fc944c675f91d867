using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// Moves a third-person character: camera-relative walk, run and sprint, turning toward
/// the way it goes, a strafing mode that keeps facing the view (or a target), jumps,
/// gravity and a ground test through a <see cref="CharacterMover"/>, and the locomotion
/// parameters of its animation. Root motion of the animation (attacks) is taken here.
/// It steps itself each fixed step unless an input component steps it.
/// </summary>
public sealed class PlayerMover : Behaviour, IRootMotionMover
{
    private const float GroundStick = -2f;

    private Vector2 _move;
    private bool _sprint;
    private bool _walk;
    private bool _jumpRequested;
    private bool _leftGround;
    private Vector3 _planar;
    private Vector3 _rootMotion;
    private float _verticalSpeed;
    private AnimationStateMachine? _machine;

    public CharacterMover Mover { get; private set; } = null!;

    /// <summary>The machine whose locomotion parameters are driven and whose root motion is taken; found on the object when not set.</summary>
    public AnimationStateMachine? Machine
    {
        get => _machine;
        set
        {
            if (_machine?.RootMotionMover == this)
            {
                _machine.RootMotionMover = null;
            }
            _machine = value;
            if (_machine is not null)
            {
                _machine.RootMotionMover = this;
            }
        }
    }

    /// <summary>Movement input is taken relative to this object's flat forward (the camera); world -Z without one.</summary>
    public SceneObject? View { get; set; }

    /// <summary>While strafing, the character faces this object instead of the view's forward.</summary>
    public SceneObject? StrafeTarget { get; set; }

    /// <summary>While set, the character turns toward this object at its turn speed, whatever else it would face: the target of a strike under way.</summary>
    public SceneObject? AimTarget { get; set; }

    public float WalkSpeed { get; set; } = 1.8f;

    public float RunSpeed { get; set; } = 4.2f;

    public float SprintSpeed { get; set; } = 6.5f;

    /// <summary>Speed while strafing (moving sideways and back), at full input.</summary>
    public float StrafeSpeed { get; set; } = 3f;

    /// <summary>How fast the planar velocity follows the input, per second.</summary>
    public float Acceleration { get; set; } = 12f;

    /// <summary>Degrees per second toward the way of travel (or the strafing facing).</summary>
    public float TurnSpeed { get; set; } = 720f;

    public float JumpSpeed { get; set; } = 5.5f;

    public float Gravity { get; set; } = 20f;

    /// <summary>While set, input neither moves nor turns the character; gravity still acts.</summary>
    public bool LockMovement { get; set; }

    /// <summary>Root motion of the animation moves the character when set.</summary>
    public bool UseRootMotion { get; set; } = true;

    /// <summary>
    /// When set, root motion is taken only while it says so (attacks, reactions), so the
    /// travel of locomotion clips does not add to the controller's own speed.
    /// </summary>
    public Func<bool>? TakesRootMotion { get; set; }

    /// <summary>Set when an input component calls <see cref="Step"/> itself.</summary>
    public bool SteppedExternally { get; set; }

    public bool IsStrafing { get; private set; }

    public bool IsSprinting { get; private set; }

    public bool IsGrounded { get; private set; }

    /// <summary>
    /// The jump flag: raised at take-off, lowered one step after the landing (or earlier by
    /// whoever handles the landing), so the step that lands still sees it together with the ground.
    /// </summary>
    public bool IsJumping { get; set; }

    /// <summary>The last step brought a jump back to the ground.</summary>
    public bool LandedThisStep { get; private set; }

    /// <summary>The character's own velocity (without root motion): planar speed is its length on the ground.</summary>
    public Vector3 Velocity => _planar + new Vector3(0f, IsGrounded && _verticalSpeed <= 0f ? 0f : _verticalSpeed, 0f);

    public event Action<PlayerMover>? JumpStarted;

    public event Action<PlayerMover>? Landed;

    public event Action<PlayerMover, bool>? StrafingChanged;

    protected internal override void OnCreated()
    {
        Mover = GetBehaviour<CharacterMover>() ?? Object.AddBehaviour<CharacterMover>();
        Machine ??= GetBehaviour<AnimationStateMachine>();
    }

    protected internal override void OnFixedStep()
    {
        if (!SteppedExternally)
        {
            Step(Time.FixedDelta);
        }
    }

    /// <summary>The wanted movement: x right, y forward (-1..1, longer is cut to 1), sprint and walk held.</summary>
    public void SetInput(Vector2 move, bool sprint, bool walk)
    {
        var length = move.Length();
        _move = length > 1f ? move / length : move;
        _sprint = sprint;
        _walk = walk;
    }

    /// <summary>Asks for a jump at the next step; granted on the ground, not locked, not already jumping.</summary>
    public void Jump() => _jumpRequested = true;

    public void SetStrafing(bool strafing)
    {
        if (IsStrafing == strafing)
        {
            return;
        }
        IsStrafing = strafing;
        StrafingChanged?.Invoke(this, strafing);
    }

    /// <summary>Sets the velocity at once (a push, a forced fall); input takes over again over the next steps.</summary>
    public void SetVelocity(Vector3 velocity)
    {
        _planar = Orientation.Flat(velocity);
        _verticalSpeed = velocity.Y;
    }

    /// <summary>Turns at once to face a world direction (flattened).</summary>
    public void FaceDirection(Vector3 direction)
    {
        var flat = Orientation.Flat(direction);
        if (flat.LengthSquared() > 1e-8f)
        {
            Object.Rotation = Orientation.Look(flat);
        }
    }

    public void TakeRootMotion(Vector3 worldDelta, Quaternion turn)
    {
        if (!UseRootMotion || TakesRootMotion?.Invoke() == false)
        {
            return;
        }
        _rootMotion += Orientation.Flat(worldDelta);
        Object.Rotation = Object.Rotation * turn;
    }

    /// <summary>One fixed step of movement: jump, gravity, planar motion, turning, ground test, parameters.</summary>
    public void Step(float dt)
    {
        if (LandedThisStep)
        {
            LandedThisStep = false;
            IsJumping = false;
            _leftGround = false;
        }
        var wanted = WantedVelocity();
        _planar = Vector3.Lerp(_planar, wanted, 1f - MathF.Exp(-Acceleration * dt));
        UpdateVertical(dt);
        Turn(wanted, dt);
        Mover.Move(((_planar + new Vector3(0f, _verticalSpeed, 0f)) * dt) + _rootMotion);
        _rootMotion = Vector3.Zero;
        IsGrounded = Mover.IsGrounded;
        TrackJump();
        WriteParameters();
    }

    private Vector3 WantedVelocity()
    {
        IsSprinting = false;
        if (LockMovement || _move == Vector2.Zero)
        {
            return Vector3.Zero;
        }
        var (forward, right) = ViewAxes();
        var direction = (right * _move.X) + (forward * _move.Y);
        float speed;
        if (IsStrafing)
        {
            speed = StrafeSpeed;
        }
        else if (_sprint && !_walk)
        {
            speed = SprintSpeed;
            IsSprinting = true;
        }
        else
        {
            speed = _walk ? WalkSpeed : RunSpeed;
        }
        return direction * speed;
    }

    /// <summary>The flat forward and right that movement input is taken along.</summary>
    public (Vector3 Forward, Vector3 Right) ViewAxes()
    {
        var forward = View is null ? -Vector3.UnitZ : Orientation.Flat(View.Forward);
        if (forward.LengthSquared() < 1e-8f)
        {
            forward = -Vector3.UnitZ;
        }
        forward = Vector3.Normalize(forward);
        return (forward, new Vector3(-forward.Z, 0f, forward.X));
    }

    private void UpdateVertical(float dt)
    {
        var canJump = IsGrounded && !IsJumping && !LockMovement;
        if (_jumpRequested && canJump)
        {
            _verticalSpeed = JumpSpeed;
            IsJumping = true;
            _leftGround = false;
            JumpStarted?.Invoke(this);
        }
        else if (IsGrounded && _verticalSpeed <= 0f)
        {
            _verticalSpeed = GroundStick;
        }
        else
        {
            _verticalSpeed -= Gravity * dt;
        }
        _jumpRequested = false;
    }

    private void Turn(Vector3 wanted, float dt)
    {
        if (LockMovement)
        {
            return;
        }
        Vector3 facing;
        if (AimTarget is { IsDestroyed: false } aim)
        {
            facing = Orientation.Flat(aim.Position - Object.Position);
        }
        else if (IsStrafing)
        {
            facing = StrafeTarget is null ? ViewAxes().Forward : Orientation.Flat(StrafeTarget.Position - Object.Position);
        }
        else
        {
            facing = wanted;
        }
        if (facing.LengthSquared() < 1e-6f)
        {
            return;
        }
        Object.Rotation = RotateToward(Object.Rotation, Orientation.Look(Vector3.Normalize(facing)), TurnSpeed * dt);
    }

    private void TrackJump()
    {
        if (!IsJumping)
        {
            return;
        }
        if (!IsGrounded)
        {
            _leftGround = true;
        }
        else if (_leftGround)
        {
            LandedThisStep = true;
            Landed?.Invoke(this);
        }
    }

    private void WriteParameters()
    {
        if (Machine is null)
        {
            return;
        }
        var run = MathF.Max(RunSpeed, 0.01f);
        var forward = Object.Forward;
        var right = Object.Right;
        Machine.SetFloat(ControllerParameters.InputMagnitudeHash, _planar.Length() / run);
        Machine.SetFloat(ControllerParameters.InputHorizontalHash, Vector3.Dot(_planar, right) / run);
        Machine.SetFloat(ControllerParameters.InputVerticalHash, Vector3.Dot(_planar, forward) / run);
        Machine.SetFloat(ControllerParameters.VerticalVelocityHash, _verticalSpeed);
        Machine.SetBool(ControllerParameters.IsGroundedHash, IsGrounded);
        Machine.SetBool(ControllerParameters.IsStrafingHash, IsStrafing);
        Machine.SetBool(ControllerParameters.IsSprintingHash, IsSprinting);
    }

    private static Quaternion RotateToward(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        var angle = 2f * MathF.Acos(dot) * Orientation.Rad2Deg;
        if (angle <= maxDegrees || angle < 1e-3f)
        {
            return to;
        }
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
