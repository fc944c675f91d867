using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// A trigger collider (on this object) of a <see cref="MeleeWeapon"/>. It is in the world
/// only while an attack window is open, so a target already inside when the window opens
/// is touched anew, and nothing is touched outside the window.
/// </summary>
public sealed class HitBox : Behaviour, ITriggerListener
{
    private Collider? _collider;

    public Collider? Collider => _collider;

    /// <summary>The weapon this box belongs to; the nearest one above when not set (fists on the bones, for instance).</summary>
    public MeleeWeapon? Weapon { get; set; }

    protected internal override void OnCreated()
    {
        _collider = GetBehaviour<Collider>();
        if (_collider is null)
        {
            Engine.Log.Warn($"{Object.Name}: a hit box needs a collider on its object; it will never hit");
            return;
        }
        _collider.IsTrigger = true;
        Weapon ??= GetBehaviourInParent<MeleeWeapon>();
        if (Weapon is null)
        {
            Engine.Log.Warn($"{Object.Name}: a hit box needs a melee weapon on its object or above; it will never hit");
            _collider.Enabled = false;
            return;
        }
        Weapon.Register(this);
    }

    protected internal override void OnDestroyed() => Weapon?.Unregister(this);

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
            Weapon?.OnHitBoxContact(other);
        }
    }

    public void OnTriggerEnded(Collider own, Collider other) { }
}
