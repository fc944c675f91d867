using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Enemies.Ranged.Cast;

/// <summary>
/// The archer's controller: its seven states, each marking its phase on entry, driven by the
/// triggers the brain fires; the bow routine's clip events call the brain by the content's names.
/// A reel ends the routine it broke into, so the archer may shoot again once it stands.
/// </summary>
public static class ArcherAnimations
{
    /// <summary>The states in phase order.</summary>
    public static readonly IReadOnlyList<string> States = ["Idle", "Run", "GettingArrow", "Charging", "Shooting", "Hit", "Dying"];

    /// <summary>Where the loosing hand's reset comes: the bow is down again.</summary>
    public const float ResetAt = 0.9f;

    private static readonly Lazy<AnimationController> Shared = new(Build);

    public static AnimationController Controller => Shared.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("Archer");
        foreach (var trigger in ArcherBrain.Triggers)
        {
            c.AddTrigger(trigger);
        }
        var layer = c.AddLayer("Base Layer");
        var idle = State(layer, ArcherPhase.Idle, RangedClips.Get(RangedClips.BowStand)).Looping();
        var run = State(layer, ArcherPhase.Run, FighterClips.Get("Run")).Looping();
        var take = State(layer, ArcherPhase.GettingArrow, RangedClips.Get(RangedClips.TakeArrow))
            .AddEvent(RangedClips.ArrowTaken, ArcherBrain.ArrowTakenEvent);
        var draw = State(layer, ArcherPhase.Charging, RangedClips.Get(RangedClips.Draw))
            .AddEvent(0.02f, ArcherBrain.DrawSoundEvent)
            .AddEvent(RangedClips.FullDraw, ArcherBrain.FullDrawEvent);
        var shoot = State(layer, ArcherPhase.Shooting, RangedClips.Get(RangedClips.Loose))
            .AddEvent(RangedClips.Release, ArcherBrain.LooseEvent)
            .AddEvent(ResetAt, ArcherBrain.ResetEvent);
        var hit = State(layer, ArcherPhase.Hit, FighterClips.Get("Hit1")).AddEvent(ResetAt, ArcherBrain.ResetEvent);
        State(layer, ArcherPhase.Dying, FighterClips.Get("Death"));
        idle.AddTransition("Run", 0.15f).When("run");
        run.AddTransition("Idle", 0.15f).When("idle");
        idle.AddTransition("GettingArrow", 0.15f).When("getting_Arrow");
        idle.AddTransition("Charging", 0.15f).When("charging");
        take.AddTransition("Charging", 0.1f).When("charging");
        draw.AddTransition("Shooting", 0.05f).When("shooting");
        shoot.AddTransition("Idle", 0.2f).AtExitTime(0.95f);
        hit.AddTransition("Idle", 0.15f).AtExitTime(0.9f);
        foreach (var from in (ReadOnlySpan<MachineState>)[idle, run, take, draw, shoot, hit])
        {
            from.AddTransition("Hit", 0.05f).When("hit");
        }
        layer.AddAnyStateTransition("Dying", 0.05f).When("dying");
        return c;
    }

    private static MachineState State(AnimationLayer layer, ArcherPhase phase, MotionClip clip) =>
        layer.AddState(States[(int)phase], clip).AddHandler(new ArcherPhaseMark(phase));
}
