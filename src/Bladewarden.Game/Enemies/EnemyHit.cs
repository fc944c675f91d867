#pragma warning disable IDE1006 // field names are the content's contract names
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// One kind of enemy strike, made by the designer and passed by the strike's animation event:
/// where it lands, its effects and sounds, how the player reacts, whether a block stops it, its damage.
/// </summary>
public sealed class EnemyHit
{
    public HitPosition hitPosition;
    public Template? hitParticales;
    public Template? blockParticales;
    public AudioClip? hitSound;
    public AudioClip? hurtSound;
    public AudioClip? blockSound;
    public AudioClip? femaleHurtSound;
    public HitReactions hitReactions;
    public BlockReaction blockReaction;

    /// <summary>Kept with the asset; nothing reads it.</summary>
    public float force;

    public bool canBlock;
    public int demage;

    /// <summary>The asset's name, for logs.</summary>
    public string name = "EnemyHit";

    public override string ToString() => name;
}
