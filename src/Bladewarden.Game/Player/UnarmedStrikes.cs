using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Player;

/// <summary>
/// The punches' and kicks' impact checks, called by the player's animation as each one lands:
/// against the target in fist reach, by the striking limb, with the heavy ones knocking down.
/// </summary>
public sealed class UnarmedStrikes
{
    /// <summary>Fist reach, inclusive.</summary>
    public const float Reach = 1.2f;

    // The combo punches' place in the impact sound lists: the first, always.
    private const int ComboImpact = 0;

    private readonly PlayerCombatInput _input;
    private readonly StrikeTarget _target;
    private readonly KnockOutMove _knockOut;

    internal UnarmedStrikes(PlayerCombatInput input, StrikeTarget target, KnockOutMove knockOut)
    {
        _input = input;
        _target = target;
        _knockOut = knockOut;
    }

    /// <summary>The impact of unarmed attack 1 to 7; any other number, or a target down, away or with its brain off, does nothing.</summary>
    public void Check(int attack)
    {
        var engine = _input.Engine;
        var hurt = engine.Random.Range(0, 4);
        if (_target.Current?.GetBehaviour<EnemyBrain>() is not { Enabled: true } brain || !brain.IsOnFeet || brain.Distance > Reach)
        {
            return;
        }
        var registry = engine.Level().Assets;
        var (limb, knockdown) = attack switch
        {
            1 => (LimbPosition<LeftHandMarker>(), false),
            2 => (LimbPosition<RightHandMarker>(), false),
            3 => (LimbPosition<RightFootMarker>(), false),
            4 => (LimbPosition<RightFootMarker>(), true),
            5 => (LimbPosition<LeftFootMarker>(), true),
            6 => (LimbPosition<LeftFootMarker>(), false),
            7 => (LimbPosition<RightHandMarker>(), true),
            _ => (Vector3.Zero, false),
        };
        if (attack is < 1 or > 7 || _knockOut.TakesOverKillingBlow())
        {
            return;
        }
        if (knockdown)
        {
            brain.Reactions.ArmKnockdown();
        }
        Land(limb, knockdown ? BlowWeight.Heavy : BlowWeight.Light);
        if (attack == 5 && !brain.IsOnFeet)
        {
            return;
        }
        FightSounds.PlayAt(engine, limb, ImpactSound(registry, attack));
        FightSounds.PlayAt(engine, limb, FightSounds.At(registry?.MaleHurtSounds, hurt));
    }

    // The blow lands: counted, shown, taken from the target's health, and its knockdown check started.
    private void Land(Vector3 position, BlowWeight weight)
    {
        if (_target.Current is not { } target || target.GetBehaviour<EnemyBrain>() is not { } brain)
        {
            return;
        }
        brain.Reactions.CountStrikeTaken();
        var engine = _input.Engine;
        if (engine.Level().Assets?.PunchHitEffect is { } effect)
        {
            engine.Spawn(effect, position, Quaternion.Identity);
        }
        var damage = StrikeDamage.Fists(_input.Object);
        target.GetBehaviour<EnemyHealth>()?.ApplyDamage(damage);
        BlowFeedback.Landed(_input.Object, target, position, weight, damage);
        _input.StartRoutine(brain.Reactions.AnswerStrike());
    }

    private static AudioClip? ImpactSound(LevelAssets? registry, int attack) => attack switch
    {
        1 => FightSounds.At(registry?.PunchHitSounds1, 0),
        2 => FightSounds.At(registry?.PunchHitSounds2, ComboImpact),
        3 => FightSounds.At(registry?.PunchHitSounds2, 1),
        4 => FightSounds.At(registry?.PunchHitSounds3, 1),
        6 => FightSounds.At(registry?.PunchHitSounds1, 1),
        _ => FightSounds.At(registry?.PunchHitSounds3, ComboImpact),
    };

    private Vector3 LimbPosition<T>() where T : class
    {
        var limb = _input.GetBehaviourInChildren<T>() as Platform.Core.Behaviour;
        return limb?.Object.Position ?? _input.Object.Position;
    }
}
