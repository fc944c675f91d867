using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The horse's animation controller: its states (the names are the clips' names), the
/// parameters its mover writes, and the gait chosen from the speed.
/// </summary>
public static class HorseAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Trot = "Trot";
    public const string Gallop = "Gallop";
    public const string TurnLeft = "TurnLeft";
    public const string TurnRight = "TurnRight";
    public const string Rear = "Rear";
    public const string Fall = "Fall";
    public const string Down = "Down";

    /// <summary>Float: metres per second along the horse's facing.</summary>
    public const string Speed = "Speed";

    /// <summary>Float: degrees per second of turn, above 0 to the left.</summary>
    public const string TurnRate = "TurnRate";

    /// <summary>Trigger: rear up once.</summary>
    public const string RearTrigger = "Rear";

    /// <summary>Trigger: fall and stay down.</summary>
    public const string FallTrigger = "Fall";

    // Speeds where one gait gives way to the next, and the turn that starts stepping round on the spot.
    private const float Moving = 0.3f;
    private const float Trotting = 2.8f;
    private const float Galloping = 5.6f;
    private const float Turning = 30f;

    private static readonly string[] Locomotion = [Idle, Walk, Trot, Gallop, TurnLeft, TurnRight];

    private static readonly Lazy<AnimationController> Shared = new(Build);

    /// <summary>The one horse controller every horse plays.</summary>
    public static AnimationController Controller => Shared.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("Horse")
            .AddFloat(Speed).AddFloat(TurnRate).AddTrigger(RearTrigger).AddTrigger(FallTrigger);
        var layer = c.AddLayer("Base Layer");
        layer.AddState(Idle, HorseClips.Get(Idle));
        layer.AddState(Walk, HorseClips.Get(Walk)).WithSpeed(1f / HorseClips.WalkPace, Speed);
        layer.AddState(Trot, HorseClips.Get(Trot)).WithSpeed(1f / HorseClips.TrotPace, Speed);
        layer.AddState(Gallop, HorseClips.Get(Gallop)).WithSpeed(1f / HorseClips.GallopPace, Speed);
        layer.AddState(TurnLeft, HorseClips.Get(TurnLeft));
        layer.AddState(TurnRight, HorseClips.Get(TurnRight));
        layer.AddState(Rear, HorseClips.Get(Rear)).AddTransition(Idle, 0.3f).AtExitTime(0.95f);
        layer.AddState(Fall, HorseClips.Get(Fall)).AddTransition(Down, 0.2f).AtExitTime(1f);
        layer.AddState(Down, HorseClips.Get(Down));
        layer.AddAnyStateTransition(Fall, 0.15f).When(FallTrigger);
        foreach (var name in Locomotion)
        {
            var state = layer.FindState(name)!;
            state.AddTransition(Rear, 0.15f).When(RearTrigger);
            foreach (var other in Locomotion)
            {
                if (other != name)
                {
                    Arrive(state, other);
                }
            }
        }
        return c;
    }

    // The conditions under which locomotion settles in each state; they do not overlap.
    private static void Arrive(MachineState from, string to)
    {
        var t = from.AddTransition(to, to == Idle ? 0.3f : 0.25f);
        switch (to)
        {
            case Idle:
                Still(t).When(TurnRate, ConditionMode.Greater, -Turning).When(TurnRate, ConditionMode.Less, Turning);
                break;
            case TurnLeft:
                Still(t).When(TurnRate, ConditionMode.Greater, Turning);
                break;
            case TurnRight:
                Still(t).When(TurnRate, ConditionMode.Less, -Turning);
                break;
            case Walk:
                t.When(Speed, ConditionMode.Greater, Moving).When(Speed, ConditionMode.Less, Trotting);
                break;
            case Trot:
                t.When(Speed, ConditionMode.Greater, Trotting).When(Speed, ConditionMode.Less, Galloping);
                break;
            default:
                t.When(Speed, ConditionMode.Greater, Galloping);
                break;
        }
    }

    private static StateTransition Still(StateTransition t) =>
        t.When(Speed, ConditionMode.Less, Moving).When(Speed, ConditionMode.Greater, -Moving);
}
