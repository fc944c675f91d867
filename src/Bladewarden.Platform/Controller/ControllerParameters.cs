using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// The animation parameters the controller drives; an animation controller for a player
/// declares the ones it uses (missing ones are reported once and skipped).
/// </summary>
public static class ControllerParameters
{
    /// <summary>Planar speed against the run speed: 0 still, about 0.45 walking, 1 running, above 1 sprinting.</summary>
    public const string InputMagnitude = "InputMagnitude";

    /// <summary>Planar velocity along the character's right, against the run speed (strafing).</summary>
    public const string InputHorizontal = "InputHorizontal";

    /// <summary>Planar velocity along the character's forward, against the run speed.</summary>
    public const string InputVertical = "InputVertical";

    public const string IsGrounded = "IsGrounded";
    public const string IsStrafing = "IsStrafing";
    public const string IsSprinting = "IsSprinting";
    public const string VerticalVelocity = "VerticalVelocity";
    public const string AttackId = "AttackID";
    public const string WeakAttack = "WeakAttack";
    public const string StrongAttack = "StrongAttack";
    public const string IsBlocking = "IsBlocking";

    internal static readonly int InputMagnitudeHash = AnimationHash.Of(InputMagnitude);
    internal static readonly int InputHorizontalHash = AnimationHash.Of(InputHorizontal);
    internal static readonly int InputVerticalHash = AnimationHash.Of(InputVertical);
    internal static readonly int IsGroundedHash = AnimationHash.Of(IsGrounded);
    internal static readonly int IsStrafingHash = AnimationHash.Of(IsStrafing);
    internal static readonly int IsSprintingHash = AnimationHash.Of(IsSprinting);
    internal static readonly int VerticalVelocityHash = AnimationHash.Of(VerticalVelocity);
    internal static readonly int AttackIdHash = AnimationHash.Of(AttackId);
    internal static readonly int WeakAttackHash = AnimationHash.Of(WeakAttack);
    internal static readonly int StrongAttackHash = AnimationHash.Of(StrongAttack);
    internal static readonly int IsBlockingHash = AnimationHash.Of(IsBlocking);
}
