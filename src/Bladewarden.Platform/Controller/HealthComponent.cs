using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// The health of a character: current and maximum, damage taken, a damage event with the
/// value, and the dead flag. Subclasses add their own steps after the bookkeeping and the
/// event through <see cref="OnDamageTaken"/>.
/// </summary>
public class HealthComponent : Behaviour
{
    private int _maximum = 100;

    public int MaxHealth
    {
        get => _maximum;
        set
        {
            _maximum = Math.Max(1, value);
            CurrentHealth = Math.Min(CurrentHealth, _maximum);
        }
    }

    public int CurrentHealth { get; private set; } = 100;

    public bool IsDead { get; private set; }

    /// <summary>Hits are ignored while set (cutscenes, respawn grace).</summary>
    public bool Invulnerable { get; set; }

    /// <summary>Raised after the health went down, with the hit as dealt (value before clamping).</summary>
    public event Action<HealthComponent, DamageInfo>? Damaged;

    public event Action<HealthComponent>? Died;

    /// <summary>Takes a hit; returns false when it was ignored (dead, invulnerable or not positive).</summary>
    public bool TakeDamage(in DamageInfo damage)
    {
        if (IsDead || Invulnerable || damage.Value <= 0)
        {
            return false;
        }
        CurrentHealth = Math.Max(0, CurrentHealth - damage.Value);
        Damaged?.Invoke(this, damage);
        if (CurrentHealth == 0)
        {
            IsDead = true;
            Died?.Invoke(this);
        }
        OnDamageTaken(damage);
        return true;
    }

    public bool TakeDamage(int value) => TakeDamage(new DamageInfo(value, null, Object.Position));

    /// <summary>Adds health up to the maximum; the dead stay dead.</summary>
    public void Heal(int amount)
    {
        if (!IsDead && amount > 0)
        {
            CurrentHealth = Math.Min(_maximum, CurrentHealth + amount);
        }
    }

    /// <summary>Back to full health and alive.</summary>
    public void Restore()
    {
        CurrentHealth = _maximum;
        IsDead = false;
    }

    /// <summary>Runs after the bookkeeping and the damage event of every hit taken.</summary>
    protected virtual void OnDamageTaken(in DamageInfo damage) { }
}
