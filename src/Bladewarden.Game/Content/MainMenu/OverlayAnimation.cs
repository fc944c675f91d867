/*
 * Supplies the one animation controller that overlays share. Shown loops until HideTrigger is set,
 * then Hide plays for HideSeconds and calls ClosePanel from its clip.
 */
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>An overlay's animation: shown until the trigger "hide", then a short exit that ends by closing the panel.</summary>
internal static class OverlayAnimation
{
    public const string HideTrigger = MenuRewards.HideTrigger;
    public const float HideSeconds = 0.25f;

    private static readonly Lazy<AnimationController> Shared = new(Build);

    public static AnimationController Controller => Shared.Value;

    private static AnimationController Build()
    {
        var controller = new AnimationController("Overlay").AddTrigger(HideTrigger);
        var layer = controller.AddLayer("Base Layer");
        var shown = layer.AddState("Shown", new MotionClip("OverlayShown", 1f, loop: true)).Looping();
        // Clip events are placed by fraction of the clip, so 1 is its end: ClosePanel is called
        // 0.25 seconds after the exit starts, not when the trigger is set.
        layer.AddState("Hide", new MotionClip("OverlayHide", HideSeconds).Event(1f, MenuOperations.ClosePanel));
        shown.AddTransition("Hide", 0f).When(HideTrigger);
        return controller;
    }
}
