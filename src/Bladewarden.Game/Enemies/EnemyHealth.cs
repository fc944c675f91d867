#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// An enemy's health with its name on the level's shared enemy display, and its death:
/// brain off, re-tagged "died", the death animation and sound, the weapon left on the ground.
/// </summary>
public sealed class EnemyHealth : HealthManager
{
    public const float DeathDelay = 3f;
    public const float KnockoutDeathDelay = 5f;

    private static readonly string[] KnockoutStates = ["KO", "kick_ko", "LastAttack_Death"];

    public string Name = "";

    protected override void OnStarted()
    {
        var names = Engine.Level().Registry?.enemynames;
        if (names is { Count: > 0 })
        {
            Name = names[Engine.Random.Range(0, names.Count)];
        }
        var controller = Engine.Level().Controller;
        nameTxt = controller?.enemyNameTxt;
        healthPercentageTxt = controller?.enemyPercentageTxt;
        healthbar = controller?.enemyfillImg;
        ShowName();
    }

    public override void ApplyDemage(int demage)
    {
        var controller = Engine.Level().Controller;
        if (controller is { DontApplyDemage: true })
        {
            return;
        }
        ShowName();
        base.ApplyDemage(demage);
        if (health != 0)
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

    /// <summary>Spawns the template at the weapon's place and hides the weapon.</summary>
    public void InstantiateWeaponDummy(Template template, SceneObject weapon)
    {
        Engine.Spawn(template, weapon.Position, weapon.Rotation);
        weapon.SetActive(false);
    }

    private void Die()
    {
        var brain = GetBehaviour<EnemyAI_2>();
        if (brain is not null)
        {
            brain.Enabled = false;
        }
        if (brain is not null && InKnockout(brain.stateInfo))
        {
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
        var weapon = settings?.enemyWeapon;
        var templates = Engine.Level().Registry?.weapons;
        // Only a weapon still in the hand is left: hitting the body again leaves no second one.
        if (settings is not { InstantiateWeapon: true } || weapon is not { ActiveSelf: true } || templates is null)
        {
            return;
        }
        foreach (var template in templates)
        {
            if (template.Name == weapon.Name)
            {
                var copy = Engine.Spawn(template, weapon.Position, weapon.Rotation);
                copy.FindDescendant("Particals")?.SetActive(true);
                weapon.SetActive(false);
                return;
            }
        }
    }

    private static bool InKnockout(in AnimationStateInfo state)
    {
        foreach (var name in KnockoutStates)
        {
            if (state.IsName(name))
            {
                return true;
            }
        }
        return false;
    }

    private void ShowName()
    {
        if (nameTxt is not null)
        {
            nameTxt.Text = Name;
        }
    }

    private void PlayDeathSound() => Engine.Level().Controller?.AddAudio(Object.Position, Engine.Level().Registry?.EnemyDeathSound);
}
