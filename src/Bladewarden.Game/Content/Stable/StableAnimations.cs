/*
 * Builds the one animation controller for the stable rider, on first use, and hands the same
 * instance to each caller. Its base layer moves between idle, walk and run by the input magnitude
 * alone, and RiderAnimations then adds the riding part to the same controller.
 */
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Riding;
using P = Bladewarden.Platform.Controller.ControllerParameters;

namespace Bladewarden.Game.Content.Stable;

/// <summary>The stable hand's animation: standing, walking and running on foot, and the riding layer over it.</summary>
internal static class StableAnimations
{
    /// <summary>
    /// Input magnitudes that part the gaits: 0.5, for example, lies between 0.1 and 0.7 and so
    /// settles in Walk.
    /// </summary>
    private const float Moving = 0.1f;
    private const float Running = 0.7f;

    private static readonly Lazy<AnimationController> Shared = new(Build);

    public static AnimationController Rider => Shared.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("StableRider")
            .AddFloat(P.InputMagnitude).AddFloat(P.InputHorizontal).AddFloat(P.InputVertical).AddFloat(P.VerticalVelocity)
            .AddBool(P.IsGrounded, true).AddBool(P.IsStrafing).AddBool(P.IsSprinting).AddBool(P.IsBlocking)
            .AddInt(P.AttackId).AddTrigger(P.WeakAttack).AddTrigger(P.StrongAttack);
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", FighterClips.Get("Idle"));
        var walk = layer.AddState("Walk", FighterClips.Get("Walk"));
        var run = layer.AddState("Run", FighterClips.Get("Run"));
        // Idle has no direct way to Run: a full push of the stick passes through Walk first, and
        // letting go comes back the same way.
        idle.AddTransition(walk, 0.2f).When(P.InputMagnitude, ConditionMode.Greater, Moving);
        walk.AddTransition(idle, 0.2f).When(P.InputMagnitude, ConditionMode.Less, Moving);
        walk.AddTransition(run, 0.2f).When(P.InputMagnitude, ConditionMode.Greater, Running);
        run.AddTransition(walk, 0.2f).When(P.InputMagnitude, ConditionMode.Less, Running);
        // Comes last, so the parameters and the base layer are already in place when the riding
        // part is added.
        RiderAnimations.AddTo(c);
        return c;
    }
}
