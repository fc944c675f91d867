using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Riding;

/// <summary>
/// Placed on an enemy's strike state: while the enemy strikes at the horse, its weapon's hit box is
/// live from <see cref="Start"/> to <see cref="End"/> (fractions of the state's length), on the first
/// play only. Shared by every enemy playing the asset; each enemy's <see cref="HorseStrikes"/> keeps its own state.
/// </summary>
public sealed class HorseStrikeWindow(float start, float end) : AnimationStateHandler
{
    public float Start { get; } = start;

    public float End { get; } = end;

    public override void OnUpdate(AnimationStateMachine machine, in AnimationStateInfo state, int layer)
    {
        if (machine.GetBehaviour<HorseStrikes>() is { AgainstHorse: true } strikes)
        {
            strikes.Advance(state.NormalizedTime, state.FullPathHash, Start, End);
        }
    }
}
