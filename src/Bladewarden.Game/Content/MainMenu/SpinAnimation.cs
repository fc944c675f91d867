using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>
/// The wheel's animation: idle until one of the eight prize triggers, then that prize's spin,
/// which turns the wheel several times over and eases it onto the prize's sector, and ends by
/// calling "OnComplete". The sector angles live here, with the ease the face turns by.
/// </summary>
internal static class SpinAnimation
{
    public const string IdleState = "Idle";
    public const string SpinStatePrefix = "Spin ";
    public const float SpinSeconds = 4.5f;

    /// <summary>Whole turns before the wheel settles.</summary>
    public const int Turns = 5;

    public const float SectorDegrees = 360f / 8f;

    /// <summary>The operation the end of every spin calls on the wheel's object.</summary>
    public const string CompleteOperation = "OnComplete";

    private static readonly Lazy<AnimationController> Shared = new(Build);

    public static AnimationController Controller => Shared.Value;

    public static string SpinState(string prize) => SpinStatePrefix + prize;

    /// <summary>The wheel's turn, clockwise in degrees, that puts the middle of the prize's sector under the pointer at the top.</summary>
    public static float LandingAngle(int prize) => 360f - ((prize + 0.5f) * SectorDegrees);

    /// <summary>How much of its way the wheel has turned at a part of the spin's time (it slows to a stop).</summary>
    public static float Turned(float time)
    {
        var left = 1f - Math.Clamp(time, 0f, 1f);
        return 1f - (left * left * left * left);
    }

    /// <summary>The part of the spin's time at which the wheel has turned that much of its way.</summary>
    public static float TimeAtTurned(float turned) => 1f - MathF.Pow(1f - Math.Clamp(turned, 0f, 1f), 0.25f);

    private static AnimationController Build()
    {
        var controller = new AnimationController("SpinWheel");
        foreach (var prize in RewardTable.PrizeNames)
        {
            controller.AddTrigger(prize);
        }
        var layer = controller.AddLayer("Base Layer");
        layer.AddState(IdleState, new MotionClip("WheelIdle", 1f, loop: true)).Looping();
        foreach (var prize in RewardTable.PrizeNames)
        {
            var state = SpinState(prize);
            layer.AddState(state, new MotionClip("WheelSpin " + prize, SpinSeconds).Event(1f, CompleteOperation));
            layer.AddAnyStateTransition(state, 0f).When(prize).RestartingSelf();
        }
        return controller;
    }
}
