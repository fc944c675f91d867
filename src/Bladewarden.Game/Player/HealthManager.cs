using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Player;

/// <summary>
/// A fighter's health, a whole number from 0 to 100, with its bar, percentage and name
/// displays and the damage that weapon contacts deal to this fighter.
/// </summary>
public class HealthManager : Behaviour
{
    public const int MaxHealth = 100;

    /// <summary>Current health; a revive raises it directly.</summary>
    public int Health { get; set; } = MaxHealth;

    public UiImage? Bar { get; protected set; }

    public UiText? PercentageText { get; protected set; }

    public UiText? NameText { get; protected set; }

    /// <summary>What a weapon contact takes from this fighter while the player rides.</summary>
    public int MountedContactDamage { get; set; }

    /// <summary>What a weapon contact takes from this fighter while the player is on foot; also the player's sword damage to an enemy.</summary>
    public int OnFootContactDamage { get; set; }

    /// <summary>Lowers health (clamped to 0..100; a fighter at 0 stays at 0) and refreshes the bar and percentage.</summary>
    public virtual void ApplyDamage(int damage)
    {
        if (Health > 0)
        {
            Health = Math.Clamp(Health - damage, 0, MaxHealth);
        }
        if (Bar is not null)
        {
            Bar.FillAmount = Health / (float)MaxHealth;
        }
        PercentageText?.SetNumber(Health, "%");
    }
}
