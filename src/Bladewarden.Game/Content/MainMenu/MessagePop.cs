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
    public const string ReplayState = "";
    private const string Waiting = "Shown";

    private static readonly Lazy<AnimationController> Shared = new(Build);

    public static AnimationController Controller => Shared.Value;

    public int Replays { get; private set; }

    public void Pop()
    {
        Replays++;
        Tween.Restart(Object, "show");
        var hider = GetBehaviour<Menu.SetActiveFalse>();
        hider?.CancelCalls(nameof(Menu.SetActiveFalse.DisableObject));
        hider?.CallAfter(nameof(Menu.SetActiveFalse.DisableObject), Menu.SetActiveFalse.ShownFor);
    }

    private static AnimationController Build()
    {
        var c = new AnimationController("MessagePop");
        var layer = c.AddLayer("Base Layer");
        layer.AddState(Waiting, new MotionClip("MessageShown", 1f, loop: true)).Looping();
        var replay = layer.AddState(ReplayState, new MotionClip("MessageReplay", 0.1f).Event(0f, nameof(Pop)));
        replay.AddTransition(Waiting, 0f).AtExitTime(1f);
        return c;
    }
}
