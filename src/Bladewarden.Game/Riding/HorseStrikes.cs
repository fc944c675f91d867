using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Riding;

/// <summary>
/// An enemy's strikes at the horse: its weapon's hit box opens inside a strike state's window
/// (<see cref="HorseStrikeWindow"/>) the first time only, and then closes past the window's end at
/// every update. The weapon hurts only the player and his horse, never another enemy.
/// </summary>
public sealed class HorseStrikes : Behaviour
{
    private MeleeManager? _manager;

    /// <summary>The window has opened once; never cleared.</summary>
    public bool DamageActive { get; private set; }

    /// <summary>The enemy strikes at the horse: its target is the animal.</summary>
    public bool AgainstHorse => GetBehaviour<EnemySettings>()?.Target is { } target && target.CompareTag(GameNames.Tags.Animal);

    /// <summary>A frame of a strike state at normalized time <paramref name="t"/>, with its window from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void Advance(float t, int state, float start, float end)
    {
        var within = t - MathF.Floor(t);
        if (start <= within && !DamageActive && within <= end)
        {
            _manager?.SetWindow(WeaponHand.Right, state, true);
            DamageActive = true;
            return;
        }
        if (t >= end && DamageActive)
        {
            _manager?.SetWindow(WeaponHand.Right, state, false);
        }
    }

    protected override void OnCreated()
    {
        _manager = GetBehaviour<MeleeManager>();
        if (_manager is not null)
        {
            _manager.Veto = OnlyPlayerOrHorse;
        }
    }

    private static bool OnlyPlayerOrHorse(MeleeHit hit)
    {
        var touched = hit.Target.Object;
        return !touched.CompareTag(GameNames.Tags.Player) && !touched.CompareTag(GameNames.Tags.Animal);
    }
}
