using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The sword cuts' impact checks, called by the player's animation: the parry chance just before
/// a cut, then at the cut either the hit, which takes the target's own on-foot weapon damage, or the parry.
/// </summary>
public sealed class SwordStrikes
{
    /// <summary>Sword and parry reach, inclusive.</summary>
    public const float Reach = 2f;

    /// <summary>The cuts that read as heavy blows: the chops and the sweeping last cut of a combo.</summary>
    public static bool IsHeavy(int reaction) => reaction is 3 or 4 or 6;

    private readonly PlayerCombatInput _input;
    private readonly StrikeTarget _target;
    private readonly KnockOutMove _knockOut;

    internal SwordStrikes(PlayerCombatInput input, StrikeTarget target, KnockOutMove knockOut)
    {
        _input = input;
        _target = target;
        _knockOut = knockOut;
    }

    /// <summary>Where sword hit effects appear: the "ParticalPosition" child of the carried weapon.</summary>
    public SceneObject? EffectPoint { get; set; }

    /// <summary>The cut with a reaction number lands on a target in reach that is on its feet (an archer: not dying), or is parried.</summary>
    public void Check(int reaction)
    {
        // A cut still fading out under the finishing move neither lands nor is parried: a recoil would cut the move short.
        if (_knockOut.InProgress || _target.Current is not { } target)
        {
            return;
        }
        float distance;
        if (target.GetBehaviour<EnemyBrain>() is { } brain)
        {
            if (!brain.IsOnFeet || !brain.Enabled)
            {
                return;
            }
            distance = brain.Distance;
        }
        else if (target.GetBehaviour<IArcherTarget>() is { } archer && !archer.IsDying() && archer.Enabled)
        {
            distance = archer.Distance;
        }
        else
        {
            return;
        }
        if (distance > Reach || _knockOut.TakesOverKillingBlow())
        {
            return;
        }
        var engine = _input.Engine;
        var hurt = engine.Random.Range(0, 4);
        Land(reaction);
        var registry = engine.Level().Assets;
        if (target.GetBehaviour<ISwordParry>() is { AttackBlocked: true } parry)
        {
            parry.AttackBlocked = false;
            FightSounds.PlayAt(engine, Vector3.Zero, FightSounds.Any(engine, registry?.SwordBlockSounds));
            _input.Machine?.SetTrigger("TriggerRecoil");
            _input.Machine?.SetInt("RecoilID", 0);
            return;
        }
        FightSounds.PlayAt(engine, Vector3.Zero, FightSounds.At(registry?.MaleHurtSounds, hurt));
        FightSounds.PlayAt(engine, Vector3.Zero, FightSounds.Any(engine, registry?.SwordHitSounds));
    }

    /// <summary>The parry chance: a sword fighter on its feet in reach, whose parry is open, may parry the coming cut.</summary>
    public void OfferParry(int reaction)
    {
        if (_knockOut.InProgress || _target.Current is not { } target || target.GetBehaviour<IArcherTarget>() is not null)
        {
            return;
        }
        if (target.GetBehaviour<EnemyBrain>() is not { Enabled: true } brain || !brain.IsOnFeet || brain.Distance > Reach)
        {
            return;
        }
        if (target.GetBehaviour<ISwordParry>() is { ParryOpen: true } parry
            && target.GetBehaviour<EnemySettings>() is { Kind: not EnemyKind.Unarmed })
        {
            parry.TryParry(reaction);
            parry.ParryOpen = false;
        }
    }

    // A parried cut shows sparks and does nothing more; a cut that lands bleeds, hurts and starts the reaction.
    private void Land(int reaction)
    {
        if (_target.Current is not { } target)
        {
            return;
        }
        var engine = _input.Engine;
        var registry = engine.Level().Assets;
        var at = EffectPoint?.Position ?? target.Position;
        var parry = target.GetBehaviour<ISwordParry>();
        if (parry is { AttackBlocked: true })
        {
            if (registry?.SwordBlockEffect is { } sparks)
            {
                engine.Spawn(sparks, at, Quaternion.Identity);
            }
            return;
        }
        if (target.GetBehaviour<EnemyBrain>() is { } brain)
        {
            brain.Reactions.CountStrikeTaken();
        }
        if (registry?.BloodEffect is { } blood)
        {
            engine.Spawn(blood, at, Quaternion.Identity).SetParent(target, keepWorldPose: true);
        }
        if (target.GetBehaviour<EnemyHealth>() is { } health)
        {
            health.ApplyDamage(health.OnFootContactDamage);
            BlowFeedback.Landed(_input.Object, target, at, IsHeavy(reaction) ? BlowWeight.Heavy : BlowWeight.Light, health.OnFootContactDamage);
        }
        if (parry is not null)
        {
            _input.StartRoutine(parry.PlayReactions(reaction));
        }
        else
        {
            target.GetBehaviour<IArcherTarget>()?.PlayHitReactions();
        }
    }
}
