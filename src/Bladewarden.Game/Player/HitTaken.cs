using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// The game's steps after a weapon contact hurt a character's health component: the enemy's or
/// the player's own health, the reaction, and the sounds. The last enemy standing is not killed this way.
/// The only listener of the contacts, so each contact is taken once.
/// </summary>
public sealed class HitTaken : Behaviour
{
    /// <summary>The package health component's own count, kept far out of reach: it only relays weapon hits here.</summary>
    private const int RelayHealth = 1_000_000;

    private HealthComponent? _health;

    protected override void OnCreated()
    {
        _health = GetBehaviour<HealthComponent>();
        if (_health is not null)
        {
            _health.MaxHealth = RelayHealth;
            _health.Restore();
        }
    }

    protected override void OnEnabled()
    {
        if (_health is not null)
        {
            _health.Damaged += OnDamaged;
        }
    }

    protected override void OnDisabled()
    {
        if (_health is not null)
        {
            _health.Damaged -= OnDamaged;
        }
    }

    private void OnDamaged(HealthComponent health, DamageInfo damage) => Take(damage.Value);

    // The player rides and the wave open is not the level's last.
    private bool SaddleWave() =>
        Engine.Level() is { Controller.IsRiding: true, Waves: { } waves } level && waves.Wave < (level.Definitions?.Numbers.Waves ?? 0);

    /// <summary>The steps for a contact of the given damage.</summary>
    public void Take(int damage)
    {
        if (GetBehaviour<EnemyHealth>() is { } enemy)
        {
            // Counted now, not at the top of the frame: one blow's contacts with two enemies must not
            // fell both, or none would be left for the finishing move and the level could never end.
            // From the saddle a wave before the last is cut down to its last man: it ends without one.
            if (Engine.Level().Waves is not null && Engine.Tags.Count(GameNames.Tags.Enemy) == 1 && enemy.Health - damage < 1 && !SaddleWave())
            {
                return;
            }
            enemy.ApplyDamage(damage);
            if (enemy.Health > 0)
            {
                if (GetBehaviour<EnemyBrain>() is { } brain)
                {
                    brain.Reactions.PlayWeaponReaction();
                }
                else
                {
                    GetBehaviour<IArcherTarget>()?.PlayHitReactions();
                }
            }
        }
        else
        {
            GetBehaviour<PlayerHealth>()?.ApplyDamage(damage);
        }
        var registry = Engine.Level().Assets;
        Engine.Level().Services?.PlayOneShot(Object.Position, FightSounds.Any(Engine, registry?.SwordHitSounds));
        Engine.Level().Services?.PlayOneShot(Object.Position, FightSounds.Any(Engine, registry?.MaleHurtSounds));
    }
}
