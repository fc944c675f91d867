using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The horse's stats: stamina (entry 0, spent galloping) and health (entry 1), each 0 to 100.
/// Hits lower the health, raise <see cref="HitTaken"/> and, a moment later,
/// <see cref="HitRecovered"/>; the health reaching 0, by a hit or set directly, kills the horse once.
/// </summary>
public sealed class HorseStats : Behaviour
{
    public const int StaminaIndex = 0;
    public const int HealthIndex = 1;
    public const string StaminaName = "Stamina";
    public const string HealthName = "Health";

    private readonly Stat[] _stats = [new(StaminaName, 100f, 0f, 100f), new(HealthName, 100f, 0f, 100f)];
    private float _hitClock;

    public IReadOnlyList<Stat> Stats => _stats;

    public Stat Stamina => _stats[StaminaIndex];

    public Stat Health => _stats[HealthIndex];

    public bool IsDead { get; private set; }

    /// <summary>Seconds a hit keeps the horse taking it, before <see cref="HitRecovered"/>.</summary>
    public float HitSeconds { get; set; } = 0.5f;

    /// <summary>Hits are ignored while set.</summary>
    public bool Invulnerable { get; set; }

    /// <summary>Between a hit and its recovery.</summary>
    public bool IsTakingHit { get; private set; }

    /// <summary>A hit lowered the health: the stats and the damage dealt.</summary>
    public event Action<HorseStats, float>? HitTaken;

    public event Action<HorseStats>? HitRecovered;

    public event Action<HorseStats>? Died;

    /// <summary>Takes a hit; false when it was ignored (dead, invulnerable, not positive).</summary>
    public bool Damage(float amount)
    {
        if (IsDead || Invulnerable || !(amount > 0f))
        {
            return false;
        }
        Health.Value -= amount;
        IsTakingHit = true;
        _hitClock = HitSeconds;
        HitTaken?.Invoke(this, amount);
        CheckDeath();
        return true;
    }

    /// <summary>Adds health up to the maximum; the dead stay dead.</summary>
    public void Heal(float amount)
    {
        if (!IsDead && amount > 0f)
        {
            Health.Value += amount;
        }
    }

    protected internal override void OnFrame()
    {
        CheckDeath();
        if (!IsTakingHit)
        {
            return;
        }
        _hitClock -= Time.Delta;
        if (_hitClock <= 0f)
        {
            IsTakingHit = false;
            HitRecovered?.Invoke(this);
        }
    }

    private void CheckDeath()
    {
        if (!IsDead && Health.IsEmpty)
        {
            IsDead = true;
            Died?.Invoke(this);
        }
    }
}
