using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Riding;

/// <summary>
/// The horse's events as the level hears them: its death hides the mounting interface for good
/// and stops the enemies attacking it; a hit keeps it taking one until it recovers.
/// </summary>
public sealed class HorseEvents : Behaviour, IHorseEvent
{
    private HorseStats? _stats;

    /// <summary>Set once, when the horse dies; never cleared.</summary>
    public bool IsDead { get; private set; }

    /// <summary>Between a hit and its recovery.</summary>
    public bool IsTakingHit { get; private set; }

    /// <summary>The horse died: the mounting interface goes.</summary>
    [Platform.Messaging.CalledAs("DisableMountingUI_ONDeath")]
    public void OnDeath()
    {
        Engine.Level().Riding?.HideMountingUi();
        IsDead = true;
    }

    [Platform.Messaging.CalledAs("SetReceivingDemage")]
    public void StartTakingHit() => IsTakingHit = true;

    [Platform.Messaging.CalledAs("ResSetReceivingDemage")]
    public void StopTakingHit() => IsTakingHit = false;

    protected override void OnCreated()
    {
        _stats = GetBehaviour<HorseStats>();
        if (_stats is null)
        {
            return;
        }
        _stats.Died += OnDied;
        _stats.HitTaken += OnHit;
        _stats.HitRecovered += OnRecovered;
    }

    protected override void OnDestroyed()
    {
        if (_stats is null)
        {
            return;
        }
        _stats.Died -= OnDied;
        _stats.HitTaken -= OnHit;
        _stats.HitRecovered -= OnRecovered;
    }

    private void OnDied(HorseStats stats) => OnDeath();

    private void OnHit(HorseStats stats, float damage) => StartTakingHit();

    private void OnRecovered(HorseStats stats) => StopTakingHit();
}
