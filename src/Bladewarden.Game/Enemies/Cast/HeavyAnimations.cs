using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>
/// The heavy fighters' controllers: the mutant's slow, heavy blows and the fire demon's, whose cross
/// is its fire breath. Their states tell the turn rule whether they are free ("ThisEnemyState"): the
/// brain does not work that out for these kinds.
/// </summary>
public static class HeavyAnimations
{
    // In a strike after its fade-in has ended, and again later in it; elsewhere as soon as it starts and mid-way.
    private static readonly float[] StrikeRefresh = [0.2f, 0.6f];
    private static readonly float[] OtherRefresh = [0.05f, 0.5f];
    private static readonly string[] StrikeStates = ["Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3"];

    private static readonly Lazy<AnimationController> MutantShared = new(() => TellingFreedom(EnemyAnimations.Build("MutantEnemy", [
        EnemyAnimations.Fists("Punch1", "punch1", "Punch3", EnemyStrikes.Smash),
        EnemyAnimations.Fists("Punch2", "punch2", "Punch2", EnemyStrikes.Maul),
        EnemyAnimations.Fists("Kick1", "kick1", "Kick1", EnemyStrikes.Stamp),
    ])));

    // Its fire is its heavy blow: the claws and the kick weigh less than the mutant's.
    private static readonly Lazy<AnimationController> DemonShared = new(() => TellingFreedom(Breathing(EnemyAnimations.Build("DemonEnemy", [
        EnemyAnimations.Fists("Punch1", "punch1", "Punch3", EnemyStrikes.Maul),
        new("Punch2", "punch2", BreathClips.FireBreath, BreathClips.FlamesReach, DemonLord.BurnEvent, CallArgument.None),
        EnemyAnimations.Fists("Kick1", "kick1", "Kick3", EnemyStrikes.Stamp),
    ]))));

    /// <summary>The mutant's set (the registry's mutant animations).</summary>
    public static AnimationController Mutant => MutantShared.Value;

    /// <summary>The fire demon's set: its cross is the breath that starts, burns and stops the flames.</summary>
    public static AnimationController Demon => DemonShared.Value;

    /// <summary>Adds the freedom refresh to every state of the base layer.</summary>
    internal static AnimationController TellingFreedom(AnimationController controller)
    {
        foreach (var state in controller.Layers[0].States)
        {
            var strike = Array.Exists(StrikeStates, state.HasName);
            foreach (var at in strike ? StrikeRefresh : OtherRefresh)
            {
                state.AddEvent(at, Boss.FreedomEvent);
            }
        }
        return controller;
    }

    // The breath comes quicker than a blow: a short rearing back, then the flames at once.
    private static AnimationController Breathing(AnimationController controller)
    {
        controller.FindState("Punch2")!
            .WithSpeed(1f)
            .AddEvent(BreathClips.FlamesStart, DemonLord.FireStartEvent)
            .AddEvent(BreathClips.FlamesStop, DemonLord.FireStopEvent)
            .AddHandler(new BreathState());
        return controller;
    }
}
