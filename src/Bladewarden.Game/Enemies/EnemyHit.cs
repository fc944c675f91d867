using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// One kind of enemy strike, made by the designer and passed by the strike's animation event:
/// where it lands, its effects and sounds, how the player reacts, whether a block stops it, its damage.
/// </summary>
public sealed class EnemyHit
{
    /// <summary>The asset's name, for logs.</summary>
    public string Name { get; init; } = "EnemyHit";

    public StrikeLimb Limb { get; init; }

    /// <summary>Spawned at the impact point when the strike lands.</summary>
    public Template? HitEffect { get; init; }

    /// <summary>Spawned at the impact point when the strike is blocked.</summary>
    public Template? BlockEffect { get; init; }

    public AudioClip? HitSound { get; init; }

    /// <summary>The pain sound of a male player.</summary>
    public AudioClip? HurtSound { get; init; }

    /// <summary>The pain sound of a female player.</summary>
    public AudioClip? FemaleHurtSound { get; init; }

    public AudioClip? BlockSound { get; init; }

    public HitReaction PlayerReaction { get; init; }

    public BlockReaction BlockReaction { get; init; }

    /// <summary>Whether the player's block stops this strike.</summary>
    public bool CanBlock { get; init; }

    /// <summary>Health points the strike takes from the player when it lands.</summary>
    public int Damage { get; init; }

    public override string ToString() => Name;
}
