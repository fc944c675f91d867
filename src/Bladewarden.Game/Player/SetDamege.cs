/*
 * Writes a weapon's damage on contact, from the health values of the fighter it touches. OnCreated
 * switches the behaviour off; enabling it finds the weapon above and subscribes to its Contact,
 * and disabling it unsubscribes. The handler chooses the mounted or unmounted value by whether the
 * player is riding.
 */
#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Player;

/// <summary>
/// Sets a weapon's damage at the moment it touches a fighter, from the touched fighter's own
/// values for a player on foot or riding. Switched off until the wielder's settings switch it on.
/// </summary>
public sealed class SetDamege : Behaviour
{
    public MeleeWeapon? meleeWeapon;
    public SceneObject? rootObject;

    protected override void OnCreated() => Enabled = false;

    protected override void OnEnabled()
    {
        meleeWeapon = GetBehaviourInParent<MeleeWeapon>();
        // The melee manager's object comes first, the weapon's wielder second; OnContact ignores
        // touches on this object.
        rootObject = GetBehaviourInParent<MeleeManager>()?.Object ?? meleeWeapon?.Wielder?.Object;
        if (meleeWeapon is not null)
        {
            meleeWeapon.Contact += OnContact;
        }
    }

    protected override void OnDisabled()
    {
        // Unsubscribing here keeps the handler from being added twice when the behaviour is
        // enabled again.
        if (meleeWeapon is not null)
        {
            meleeWeapon.Contact -= OnContact;
        }
    }

    public void SetWeaponDamage(int value)
    {
        if (meleeWeapon is not null)
        {
            meleeWeapon.Damage = value;
        }
    }

    private void OnContact(MeleeWeapon weapon, Collider other)
    {
        var touched = other.Object;
        if (touched == rootObject)
        {
            return;
        }
        var controller = Engine.Level().Controller;
        var riding = controller?.IsRiding ?? false;
        HealthManager? values = null;
        // A touched animal counts as the player, whose health is reached through the controller.
        // An enemy's health is looked up from the touched object itself. With another tag values
        // stays null and the weapon keeps its damage.
        if (touched.CompareTag(GameNames.Tags.Player) || touched.CompareTag(GameNames.Tags.Animal))
        {
            values = controller?.player?.GetBehaviour<PlayerHealth>();
        }
        else if (touched.CompareTag(GameNames.Tags.Enemy))
        {
            values = touched.GetBehaviourInParent<EnemyHealth>();
        }
        if (values is not null)
        {
            SetWeaponDamage(riding ? values.otherToThis_MountDemage : values.otherToThis_unMountDeamge);
        }
    }
}
