using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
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

    /// <summary>The steps for a contact of damage v.</summary>
    public void Take(int v)
    {
        var controller = Engine.Level().Controller;
        if (GetBehaviour<EnemyHealth>() is { } enemy)
        {
            if (controller is { enemylength: 1 } && enemy.health - v < 1)
            {
                return;
            }
            enemy.ApplyDemage(v);
            if (enemy.health > 0)
            {
                if (GetBehaviour<EnemyAI_2>() is { } brain)
                {
                    brain.PlaySwordReaction();
                }
                else
                {
                    GetBehaviour<IArcherTarget>()?.PlayHitReactions();
                }
            }
        }
        else
        {
            GetBehaviour<PlayerHealth>()?.ApplyDemage(v);
        }
        var registry = Engine.Level().Registry;
        controller?.AddAudio(Object.Position, Any(registry?.swordHitSounds));
        controller?.AddAudio(Object.Position, Any(registry?.hurtSounds));
    }

    private Platform.Audio.AudioClip? Any(List<Platform.Audio.AudioClip>? list) =>
        list is { Count: > 0 } ? list[Engine.Random.Range(0, list.Count)] : null;
}
