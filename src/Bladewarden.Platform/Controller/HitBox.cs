using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// A trigger collider of a <see cref="MeleeWeapon"/> (on this object). It is in the world
/// only while an attack window is open, so a target already inside when the window opens
/// is touched anew, and nothing is touched outside the window.
/// </summary>
public sealed class HitBox : Behaviour, ITriggerListener
{
    private Collider? _collider;
    private MeleeWeapon? _weapon;

    public Collider? Collider => _collider;

    protected internal override void OnCreated()
    {
        _collider = GetBehaviour<Collider>();
        if (_collider is null)
        {
            Engine.Log.Warn($"{Object.Name}: a hit box needs a collider on its object; it will never hit");
            return;
        }
        _collider.IsTrigger = true;
        _weapon = GetBehaviourInParent<MeleeWeapon>();
        if (_weapon is null)
        {
            Engine.Log.Warn($"{Object.Name}: a hit box needs a melee weapon on its object or above; it will never hit");
            _collider.Enabled = false;
            return;
        }
        _weapon.Register(this);
    }

    protected internal override void OnDestroyed() => _weapon?.Unregister(this);

    internal void SetLive(bool live)
    {
        if (_collider is not null)
        {
            _collider.Enabled = live;
        }
    }

    public void OnTriggerBegan(Collider own, Collider other)
    {
        if (own == _collider)
        {
            _weapon?.OnHitBoxContact(other);
        }
    }

    public void OnTriggerEnded(Collider own, Collider other) { }
}
