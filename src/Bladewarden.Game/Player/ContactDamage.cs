using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Player;

/// <summary>
/// Sets a weapon's damage at the moment it touches a fighter, from the touched fighter's own
/// values for a player on foot or riding. Switched off until the wielder's settings switch it on;
/// the weapon keeps the value of the last fighter it touched.
/// </summary>
public sealed class ContactDamage : Behaviour
{
    private MeleeWeapon? _weapon;
    private SceneObject? _wielder;

    protected override void OnCreated() => Enabled = false;

    protected override void OnEnabled()
    {
        _weapon = GetBehaviourInParent<MeleeWeapon>();
        _wielder = GetBehaviourInParent<MeleeManager>()?.Object ?? _weapon?.Wielder?.Object;
        if (_weapon is not null)
        {
            _weapon.Contact += OnContact;
        }
    }

    protected override void OnDisabled()
    {
        if (_weapon is not null)
        {
            _weapon.Contact -= OnContact;
        }
    }

    public void SetWeaponDamage(int value)
    {
        if (_weapon is not null)
        {
            _weapon.Damage = value;
        }
    }

    private void OnContact(MeleeWeapon weapon, Collider other)
    {
        var touched = other.Object;
        if (touched == _wielder)
        {
            return;
        }
        var controller = Engine.Level().Controller;
        var riding = controller?.IsRiding ?? false;
        HealthManager? values = null;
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
            SetWeaponDamage(riding ? values.MountedContactDamage : values.OnFootContactDamage);
        }
    }
}
