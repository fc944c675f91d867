using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// A sword fighter's strokes reaching the player: his parry just before a stroke, then at the stroke
/// the facing cone, the reach, the spark point, and either the parried clash or the cut with its
/// reaction, damage and sounds.
/// </summary>
public sealed class SwordStrokes
{
    /// <summary>A stroke lands only on a player strictly within this many degrees of the fighter's facing.</summary>
    public const float FacingCone = 45f;

    private const float ReactionFade = 0.001f;
    private const float PlayerParryFade = 0.1f;
    private const float RecoilFade = 0.2f;

    /// <summary>The player's reaction to a stroke from the left (1), the centre (2) and the right (3).</summary>
    private static readonly string[] Reactions = ["Sword_Hit_L_1", "Sword_Hit_C_1", "Sword_Hit_R_2"];

    private static readonly string[] LeftParries = ["Sword_Block_Left1", "Sword_Block_Left2", "Sword_Block_Left3", "Sword_Block_Left4"];
    private static readonly string[] RightParries = ["Sword_Block_Right1", "Sword_Block_Right2", "Sword_Block_Right3", "Sword_Block_Right4"];

    private readonly SwordFighter _fighter;
    private readonly StrokeRay _ray;

    internal SwordStrokes(SwordFighter fighter)
    {
        _fighter = fighter;
        _ray = new StrokeRay(fighter);
    }

    /// <summary>Strokes of the fighter that were not parried.</summary>
    public int Unparried { get; private set; }

    /// <summary>Strokes of the fighter that clashed on the player's parry.</summary>
    public int Parried { get; private set; }

    /// <summary>Before a stroke (1 from the left, 2 the centre, 3 the right): a player holding his block on a sword level parries it.</summary>
    public void OfferPlayerParry(int stroke)
    {
        var level = _fighter.Engine.Level();
        // Lying, or in his finishing move (which holds the fight until it ends), the player parries nothing.
        if (level.PlayerInput is not { IsBlocking: true } input || input.IsInSpecialPose()
            || level.Controller is not { Wiring.SwordLevel: true } || _fighter.Settings is not { } settings)
        {
            return;
        }
        settings.StrokeParried = true;
        var b = _fighter.Engine.Random.Range(1, 5);
        var parry = stroke switch
        {
            2 or 3 => RightParries[b - 1],
            1 => LeftParries[b - 1],
            _ => null,
        };
        if (parry is not null)
        {
            input.Machine?.CrossFade(parry, PlayerParryFade);
        }
    }

    /// <summary>The moment of a stroke: it lands on a player in reach in front of the fighter, or clashes on his parry.</summary>
    public void Check(int stroke)
    {
        var level = _fighter.Engine.Level();
        if (level.Locks.DontAttack || level.Controller is not { IsRiding: false } controller || controller.Player is not { } player
            || _fighter.Brain is not { } brain || _fighter.Settings is not { } settings || level.PlayerInput is not { } input)
        {
            return;
        }
        if (EnemyStrokes.FacingAngle(_fighter.Object, player) >= FacingCone)
        {
            return;
        }
        if (input.IsInSpecialPose() || brain.Distance > settings.Reach || _fighter.GetBehaviour<EnemyHealth>() is not { Health: > 0 } own)
        {
            return;
        }
        controller.Services.TurnToward(player, _fighter.Object);
        var at = _ray.CastOr(settings.EffectPoint);
        if (settings.StrokeParried)
        {
            Parried++;
            Clash(at);
            settings.StrokeParried = false;
            return;
        }
        Unparried++;
        if (stroke is < 1 or > 3)
        {
            return;
        }
        var health = player.GetBehaviour<PlayerHealth>();
        if (health is not null && health.Health > own.OnFootContactDamage)
        {
            input.Machine?.CrossFade(Reactions[stroke - 1], ReactionFade);
        }
        Cut(at, player, health);
    }

    // Sparks off the player's guard, a clang, and the fighter thrown back.
    private void Clash(System.Numerics.Vector3 at)
    {
        var engine = _fighter.Engine;
        var registry = engine.Level().Assets;
        EnemyStrokes.SpawnAt(engine, registry?.BlockSparksEffect, at);
        FightSounds.PlayAt(engine, at, FightSounds.Any(engine, registry?.SwordBlockSounds));
        _fighter.Brain?.Machine?.CrossFade("Recoil", RecoilFade);
    }

    // The cut: the hit effect, the player's own weapon-contact damage, a ring of steel and his cry.
    private void Cut(System.Numerics.Vector3 at, Platform.Core.SceneObject player, PlayerHealth? health)
    {
        var engine = _fighter.Engine;
        var registry = engine.Level().Assets;
        EnemyStrokes.SpawnAt(engine, registry?.EnemyHitEffect, at);
        health?.ApplyDamage(health.OnFootContactDamage);
        FightSounds.PlayAt(engine, at, FightSounds.Any(engine, registry?.SwordHitSounds));
        var cries = EnemyStrokes.IsFemale(player) ? registry?.FemaleHurtSounds : registry?.MaleHurtSounds;
        FightSounds.PlayAt(engine, at, FightSounds.At(cries, 0));
    }
}
