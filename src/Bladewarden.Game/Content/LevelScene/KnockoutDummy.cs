using Bladewarden.Game.Content.Arena;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>
/// A training dummy standing in for an enemy until the enemies come: its brain only turns
/// it toward the player; hits make it flinch, and at no health it falls and stays down,
/// re-tagged "died". The last one of the level's last wave starts the finishing moment.
/// </summary>
public sealed class KnockoutDummy : Behaviour, IEnemyBrain
{
    private const float TurnRate = 4f;

    private HealthComponent? _health;
    private AnimationStateMachine? _machine;

    public bool IsArcher => false;

    protected override void OnCreated()
    {
        Enabled = false;
        _health = GetBehaviour<HealthComponent>();
        _machine = GetBehaviour<AnimationStateMachine>();
        if (_health is not null)
        {
            _health.Damaged += OnDamaged;
            _health.Died += OnDied;
        }
    }

    protected override void OnDestroyed()
    {
        if (_health is not null)
        {
            _health.Damaged -= OnDamaged;
            _health.Died -= OnDied;
        }
    }

    protected override void OnFrame()
    {
        var player = Engine.Level().Controller?.player;
        if (player is null || _health is { IsDead: true })
        {
            return;
        }
        var away = Orientation.Flat(player.Position - Object.Position);
        if (away.LengthSquared() > 1e-6f)
        {
            Object.Rotation = Orientation.SlerpClamped(Object.Rotation, Orientation.Look(away), TurnRate * Time.Delta);
        }
    }

    private void OnDamaged(HealthComponent health, DamageInfo damage)
    {
        if (health.CurrentHealth > 0)
        {
            _machine?.SetTrigger(ArenaAnimations.DummyHit);
        }
    }

    private void OnDied(HealthComponent health)
    {
        _machine?.SetTrigger(ArenaAnimations.DummyDown);
        Object.Tag = GameNames.Tags.Died;
        Enabled = false;
        if (GetBehaviour<CharacterMover>() is { } mover)
        {
            mover.Capsule.Enabled = false;
        }
        FinishIfLast();
    }

    // The knock-out of the last living enemy of the last wave is the level's finishing moment.
    private void FinishIfLast()
    {
        var waves = Engine.Level().Definitions?.waves ?? 0;
        if (Engine.Level().Controller is { } controller && controller.wave >= waves && Engine.Tags.Count(GameNames.Tags.Enemy) == 0)
        {
            controller.levelObject?.Find(LevelRoots.LastMoveName)?.SetActive(true);
        }
    }
}
