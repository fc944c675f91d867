using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// Moves the horse through a <see cref="CharacterMover"/>, so scenery stops it: it turns
/// toward the way its steering asks at a rate that falls with speed, walks, trots or (asked
/// to hurry, with stamina left) gallops along its facing, slows to turn round, falls under
/// gravity, and hands speed and turn to its animation. It rears on request and goes down
/// for good when its stats say it died.
/// </summary>
public sealed class HorseMover : Behaviour
{
    private const float GroundStick = -2f;
    private const float Firm = 0.6f;

    private static readonly int SpeedHash = AnimationHash.Of(HorseAnimations.Speed);
    private static readonly int TurnRateHash = AnimationHash.Of(HorseAnimations.TurnRate);
    private static readonly int RearHash = AnimationHash.Of(HorseAnimations.RearTrigger);
    private static readonly int FallHash = AnimationHash.Of(HorseAnimations.FallTrigger);

    private HorseSteering? _steering;
    private HorseStats? _stats;
    private AnimationStateMachine? _machine;
    private float _vertical;
    private float _hold;
    private bool _down;

    public CharacterMover Mover { get; private set; } = null!;

    public float WalkSpeed { get; set; } = 1.8f;

    public float TrotSpeed { get; set; } = 4.2f;

    public float GallopSpeed { get; set; } = 8.5f;

    /// <summary>Metres per second gained each second.</summary>
    public float Acceleration { get; set; } = 3.5f;

    /// <summary>Metres per second lost each second when slowing.</summary>
    public float Braking { get; set; } = 7f;

    /// <summary>Degrees per second of turn when standing; it halves at a gallop.</summary>
    public float TurnSpeed { get; set; } = 160f;

    public float Gravity { get; set; } = 20f;

    /// <summary>Stamina spent each second of galloping, and won back each second of anything else.</summary>
    public float StaminaCost { get; set; } = 8f;

    public float StaminaRest { get; set; } = 12f;

    /// <summary>Stamina needed to start a gallop: a winded horse trots until it has this much back.</summary>
    public float StaminaToGallop { get; set; } = 40f;

    /// <summary>Seconds a rear holds the horse still.</summary>
    public float RearSeconds { get; set; } = 1.7f;

    /// <summary>Metres per second along the facing, as last moved.</summary>
    public float Speed { get; private set; }

    /// <summary>Degrees per second of the last turn, above 0 to the left.</summary>
    public float TurnRate { get; private set; }

    public bool IsGrounded { get; private set; }

    public bool IsGalloping { get; private set; }

    /// <summary>Rearing: standing on the hind legs, not moving.</summary>
    public bool IsRearing => _hold > 0f;

    protected internal override void OnCreated()
    {
        Mover = GetBehaviour<CharacterMover>() ?? Object.AddBehaviour<CharacterMover>();
        _steering = GetBehaviour<HorseSteering>();
        _stats = GetBehaviour<HorseStats>();
        _machine = GetBehaviour<AnimationStateMachine>();
        if (_stats is not null)
        {
            _stats.Died += OnDied;
        }
    }

    protected internal override void OnFixedStep() => Step(Time.FixedDelta);

    /// <summary>Rears up once, standing still meanwhile; false when down, in the air or already rearing.</summary>
    public bool Rear()
    {
        if (_down || !IsGrounded || IsRearing)
        {
            return false;
        }
        _hold = RearSeconds;
        Speed = 0f;
        _machine?.SetTrigger(RearHash);
        return true;
    }

    /// <summary>Places the horse without collision and stops it.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Object.Rotation = rotation;
        Mover.Teleport(position);
        Speed = 0f;
        _vertical = 0f;
    }

    /// <summary>One fixed step: turn, speed, move, ground, stamina, animation.</summary>
    public void Step(float dt)
    {
        _hold = MathF.Max(0f, _hold - dt);
        var wanted = _down || IsRearing || _steering is not { IsActiveAndEnabled: true } ? Vector3.Zero : _steering.Wanted;
        var firmness = wanted.Length();
        var facing = Orientation.Flat(Object.Forward);
        TurnRate = firmness > 0.05f ? TurnToward(facing, wanted / firmness, dt) : 0f;
        facing = Orientation.Flat(Object.Forward);
        var target = TargetSpeed(facing, wanted, firmness);
        var rate = target > Speed ? Acceleration : Braking;
        Speed = Speed < target ? MathF.Min(target, Speed + (rate * dt)) : MathF.Max(target, Speed - (rate * dt));
        UpdateVertical(dt);
        var motion = Mover.Move((facing * Speed * dt) + new Vector3(0f, _vertical * dt, 0f));
        if (Mover.HitWall && dt > 0f)
        {
            Speed = Math.Clamp(Vector3.Dot(Orientation.Flat(motion), facing) / dt, 0f, Speed);
        }
        IsGrounded = Mover.IsGrounded;
        UpdateStamina(dt);
        _machine?.SetFloat(SpeedHash, Speed);
        _machine?.SetFloat(TurnRateHash, TurnRate);
    }

    private float TargetSpeed(Vector3 facing, Vector3 wanted, float firmness)
    {
        if (firmness <= 0.05f)
        {
            IsGalloping = false;
            return 0f;
        }
        // Asked to go far off its facing, it slows to come round first, on the spot when it is a right angle off or more.
        var along = Math.Clamp((Vector3.Dot(facing, wanted / firmness) - 0.2f) / 0.8f, 0f, 1f);
        // A gallop starts on a fair reserve of stamina and lasts until it runs out.
        var stamina = _stats?.Stamina.Value ?? 100f;
        IsGalloping = _steering!.Hurry && firmness >= Firm && (IsGalloping ? stamina > 0f : stamina >= StaminaToGallop);
        var pace = IsGalloping ? GallopSpeed : firmness >= Firm ? TrotSpeed : WalkSpeed * (firmness / Firm);
        return pace * along;
    }

    // Returns the turn made, degrees per second, above 0 to the left.
    private float TurnToward(Vector3 facing, Vector3 direction, float dt)
    {
        if (dt <= 0f || facing.LengthSquared() < 1e-8f)
        {
            return 0f;
        }
        var f = Vector3.Normalize(facing);
        var angle = MathF.Atan2((f.Z * direction.X) - (f.X * direction.Z), Vector3.Dot(f, direction)) * Orientation.Rad2Deg;
        var limit = TurnSpeed * (1f - (0.5f * Math.Clamp(Speed / GallopSpeed, 0f, 1f))) * dt;
        var turn = Math.Clamp(angle, -limit, limit);
        Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * Orientation.Deg2Rad) * Object.Rotation;
        return turn / dt;
    }

    private void UpdateVertical(float dt)
    {
        if (IsGrounded && _vertical <= 0f)
        {
            _vertical = GroundStick;
        }
        else
        {
            _vertical -= Gravity * dt;
        }
    }

    private void UpdateStamina(float dt)
    {
        if (_stats is null)
        {
            return;
        }
        _stats.Stamina.Value += (IsGalloping ? -StaminaCost : StaminaRest) * dt;
    }

    private void OnDied(HorseStats stats)
    {
        _down = true;
        _hold = 0f;
        _machine?.SetTrigger(FallHash);
    }
}
