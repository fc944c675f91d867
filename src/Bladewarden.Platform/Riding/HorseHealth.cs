using Bladewarden.Platform.Controller;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// Lets weapon hit boxes hurt the horse: every hit it takes goes to the health stat of the
/// <see cref="HorseStats"/>, which decides life and death; this component keeps no count of its own.
/// </summary>
public sealed class HorseHealth : HealthComponent
{
    private HorseStats? _stats;

    protected internal override void OnCreated()
    {
        MaxHealth = int.MaxValue;
        Restore();
        _stats = GetBehaviour<HorseStats>();
        if (_stats is not null)
        {
            _stats.Died += OnDied;
        }
    }

    protected override void OnDamageTaken(in DamageInfo damage)
    {
        Restore();
        _stats?.Damage(damage.Value);
    }

    // The dead horse is hit no more, however it died.
    private void OnDied(HorseStats stats) => Invulnerable = true;
}
