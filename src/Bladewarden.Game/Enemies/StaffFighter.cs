using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The stroke check of the staff and torch fighters: a stroke lands only on a player in reach within
/// 35° of the fighter's facing, shows where the weapon meets him, and never pushes or floors him.
/// They approach, take turns and attack as the brain's punch-and-kick fighters do.
/// </summary>
public sealed class StaffFighter : Behaviour
{
    /// <summary>Clip event at a staff stroke's moment of impact, with the stroke's <see cref="EnemyHit"/>.</summary>
    public const string StrokeEvent = "Check4BuntHit";

    /// <summary>A stroke further than this many degrees off the fighter's facing misses.</summary>
    public const float FacingCone = 35f;

    private const float ReactionFade = 0.001f;
    private const float RecoilFade = 0.2f;

    private readonly StrokeRay _ray;
    private EnemyBrain? _brain;
    private EnemySettings? _settings;

    public StaffFighter() => _ray = new StrokeRay(this);

    /// <summary>The moment of a stroke: it lands, is parried, or misses.</summary>
    [CalledAs(StrokeEvent)]
    public void CheckStroke(EnemyHit hit)
    {
        var level = Engine.Level();
        _brain ??= GetBehaviour<EnemyBrain>();
        _settings ??= GetBehaviour<EnemySettings>();
        if (level.Controller is not { IsRiding: false } controller || controller.Player is not { } player
            || level.PlayerInput is not { } input || _brain is null || _settings is null)
        {
            return;
        }
        if (EnemyStrokes.FacingAngle(Object, player) > FacingCone || input.IsInSpecialPose() || _brain.Distance > _settings.Reach)
        {
            return;
        }
        controller.Services.TurnToward(player, Object);
        var at = _ray.CastOr(_settings.EffectPoint);
        if (_settings.StrokeParried)
        {
            EnemyStrokes.SpawnAt(Engine, hit.BlockEffect, at);
            FightSounds.PlayAt(Engine, at, hit.BlockSound);
            _brain.Machine?.CrossFade(ReactionStates.Of(hit.BlockReaction), RecoilFade);
            _settings.StrokeParried = false;
            return;
        }
        input.Machine?.CrossFade(ReactionStates.Of(hit.PlayerReaction), ReactionFade);
        EnemyStrokes.SpawnAt(Engine, hit.HitEffect, at);
        FightSounds.PlayAt(Engine, at, hit.HitSound);
        FightSounds.PlayAt(Engine, at, EnemyStrokes.IsFemale(player) ? hit.FemaleHurtSound : hit.HurtSound);
        player.GetBehaviour<PlayerHealth>()?.ApplyDamage(hit.Damage);
    }
}
