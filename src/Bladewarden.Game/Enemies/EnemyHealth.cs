using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// An enemy's health with its name on the level's shared enemy display, and its death:
/// brain off, re-tagged "died", the death animation and sound, the weapon left on the ground.
/// </summary>
public sealed class EnemyHealth : HealthManager
{
    /// <summary>The child of a weapon pickup that marks it as something to pick up.</summary>
    public const string PickupHighlightName = "Particals";

    private const float DeathDelay = 3f;
    private const float KnockoutDeathDelay = 5f;

    private static readonly string[] KnockoutStates = ["KO", "kick_ko", "LastAttack_Death"];

    private string? _ownName;

    /// <summary>The name shown for this enemy, drawn from the registry's names at start.</summary>
    public string DisplayName { get; private set; } = "";

    /// <summary>Gives the enemy a name of its own instead of one drawn from the registry; called by the scene builder before it starts.</summary>
    public void Name(string name) => _ownName = name;

    protected override void OnStarted()
    {
        var names = Engine.Level().Assets?.EnemyNames;
        if (_ownName is not null)
        {
            DisplayName = _ownName;
        }
        else if (names is { Count: > 0 })
        {
            DisplayName = names[Engine.Random.Range(0, names.Count)];
        }
        var hud = Engine.Level().Hud;
        NameText = hud?.EnemyName;
        PercentageText = hud?.EnemyHealthPercent;
        Bar = hud?.EnemyHealthBar;
        ShowName();
    }

    public override void ApplyDamage(int demage)
    {
        if (Engine.Level().Locks.DontApplyDamage)
        {
            return;
        }
        ShowName();
        base.ApplyDamage(demage);
        if (Health != 0)
        {
            return;
        }
        if (EnemyBrains.ArcherBrain(Object) is { } archer)
        {
            GetBehaviour<AnimationStateMachine>()?.SetTrigger("dying");
            PlayDeathSound();
            Object.Destroy(DeathDelay);
            Object.Tag = GameNames.Tags.Died;
            archer.Enabled = false;
            return;
        }
        Die();
        LeaveWeapon();
    }

    private void Die()
    {
        var brain = GetBehaviour<EnemyBrain>();
        if (brain is not null)
        {
            brain.Enabled = false;
        }
        if (brain is not null && StateNames.IsAny(brain.State, KnockoutStates))
        {
            // Already in a knock-out or a finisher's death: no second death, and the body no longer blocks.
            Object.Destroy(KnockoutDeathDelay);
            Object.Tag = GameNames.Tags.Died;
            if (GetBehaviour<CapsuleCollider>() is { } capsule)
            {
                capsule.IsTrigger = true;
            }
            return;
        }
        GetBehaviour<AnimationStateMachine>()?.CrossFade("Death", 0.001f);
        PlayDeathSound();
        Object.Destroy(DeathDelay);
        Object.Tag = GameNames.Tags.Died;
    }

    private void LeaveWeapon()
    {
        var settings = GetBehaviour<EnemySettings>();
        var weapon = settings?.Weapon;
        var templates = Engine.Level().Assets?.WeaponPickups;
        // Only a weapon still in the hand is left: hitting the body again leaves no second one.
        if (settings is not { Design.LeavesWeapon: true } || weapon is not { ActiveSelf: true } || templates is null)
        {
            return;
        }
        foreach (var template in templates)
        {
            if (template.Name == weapon.Name)
            {
                var copy = Engine.Spawn(template, weapon.Position, weapon.Rotation);
                copy.FindDescendant(PickupHighlightName)?.SetActive(true);
                weapon.SetActive(false);
                return;
            }
        }
    }

    private void ShowName()
    {
        if (NameText is not null)
        {
            NameText.Text = DisplayName;
        }
    }

    private void PlayDeathSound() => Engine.Level().Services?.PlayOneShot(Object.Position, Engine.Level().Assets?.EnemyDeathSound);
}
