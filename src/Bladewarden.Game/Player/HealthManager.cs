#pragma warning disable IDE1006 // field and operation names are the content's contract names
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

    public int health = MaxHealth;
    public UiImage? healthbar;
    public UiText? healthPercentageTxt;
    public UiText? nameTxt;
    public int otherToThis_MountDemage;
    public int otherToThis_unMountDeamge;

    /// <summary>Lowers health (clamped to 0..100; a fighter at 0 stays at 0) and refreshes the bar and percentage.</summary>
    public virtual void ApplyDemage(int demage)
    {
        if (health > 0)
        {
            health = Math.Clamp(health - demage, 0, MaxHealth);
        }
        if (healthbar is not null)
        {
            healthbar.FillAmount = health / (float)MaxHealth;
        }
        healthPercentageTxt?.SetNumber(health, "%");
    }
}
