using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// Marks a weapon in the world that a <see cref="WeaponCollector"/> can take into a hand.
/// The weapon object is the one holding the <see cref="MeleeWeapon"/> (this object or above).
/// </summary>
public sealed class CollectableWeapon : Behaviour
{
    public WeaponHand Hand { get; set; } = WeaponHand.Right;

    public MeleeWeapon? Weapon { get; private set; }

    /// <summary>The collector holding it, or null while it lies in the world.</summary>
    public WeaponCollector? Holder { get; internal set; }

    protected internal override void OnCreated() => Weapon = GetBehaviourInParent<MeleeWeapon>() ?? GetBehaviourInChildren<MeleeWeapon>();
}
