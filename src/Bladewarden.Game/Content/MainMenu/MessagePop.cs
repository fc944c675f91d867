using Bladewarden.Game.Menu;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>
/// The too-low message's animation: its state machine's empty-named state replays the pop
/// and restarts the second the message stays up, when the message is asked for again.
/// </summary>
public sealed class MessagePop : Behaviour
{
    public const string ReplayState = CharacterShop.ReplayState;
    private const string Waiting = "Shown";

    private static readonly Lazy<AnimationController> Shared = new(Build);

    public static AnimationController Controller => Shared.Value;

    public int Replays { get; private set; }

    public void Pop()
    {
        Replays++;
        Tween.Restart(Object, "show");
        var hider = GetBehaviour<ShortLived>();
        hider?.CancelCalls(nameof(ShortLived.DisableObject));
        hider?.CallAfter(nameof(ShortLived.DisableObject), ShortLived.ShownFor);
    }

    private static AnimationController Build()
    {
        var controller = new AnimationController("MessagePop");
        var layer = controller.AddLayer("Base Layer");
        layer.AddState(Waiting, new MotionClip("MessageShown", 1f, loop: true)).Looping();
        var replay = layer.AddState(ReplayState, new MotionClip("MessageReplay", 0.1f).Event(0f, nameof(Pop)));
        replay.AddTransition(Waiting, 0f).AtExitTime(1f);
        return controller;
    }
}
