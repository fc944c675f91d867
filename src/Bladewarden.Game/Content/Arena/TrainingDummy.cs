using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Content.Arena;

/// <summary>A training dummy: flinches at each hit, falls when its health runs out and gets up again healed.</summary>
public sealed class TrainingDummy : Behaviour
{
    private HealthComponent? _health;
    private AnimationStateMachine? _machine;

    public float SecondsDown { get; set; } = 2.5f;

    public int HitsTaken { get; private set; }

    public int TimesDowned { get; private set; }

    protected override void OnCreated()
    {
        _health = GetBehaviour<HealthComponent>();
        _machine = GetBehaviour<AnimationStateMachine>();
        if (_health is not null)
        {
            _health.Damaged += OnDamaged;
        }
    }

    protected override void OnDestroyed()
    {
        if (_health is not null)
        {
            _health.Damaged -= OnDamaged;
        }
    }

    // Called by name after the dummy has lain down for a while.
    public void GetUp()
    {
        _health?.Restore();
        _machine?.SetTrigger(ArenaAnimations.DummyUp);
    }

    private void OnDamaged(HealthComponent health, DamageInfo damage)
    {
        HitsTaken++;
        if (!health.IsDead)
        {
            _machine?.SetTrigger(ArenaAnimations.DummyHit);
            return;
        }
        TimesDowned++;
        _machine?.SetTrigger(ArenaAnimations.DummyDown);
        CallAfter(nameof(GetUp), SecondsDown);
    }
}
